using Platform;

namespace Client.Stage;

using Client.Battle;
using Client.Net;

/// <summary>
/// The keys the battle start, end and report requests share, read from the account, the party and the battle's
/// client record at the moment the map is built.
/// </summary>
internal static class BattleRequestKeys
{
    public static ServerRequest StageStartCnt(this ServerRequest map) =>
        map.Add("StageStartCnt", Main.m_UserData?.m_UserInfo.m_StageStartCnt ?? 0);

    public static ServerRequest CurSelectedChar(this ServerRequest map) =>
        map.Add("CurSelectedChar", Main.m_CharacterManager?.GetCurSelectedCharString());

    /// <summary>The damage dealt in the whole battle.</summary>
    public static ServerRequest AttackPoint(this ServerRequest map) => map.Add("AttackPoint", Record?.m_TotalAttackValue ?? 0d);

    /// <summary>Whole seconds of game time since the record's start.</summary>
    public static ServerRequest PlayTime(this ServerRequest map) =>
        map.Add("PlayTime", (int)Math.Max(0d, Engine.Current.Time.Time - (Record?.m_PlayStartTime ?? 0f)));

    /// <summary>The boss unit's HP as the battle left it; 0 without a boss.</summary>
    public static ServerRequest CurBossHP(this ServerRequest map, Heron? boss) => map.Add("CurBossHP", boss?.m_CharStateValue.m_CurHP ?? 0d);

    /// <summary>The record's win flag under the key the mode names it by.</summary>
    public static ServerRequest ClearFlag(this ServerRequest map, string key) => map.Add(key, Record?.m_isClear ?? 0);

    public static ServerRequest ClanIndex(this ServerRequest map) => map.Add("ClanIndex", Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1);

    public static ServerRequest ServerIndex(this ServerRequest map) => map.Add("ServerIndex", Main.m_UserData?.m_SelectedServerIndex ?? 0);

    public static ServerRequest UserIndex(this ServerRequest map) => map.Add("UserIndex", Main.m_UserData?.m_UserInfo.m_RecomCode ?? 0);

    public static ServerRequest MonsterLevel(this ServerRequest map) => map.Add("MonsterLevel", Main.m_Stage?.GetCurStageTable().m_iMonsterLevel ?? 1);

    public static ServerRequest MyLevel(this ServerRequest map) => map.Add("MyLevel", Main.m_CharacterManager?.GetCharMaxLevel() ?? 0);

    public static ServerRequest PetIndex(this ServerRequest map) => map.Add("iSelectedPetIndex", Main.m_UserData?.iSelectedPetIndex ?? -1);

    private static ServerStageStartInfo? Record => Main.m_BattleManager?.m_ClientStageStartInfo;
}
