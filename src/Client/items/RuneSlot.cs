namespace Client.Items;

using Client.Data;

/// <summary>The icon of one rune with its owned count.</summary>
public class RuneSlot : RuneIcon
{
    protected override int Count(RuneTable rune) => rune.m_CurCnt;
}
