namespace Client.Ui;

using Client.Data;

/// <summary>A window that opens for one hero: the improvement windows, the rune and weapon settings, the hero's comment board.</summary>
public interface IHeroWindow
{
    void OpenWindow(CharInvenData hero);
}
