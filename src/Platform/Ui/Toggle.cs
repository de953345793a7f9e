using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// An on/off widget. Toggles with the same non-zero <see cref="Group"/> are exclusive: switching one on switches the
/// others off, and a click does not switch the one that is on off unless <see cref="AllowNone"/> is set.
/// Changes call <see cref="Changed"/> and the <see cref="ChangeBindings"/>.
/// </summary>
public class Toggle : Component, IPressable
{
    private bool _value;
    private int _group;
    private bool _registered;

    public bool Value
    {
        get => _value;
        set => Set(value);
    }

    public int Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            if (_registered)
            {
                Engine.Ui.ToggleGroups.Remove(this);
                _group = value;
                Engine.Ui.ToggleGroups.Add(this);
            }
            else
            {
                _group = value;
            }
        }
    }

    /// <summary>A click may switch this toggle off although it is in a group (the group may have none on).</summary>
    public bool AllowNone { get; set; }

    public bool IsEnabled { get; set; } = true;

    /// <summary>The mark that shows the value: full alpha when on, none when off.</summary>
    public Widget? Checkmark { get; set; }

    public List<ClickBinding> ChangeBindings { get; set; } = new();

    public event Action<Toggle>? Changed;

    public bool AcceptsPress => IsActiveAndEnabled && IsEnabled;

    public bool Click() => Engine.Ui.Click(SceneObject);

    /// <summary>Sets the value; when it changes, the group is updated and the change handlers run if <paramref name="notify"/>.</summary>
    public void Set(bool value, bool notify = true)
    {
        if (_value == value)
        {
            return;
        }

        if (value && _group != 0 && SceneObject is not null)
        {
            Register();
            Engine.Ui.ToggleGroups.SwitchOthersOff(this, notify);
        }

        _value = value;
        if (Checkmark is not null)
        {
            Checkmark.Alpha = value ? 1f : 0f;
        }

        if (notify && SceneObject is not null)
        {
            Changed?.Invoke(this);
            ClickBinding.InvokeAll(ChangeBindings, Engine, this);
        }
    }

    public void OnClick()
    {
        if (AcceptsPress && (_group == 0 || !_value || AllowNone))
        {
            Set(!_value);
        }
    }

    protected internal override void OnCreate() => Register();

    protected internal override void OnDestroyed()
    {
        if (_registered)
        {
            Engine.Ui.ToggleGroups.Remove(this);
            _registered = false;
        }
    }

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        _registered = false;
        Changed = null;
        ChangeBindings = ClickBinding.CopyList(ChangeBindings, map);
    }

    // A toggle joins its group when it is first active or first switched on, whichever comes first.
    private void Register()
    {
        if (!_registered)
        {
            _registered = true;
            Engine.Ui.ToggleGroups.Add(this);
        }
    }
}
