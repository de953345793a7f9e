using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.RuneCraft;

using Client.Net;
using Client.Ui;

/// <summary>
/// The shape both extraction pop-ups share with the sale pop-ups (item, count slider, count and gold cost at the
/// same widget offsets), with the expected yield and a gold test before the one-shot request.
/// </summary>
public abstract class ExtractItemWindow : SellItemWindow
{
    [Widget(10, FromBase = true)]
    public Label? m_ExtractCntLabel;
    public long m_iNeedGold;

    protected override int UnitPrice => 0;

    protected override string ButtonHandler => nameof(ClickBtn);

    /// <summary>The gold cost of <paramref name="count"/> items.</summary>
    protected abstract long Cost(int count);

    /// <summary>The yield label's text for <paramref name="count"/> items.</summary>
    protected abstract string Yield(int count);

    public override void UpdateWindow()
    {
        SetText(m_UseItemCntLabel, m_CurSellCnt.ToString(CultureInfo.InvariantCulture));
        m_iNeedGold = Cost(m_CurSellCnt);
        SetText(m_PriceLabel, Num(m_iNeedGold));
        SetText(m_ExtractCntLabel, Yield(m_CurSellCnt));
    }

    public void ClickBtn()
    {
        if (Main.m_UserData?.m_GoldController.isEnoughValue(m_iNeedGold) != true)
        {
            FloatingNotice.PostText(125);
            return;
        }

        StartRoutine(SellRoutine);
    }

    protected static string Num(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The one-shot extraction request of the chosen count, which must lie in 1 to the owned count.</summary>
    protected IEnumerator Extract(ServerRequest request)
    {
        if (m_CurSellCnt < 1 || m_CurSellCnt > Owned)
        {
            return RequestRoad.Refuse("Request '" + request.Command + "' was not sent: a count of " + m_CurSellCnt + " cannot be extracted of " + Owned + ".");
        }

        return RequestRoad.Run(request.Add("extractcnt", m_CurSellCnt), RequestPolicy.OneShot);
    }

    /// <summary>Reads every reply row before any is applied; "0" shows the empty notice and changes nothing.</summary>
    protected static List<(int Index, int Count, long Gold, long Gained, long Total)>? ReadReply(string result, string text)
    {
        return !ReplyReader.Succeeded(result) ? null : ReplyReader.ReadAll(text, static (r, i) => (r.Int(i, 1), r.Int(i, 2), r.Long(i, 3), r.Long(i, 4), r.Long(i, 5)));
    }
}
