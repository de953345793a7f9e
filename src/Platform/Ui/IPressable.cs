namespace Platform.Ui;

/// <summary>A widget that takes touches; an object whose pressable widgets all refuse is not touched.</summary>
public interface IPressable
{
    /// <summary>Live and switched on, so a touch reaches it now.</summary>
    bool AcceptsPress { get; }
}
