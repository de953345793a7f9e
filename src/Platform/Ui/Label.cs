using System.Globalization;
using Platform.SceneDescription;

namespace Platform.Ui;

/// <summary>
/// A text with inline markup ("[22ff22]{0}[-]"); <see cref="PlainText"/> is what a reader sees. A number set with
/// <see cref="SetNumber(double, string)"/> is kept as number and format and becomes a text only when the text is read,
/// so a label rewritten every hit allocates nothing until somebody looks.
/// </summary>
public class Label : Widget
{
    private string _text = string.Empty;
    private string? _plain;
    private bool _supportsMarkup = true;
    private bool _hasNumber;
    private bool _numberPending;
    private double _n0;
    private double _n1;
    private double _n2;
    private string? _numberFormat;
    private Func<double, string>? _numberFormatter;

    [SetsOnlyItself]
    public string Text
    {
        get
        {
            if (_numberPending)
            {
                _numberPending = false;
                _text = _numberFormatter is { } f
                    ? string.Format(CultureInfo.InvariantCulture, _numberFormat!, f(_n0), f(_n1), f(_n2))
                    : string.Format(CultureInfo.InvariantCulture, _numberFormat!, _n0, _n1, _n2);
                _plain = null;
            }

            return _text;
        }

        set
        {
            value ??= string.Empty;
            _hasNumber = false;
            _numberPending = false;
            if (value != _text)
            {
                _text = value;
                _plain = null;
            }
        }
    }

    /// <summary>The text without markup (or as written when markup is off).</summary>
    public string PlainText => _plain ??= SupportsMarkup ? Markup.Strip(Text) : Text;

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

    /// <summary>The colours a gradient label runs from, top to bottom.</summary>
    public Rendering.Color GradientTop { get; set; } = Rendering.Color.White;

    public Rendering.Color GradientBottom { get; set; } = Rendering.Color.White;

    /// <summary>The colour of the text's shadow or outline.</summary>
    public Platform.Rendering.Color EffectColor { get; set; } = Platform.Rendering.Color.Black;

    /// <summary>Most lines shown; 0 for no limit.</summary>
    public int MaxLineCount { get; set; }

    /// <summary>Shows a number through a composite format ("{0:N0}"); the text is made when it is read.</summary>
    public void SetNumber(double value, string format) => SetNumbers(format, null, value);

    /// <summary>Shows a number through a formatting operation; the text is made when it is read.</summary>
    public void SetNumber(double value, Func<double, string> formatter) => SetNumbers("{0}", formatter, value);

    /// <summary>
    /// Shows up to three numbers through a composite format, each first passed through <paramref name="each"/> when
    /// given; nothing is formatted until the text is read, and setting what is shown already changes nothing.
    /// </summary>
    public void SetNumbers(string format, Func<double, string>? each, double a, double b = 0d, double c = 0d)
    {
        if (_hasNumber && ReferenceEquals(_numberFormatter, each) && string.Equals(_numberFormat, format, StringComparison.Ordinal)
            && a.Equals(_n0) && b.Equals(_n1) && c.Equals(_n2))
        {
            return;
        }

        _hasNumber = true;
        _numberPending = true;
        _n0 = a;
        _n1 = b;
        _n2 = c;
        _numberFormat = format;
        _numberFormatter = each;
        _plain = null;
    }

    public override string ToString() => PlainText;
}
