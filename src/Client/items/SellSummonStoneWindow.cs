/*
 * Sells a chosen number of one summon stone. OpenWindow stores the stone's row, draws its picture
 * and explanation, then calls the inherited Open, which sets up the slider, count and button from
 * the overrides here. Those overrides read m_pSUT, so the row has to be stored before Open runs.
 * The button starts REQ_SellSummonStone by its name, and RES_SellSummonStone applies the totals
 * the server sends back.
 */
using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>The sale pop-up of summon stones.</summary>
public class SellSummonStoneWindow : SellItemWindow
{
    [Widget(1701)]
    public Sprite? m_SummonStoneImage;
    public SummonStoneTable? m_pSUT;

    protected override int MainPanelID => 1700;

    protected override int Owned => m_pSUT?.m_CurCnt ?? 0;

    protected override int ItemIndex => m_pSUT?.m_iIndex ?? -1;

    /// <summary>
    /// Used for the price shown only; the request carries the index and the count. Three stones of
    /// index 2 show 3 * 20 = 60.
    /// </summary>
    protected override int UnitPrice => StonePrice(ItemIndex);

    protected override string SellRoutine => nameof(REQ_SellSummonStone);

    /// <summary>Gold for one stone: 10 to 40 for the stones 1 to 4, 5 for any other.</summary>
    public static int StonePrice(int stoneIndex) => stoneIndex is >= 1 and <= 4 ? stoneIndex * 10 : 5;

    public void OpenWindow(SummonStoneTable _pSUT)
    {
        m_pSUT = _pSUT;
        if (m_SummonStoneImage is not null)
        {
            // Picture numbers run one above the table index, so index 0 shows "item_feather_1".
            m_SummonStoneImage.SpriteName = "item_feather_" + (_pSUT.m_iIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        SetText(m_ItemExplainLabel, _pSUT.m_Exp[TableLanguage.Current] ?? string.Empty);
        Open();
    }

    public IEnumerator REQ_SellSummonStone() => Sell("sellsummonstone", "SummonStoneIndex");

    /// <summary>Reply of "sellsummonstone": each row sets the gold and the stone counts, tells the sale and closes the pop-up.</summary>
    public string RES_SellSummonStone(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Gold: r.Long(i, 1), Stones: r[i, 2], Stone: r.Int(i, 3), Sold: r.Int(i, 4), Paid: r.Int(i, 5)));
        foreach (var row in rows)
        {
            Main.m_UserData?.m_GoldController.SetValue(row.Gold);
            Main.m_UserData?.m_SummonStoneManager?.LoadStatString(row.Stones);
            // A stone index without a table row skips just the notice; gold and counts are already
            // set and the pop-up still closes.
            if (Main.m_GameTableManager?.Find_SUT_Table(row.Stone) is { } stone)
            {
                FloatingNotice.Post(FloatingNotice.Text(295, stone.m_Name[TableLanguage.Current] ?? string.Empty, row.Sold, row.Paid));
            }

            CloseWindow();
        }

        return _Result;
    }
}
