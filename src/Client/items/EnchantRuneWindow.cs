using System.Collections;

namespace Client;

/// <summary>The rune enchant pop-up, opened over the rune setting window.</summary>
public class EnchantRuneWindow : GameWindow
{
    /// <summary>The hero whose rune is enchanted and the slot (0 to 4) that holds the rune.</summary>
    public CharInvenData? m_pCharInvenData;
    public int m_EnchantRuneSlotIndex;

    protected override int MainPanelID => 13200;

    /// <summary>Opens on a rune of the hero: the rune row and the slot come from the list row.</summary>
    public void OpenWindow(CharInvenData _pCharInvenData, RuneExplainSlot _Slot)
    {
        m_pCharInvenData = _pCharInvenData;
        m_EnchantRuneSlotIndex = _Slot.m_iSlotIndex;
        ShowWindow();
    }

    /// <summary>Enchants the rune: posts "enchantrune" and ends once its reply is handled.</summary>
    public IEnumerator REQ_EnchantRune()
    {
        if (m_pCharInvenData is null)
        {
            return RequestRoad.Refuse("Rune enchant: no hero chosen; nothing was sent.");
        }

        return RequestRoad.Run(RequestRoad.Create("enchantrune")
            .Add("TargetCharUniqueIndex", m_pCharInvenData.m_UniqueIndex)
            .Add("EnchantRuneSlotIndex", m_EnchantRuneSlotIndex), RequestPolicy.Waiting);
    }
}
