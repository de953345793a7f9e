using System.Collections;
using Platform.Logging;
using Platform.Scene;

namespace Client.Net;

using Client.Stage;

// The main layer's own requests: other players' records, the shop's purchases, the campaign stage's end,
// the score list, the owned materials and the coupon exchange.
public partial class PHPServerLayer
{
    /// <summary>Other players' records for one list; an empty id list lets the server choose them by list kind and clan.</summary>
    public IEnumerator REQ_OtherUserInfo(string OtherUserIDArray, FriendType FriendType) =>
        RequestRoad.Run(RequestLayer.Main, "otheruserinfo", () => RequestRoad.Create("otheruserinfo")
            .Add("OtherUserIDArray", OtherUserIDArray)
            .Add("ClanIndex", Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1)
            .Add("FriendType", (int)FriendType), RequestPolicy.Waiting);

    /// <summary>
    /// Starts, on <paramref name="starter"/>, the request for the list of that kind; the server chooses the players
    /// from the kind and the clan. Without a main layer it is logged and nothing is sent.
    /// </summary>
    public static void StartOtherUserInfo(Component starter, FriendType kind)
    {
        ArgumentNullException.ThrowIfNull(starter);
        if (Main.m_PHPServerLayer is { } layer)
        {
            starter.StartRoutine(layer.REQ_OtherUserInfo(string.Empty, kind));
        }
        else
        {
            Log.Warning("Request 'otheruserinfo' was not sent: the main layer is not running.");
        }
    }

    public IEnumerator REQ_BuyGold(string purchaseCode) => Purchase("buygold", purchaseCode, RequestPolicy.Waiting);

    public IEnumerator REQ_BuyPotion(string purchaseCode) => Purchase("buypotion", purchaseCode, RequestPolicy.Waiting);

    public IEnumerator REQ_BuyTicket(string purchaseCode) => Purchase("buyticket", purchaseCode, RequestPolicy.Waiting);

    public IEnumerator REQ_SummonStone(string purchaseCode) => Purchase("buysummonstone", purchaseCode, RequestPolicy.OneShot);

    public IEnumerator REQ_buymitbox(string purchaseCode) => Purchase("buymitbox", purchaseCode, RequestPolicy.OneShot);

    /// <summary>The campaign stage's end; a reply later than 10 s of game time is given up.</summary>
    public IEnumerator REQ_StageClear() => RequestRoad.Run(RequestLayer.Main, "stageclear", BuildStageClear, RequestPolicy.TimeOut);

    public IEnumerator REQ_Score() => RequestRoad.Run(RequestLayer.Main, "score", () => RequestRoad.Create("score"), RequestPolicy.Waiting);

    public IEnumerator REQ_GetMITState() => RequestRoad.Run(RequestLayer.Main, "getmitstate", () => RequestRoad.Create("getmitstate"), RequestPolicy.Waiting);

    /// <summary>Nothing in the client sends it; its reply is never read.</summary>
    public IEnumerator REQ_ExChangeCoupon(int ExchangeCnt) =>
        RequestRoad.Run(RequestLayer.Main, "exchangecoupon", () => RequestRoad.Create("exchangecoupon").Add("ChangeCnt", ExchangeCnt), RequestPolicy.NoDispatch);

    /// <summary>Refreshes the owned counts of every material; the material, equipment and farm windows call it as they open.</summary>
    public void GetMITState() => StartRoutine(nameof(REQ_GetMITState));

    private IEnumerator Purchase(string command, string purchaseCode, RequestPolicy policy) =>
        RequestRoad.Run(RequestLayer.Main, command, () => RequestRoad.Create(command).Add("productId", purchaseCode), policy);

    private ServerRequest? BuildStageClear()
    {
        if (BattleRequest.Cleared is not { } cleared)
        {
            Log.Warning("Request 'stageclear' was not sent: there are no battle services.");
            return null;
        }

        var stage = Main.m_Stage;
        var floor = stage?.GetCurStageTable().m_Floor ?? 0;

        // The area row's index is the floor's area number; an area missing from the tables still sends it.
        var area = floor / 10;
        var areaIndex = Main.m_GameTableManager?.Find_WMT_Table(area)?.m_Index ?? area;
        var map = RequestRoad.Create("stageclear")
            .Add("isEliteDungeon", stage?.m_isEliteDungeon ?? false)
            .Add("isEliteNormalDungeon", stage?.m_isEliteNormalDungeon ?? false)
            .Add("WMTIndex", areaIndex)
            .StageResult();

        // Counted whether or not the reply arrives.
        NetHandOvers.All.StageClearWasSent(cleared);
        return map;
    }

    /// <summary>Tells the server the chosen language; nothing in the client sends it.</summary>
    public IEnumerator REQ_ChangeLanguage() =>
        RequestRoad.Run(RequestLayer.Main, "changelanguage", () => RequestRoad.Create("changelanguage").Add("SelectedLanguageIndex", Main.m_UserData?.m_SelectedLanguageIndex ?? -1), RequestPolicy.Waiting);

    public IEnumerator co_REQ_ChangeLanguage()
    {
        yield return REQ_ChangeLanguage();
    }
}
