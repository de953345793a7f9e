namespace Platform.Ui;

/// <summary>A text with inline markup ("[22ff22]{0}[-]"); <see cref="PlainText"/> is what a reader sees.</summary>
public class Label : Widget
{
    private string _text = string.Empty;
    private string? _plain;
    private bool _supportsMarkup = true;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value != _text)
            {
                _text = value;
                _plain = null;
            }
        }
    }

    /// <summary>The text without markup (or as written when markup is off).</summary>
    public string PlainText => _plain ??= SupportsMarkup ? Markup.Strip(_text) : _text;

    public bool SupportsMarkup
    {
        get => _supportsMarkup;
        set
        {
            _supportsMarkup = value;
            _plain = null;
        }
    }

    public int FontSize { get; set; } = 20;

    /// <summary>The colour of the text's shadow or outline.</summary>
    public Platform.Rendering.Color EffectColor { get; set; } = Platform.Rendering.Color.Black;

    /// <summary>Most lines shown; 0 for no limit.</summary>
    public int MaxLineCount { get; set; }

    public override string ToString() => PlainText;
}
