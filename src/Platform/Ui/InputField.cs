using System.Text;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A text the player types. A click selects it (typed text then goes to it), <see cref="CharacterLimit"/> caps its
/// length, and submitting (the enter key) calls <see cref="Submitted"/> and the <see cref="SubmitBindings"/>.
/// Its <see cref="Label"/> shows the text, or <see cref="DefaultText"/> while it is empty.
/// </summary>
public class InputField : Component, IPressable
{
    private string _text = string.Empty;
    private string _defaultText = string.Empty;
    private Label? _label;

    public string Text
    {
        get => _text;
        set => SetText(value);
    }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string DefaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? string.Empty;
            ShowText();
        }
    }

    public bool IsEnabled { get; set; } = true;

    public bool IsSelected => Engine.Ui.SelectedInput == this;

    public Label? Label
    {
        get => _label;
        set
        {
            _label = value;
            ShowText();
        }
    }

    public List<ClickBinding> SubmitBindings { get; set; } = new();

    public List<ClickBinding> ChangeBindings { get; set; } = new();

    public event Action<InputField>? Submitted;

    public event Action<InputField>? Changed;

    public bool AcceptsPress => IsActiveAndEnabled && IsEnabled;

    /// <summary>Replaces the text (cut to the limit, line breaks kept); the change handlers run when it changes.</summary>
    public void SetText(string? value, bool notify = true)
    {
        value = Limit(value ?? string.Empty);
        if (value == _text)
        {
            ShowText();
            return;
        }

        _text = value;
        ShowText();
        if (notify && SceneObject is not null)
        {
            Changed?.Invoke(this);
            ClickBinding.InvokeAll(ChangeBindings, Engine, this);
        }
    }

    /// <summary>Types characters at the end, as a keyboard would: control characters are dropped, the limit holds.</summary>
    public void Type(string characters)
    {
        var sb = new StringBuilder(_text);
        foreach (var c in characters)
        {
            if (!char.IsControl(c))
            {
                sb.Append(c);
            }
        }

        SetText(sb.ToString());
    }

    /// <summary>Removes the last character (a whole surrogate pair).</summary>
    public void Backspace()
    {
        if (_text.Length == 0)
        {
            return;
        }

        var cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        SetText(_text[..^cut]);
    }

    public void Submit()
    {
        if (!IsActiveAndEnabled || !IsEnabled)
        {
            return;
        }

        Submitted?.Invoke(this);
        ClickBinding.InvokeAll(SubmitBindings, Engine, this);
    }

    public void Select() => Engine.Ui.SelectedInput = this;

    public void OnClick()
    {
        if (AcceptsPress)
        {
            Select();
        }
    }

    protected internal override void OnCreate() => ShowText();

    protected internal override void OnDisabled()
    {
        if (Engine.Ui.SelectedInput == this)
        {
            Engine.Ui.SelectedInput = null;
        }
    }

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        Submitted = null;
        Changed = null;
        SubmitBindings = ClickBinding.CopyList(SubmitBindings, map);
        ChangeBindings = ClickBinding.CopyList(ChangeBindings, map);
    }

    private string Limit(string value)
    {
        if (CharacterLimit <= 0 || value.Length <= CharacterLimit)
        {
            return value;
        }

        // Never cut a surrogate pair in half.
        var n = CharacterLimit;
        if (char.IsHighSurrogate(value[n - 1]))
        {
            n--;
        }

        return value[..n];
    }

    private void ShowText()
    {
        if (_label is not null)
        {
            _label.Text = _text.Length > 0 ? _text : _defaultText;
        }
    }
}
