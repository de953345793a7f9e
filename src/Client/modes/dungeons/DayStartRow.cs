namespace Client.Modes.Dungeons;

using Client.Net;
using Client.Stage;

/// <summary>One row of the "startdaydungeon" reply, read whole before any of it is applied.</summary>
internal sealed record DayStartRow(int StartCount, int StageIndex, int[] Drops, int Coins, int Exp, long Tickets, int Day, float DayValue, int BoxGauge)
{
    public const float AttackPerDay = 1f;
    public const float HPPerDay = 0.5f;

    public static DayStartRow Read(ReplyRows r, int i) =>
        new(r.Int(i, 1), r.Int(i, 2), ReplyReader.IntList(r, i, 3), r.Int(i, 4), r.Int(i, 5), r.Long(i, 6), r.Int(i, 7), r.Float(i, 8), r.Int(i, 9));

    /// <summary>In the reply's order: the kind, the counter, the start record, the day and its strength, the gauge, the tickets, then the battle's groups.</summary>
    public void Apply()
    {
        Main.m_Stage?.m_StageType = StageType.DayDungeon;
        var data = Main.m_UserData;
        data?.m_UserInfo.m_StageStartCnt = StartCount;
        var record = new ServerStageStartInfo { m_StageIndex = StageIndex, m_ItemDropCnt = Drops, m_DropCoinCnt = Coins, m_ExpValue = Exp };
        if (data is not null)
        {
            data.m_CurDay = Day;
            data.m_CurDayDungeonAttackStrMulti = data.m_CurDayDungeonDefaultAttackStrMulti + (Day * AttackPerDay);
            data.m_CurDayDungeonHPMulti = data.m_CurDayDungeonDefaultHPMulti + (Day * HPPerDay);
            data.m_CurDayValue = DayValue;
        }

        Main.m_LobbyWindowManager?.SetBoxGaugeValue(BoxGauge);
        data?.m_RaidTicketController.SetValue(Tickets);
        if (Main.m_BattleManager is { } battle)
        {
            battle.ResetGroupInfo();
            battle.SetServerStageStartInfo(record);
        }
    }
}
