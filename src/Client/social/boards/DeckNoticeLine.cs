namespace Client.Social.Boards;

using Client.Data;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>One shared party: the comment's texts and a hero card per party slot.</summary>
public class DeckNoticeLine : CharNoticeLine
{
    public DeckNoticeData? m_pDeckNoticeData;

    /// <summary>One card per party slot 0 to 3.</summary>
    public InnCharListSlot?[] m_CharSlot = new InnCharListSlot?[PartySummaryText.PartySize];

    public override void UpdateData(object record)
    {
        if (record is ItemCellData { m_pDeckNoticeData: { } data })
        {
            m_pDeckNoticeData = data;
            m_pCharNoticeData = data;
            UpdateWindow();
        }
    }

    /// <summary>The texts, then each hero in the cell of its slot; a hero not in the slot order is left out.</summary>
    public override void UpdateWindow()
    {
        base.UpdateWindow();
        if (m_pDeckNoticeData is not { } data)
        {
            return;
        }

        var placed = PartySummaryText.Place(data.m_Char4Infos, data.m_CurSelectedChar);
        for (var i = 0; i < m_CharSlot.Length; i++)
        {
            if (m_CharSlot[i] is { } cell)
            {
                cell.m_InnCharListSlotOpenType = InnCharListSlotOpenType.DeckRecom;
                cell.SetData(i < placed.Length ? placed[i] : null);
            }
        }
    }

    public override void ClickLikeBtn()
    {
        if (m_pDeckNoticeData is not null)
        {
            Main.m_DeckNoticeWindow?.ClickRecom(this);
        }
    }
}
