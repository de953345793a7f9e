using System.Collections;
using Platform.Logging;

namespace Client.Lobby.Party;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The party window's requests: storing the party and decks, reporting the party, and the elite dungeon reset.</summary>
public partial class DeckWindowManager
{
    /// <summary>Resets a day of the elite boss stage of an area; five a day.</summary>
    public const int EliteDungeonResetLimit = 5;

    /// <summary>
    /// Stores the party, all decks and pets, the current deck and the pet: posts "changeselectedchar" (waiting
    /// while the layer is busy). The texts are taken now, when the routine starts.
    /// </summary>
    public IEnumerator REQ_ChangeSelectedChar() => RequestRoad.Run(SelectedCharRequest.Create(withPets: true), RequestPolicy.Waiting);

    /// <summary>Reports the party just loaded: posts "setselectedchar" (waiting while the layer is busy).</summary>
    public IEnumerator REQ_SetSelectedChar() =>
        RequestRoad.Run(
            RequestRoad.Create("setselectedchar")
                .Add("ChangeSelectedCharString", Main.m_CharacterManager?.GetCurSelectedCharString())
                .Add("CurBattleRating", Main.m_UserData?.m_UserInfo.m_BattleRating ?? 0d)
                .Add("iSelectedPetIndex", Main.m_UserData?.iSelectedPetIndex ?? -1),
            RequestPolicy.Waiting);

    /// <summary>Resets today's elite entries of the area: posts "resetelitedungeon" only when the layer is idle now.</summary>
    public IEnumerator REQ_resetelitedungeon()
    {
        if (m_pWMT is null)
        {
            return RequestRoad.Refuse("Elite dungeon reset: the party window has no world map area; nothing was sent.");
        }

        return RequestRoad.Run(RequestRoad.Create("resetelitedungeon").Add("WMTIndex", m_pWMT.m_Index), RequestPolicy.OneShot);
    }

    /// <summary>"1": the client already holds what it sent; "0": an empty notice.</summary>
    public string RES_ChangeSelectedChar(string _Result, string _Payload) => PartyReply(_Result);

    /// <summary>"1": the client already holds what it sent; "0": an empty notice.</summary>
    public string RES_SetSelectedChar(string _Result, string _Payload) => PartyReply(_Result);

    /// <summary>
    /// "1": every row (but the closing empty one) names in column 1 an area whose entries today become 0 and whose
    /// resets go up by one, and in column 2 the jewel total; then the buttons, text 189 and the stage list.
    /// </summary>
    public string RES_resetelitedungeon(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var (i, area, jewels) in ReplyReader.ReadAll(_Payload, static (r, i) => (i, r.Int(i, 1), r.Long(i, 2))))
        {
            // The reply carries the total after the price, so the counter follows the server.
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            if (Main.m_GameTableManager?.Find_WMT_Table(area) is not { } row)
            {
                Log.Warning("Elite dungeon reset reply row " + i + " names no world map area; it is skipped.");
                continue;
            }

            row.m_TodayEliteDungeonEnterCnt = 0;
            row.m_TodayEliteDungeonResetCnt++;
        }

        UpdateBtns();
        FloatingNotice.PostText(189);
        Main.m_StageListWindow?.UpdateList();
        return _Result;
    }

    /// <summary>The reset button: five resets a day, then the question; the message box tests the 1000 jewels on Yes.</summary>
    public void ClickEliteResetBtn()
    {
        if (m_pWMT?.m_TodayEliteDungeonResetCnt >= EliteDungeonResetLimit)
        {
            FloatingNotice.Post(FixedTexts.EliteResetDailyLimit);
            return;
        }

        Main.m_MessageBoxManager?.Add_Message(GameMessageType.EliteDungeonReset, FixedTexts.EliteResetQuestion);
    }

    private static string PartyReply(string result) => ReplyReader.NoticeOnZero(result);
}
