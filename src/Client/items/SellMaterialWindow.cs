using System.Collections;
using Platform.SceneDescription;

namespace Client.Items;

using Client.Data;
using Client.Net;

/// <summary>The sale pop-up of one material item.</summary>
public class SellMaterialWindow : SellItemWindow
{
    public const int DefaultSellBasePrice = 10;
    private const int SoldMaterialsAchievement = 20;

    [Widget(3601)]
    public MaterialInvenSlot? m_MaterialInvenSlot;

    /// <summary>Base price of a material; the login sets it and the inventory cells read it for their prices.</summary>
    public int m_ServerSellBasePrice = DefaultSellBasePrice;
    public MaterialItemTable? m_pMIT;

    protected override int MainPanelID => 3600;

    protected override int Owned => m_pMIT?.m_CurCnt ?? 0;

    protected override int ItemIndex => m_pMIT?.m_iIndex ?? -1;

    protected override int UnitPrice => m_pMIT is { } row ? MaterialInvenSlot.UnitPrice(row.m_Grade) : 0;

    protected override string SellRoutine => nameof(REQ_SellMaterial);

    public void OpenWindow(MaterialItemTable _pMIT)
    {
        m_pMIT = _pMIT;
        m_MaterialInvenSlot?.SetData(_pMIT, MaterialInvenSlotOpenType.Sell);
        Open();
    }

    public override void UpdateWindow()
    {
        SetText(m_ItemExplainLabel, m_pMIT?.m_Explain[TableLanguage.Current] ?? string.Empty);
        base.UpdateWindow();
    }

    public IEnumerator REQ_SellMaterial() => Sell("sellmaterial", "MITIndex");

    /// <summary>
    /// Reply of "sellmaterial": each row sets the material's new owned count and the gold total; the inventory is
    /// recounted and redrawn and the pop-up closes. The sale counts for its achievement only once it went through.
    /// </summary>
    public string RES_SellMaterial(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Count: r.Int(i, 1), Gold: r.Long(i, 3)));
        Main.m_AchievementListWindow?.AddAchievementCnt(SoldMaterialsAchievement, SentSellCnt);
        foreach (var (count, gold) in rows)
        {
            if (m_pMIT is { } row)
            {
                row.m_CurCnt = count;
            }

            Main.m_MaterialItemManager?.UpdateTotalMITCnt();
            Main.m_MaterialInvenWindow?.UpdateWindow();
            Main.m_UserData?.m_GoldController.SetValue(gold);
            CloseWindow();
        }

        return _Result;
    }
}
