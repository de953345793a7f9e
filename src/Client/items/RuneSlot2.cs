using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Lobby;
using Client.Ui;

/// <summary>The icon of one rune with its name and its gain of the last making batch.</summary>
public class RuneSlot2 : RuneIcon
{
    public Label? m_ItemNameLabel;

    protected override int Count(RuneTable rune) => rune.m_NewCnt;

    protected override void Named(RuneTable rune) => OptionalWidgets.SetText(m_ItemNameLabel, HeroCardCell.InLanguage(rune.m_Name));
}
