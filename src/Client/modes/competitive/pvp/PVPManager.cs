using System.Collections;
using Platform.Scene;

namespace Client.Modes.Competitive.Pvp;

using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The PvP battle: the challenged seat's holder becomes enemy group 0, the room opens on map 15; the room sends
/// the start at READY and the end at SHOWLEVELUP.
/// </summary>
public class PVPManager : Component
{
    /// <summary>What a successful start leaves on the cool-down: it runs again from the battle start.</summary>
    public const double StartedElapsed = 0.01;

    /// <summary>The seat whose holder is fought; the end sends its number.</summary>
    public void SetEnemyInfo(NewPVPCharSlot _NewPvPCharSlot)
    {
        ArgumentNullException.ThrowIfNull(_NewPvPCharSlot);
        if (Main.m_BattleManager is { } battle)
        {
            battle.m_ClientStageStartInfo.iLevelIndex = _NewPvPCharSlot.m_iSlotIndex;
            var holder = _NewPvPCharSlot.m_UserData;
            battle.ResetGroupInfo();
            battle.SetGroupInfo(
                false,
                0,
                PartySummaryText.Place(holder?.m_strChar4Infos, holder?.m_CurSelectedChar),
                holder?.m_CurPrincessCostumIndex ?? -1,
                holder?.m_UserName,
                holder?.m_CurBattleRating ?? 0,
                holder?.m_ArtifactState,
                holder?.m_iPetIndex ?? -1,
                holder?.m_fPetExp ?? 0);
        }

        OpenPvPStage();
    }

    public void OpenPvPStage()
    {
        if (Main.m_Stage is { } stage)
        {
            stage.m_StageType = StageType.PVP;
            stage.m_CurSST = new StageStateTable { m_UseMapIndex = NewPVPCharSlot.PvPMap };
            stage.OpenStage(stage.m_CurSST);
        }

        Main.m_PvPWindow?.CloseWindow();
    }

    /// <summary>The PvP battle's start, sent by the battle room.</summary>
    public IEnumerator REQ_StartPVP() => BattleRequest.Run("startpvp", m => m.StageStartCnt());

    /// <summary>The end; the achievements count the fight and its win or loss first.</summary>
    public IEnumerator REQ_EndPVP()
    {
        var won = Main.m_BattleManager?.m_ClientStageStartInfo?.m_isClear == 1;
        if (Main.m_AchievementListWindow is { } achievements)
        {
            achievements.AddAchievementCnt(10, 1);
            achievements.AddAchievementCnt(won ? 11 : 12, 1);
        }

        yield return BattleRequest.Run("endpvp", m => m.StageStartCnt().ClearFlag("isWin").Add("iLevelIndex", Main.m_BattleManager?.m_ClientStageStartInfo.iLevelIndex ?? 0).CurSelectedChar());
    }

    /// <summary>The counter and the cool-down from the battle start; no start record, no group reset: the battle goes on whatever the code.</summary>
    public string RES_StartPVP(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var count in ReplyReader.ReadAll(_Payload, static (r, i) => r.Int(i, 1)))
        {
            Main.m_Stage?.m_StageType = StageType.PVP;
            Main.m_UserData?.m_UserInfo.m_StageStartCnt = count;
            Main.m_PvPWindow?.SetElapsed(StartedElapsed);
        }

        return _Result;
    }

    /// <summary>"1": the counter, the jewels then the gold, and the result; any other code is told as it stands.</summary>
    public string RES_EndPVP(string _Result, string _Payload)
    {
        if (_Result != "1")
        {
            RefusalNotice.Post("RES_EndPVP ", _Result);
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_Payload, static (r, i) => (Count: r.Int(i, 1), Win: r.Int(i, 2), Gold: r.Long(i, 3), Reward: r.Int(i, 4), Jewels: r.Long(i, 5)));
        foreach (var (count, win, gold, reward, jewels) in rows)
        {
            Main.m_UserData?.m_UserInfo.m_StageStartCnt = count;
            var data = new PvPWindowData { m_isWin = win, m_iRewardRubyCnt = reward };
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            Main.m_UserData?.m_GoldController.SetValue(gold);
            Main.m_PvPResultWindow?.OpenWindow(data);
        }

        Main.m_SFXManager?.ActiveBGM(false);
        return _Result;
    }
}
