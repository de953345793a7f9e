/*
 * Covers the player data: its start values, its counters, the clan reset and the hand-over of
 * login texts. InitServerData passes the stored texts on to the game tables and to the managers
 * and windows registered on Main. The tests therefore fill the tables, add the owners to the
 * scene, register them on Main and set the texts before they call it. The static fields on Main
 * outlive a test, so Dispose clears them again.
 */
using Platform.Scene;

namespace Client.Tests.Data.Player;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Items.HeroItems;
using Client.Items.RuneCraft;
using Client.Lobby;
using Client.Lobby.Summoning;
using Client.Social.Rewards;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because these tests
/// change static fields on Main.
/// </summary>
[Collection("Client")]
public sealed class UserDataTests : IDisposable
{
    private readonly MessageScene _scene = new();

    public void Dispose()
    {
        // The missing-owner test expects the achievement window and the character manager to be
        // null. An owner that a test registers on Main has to be cleared here too, or it would
        // reach the next test.
        Main.m_AchievementListWindow = null;
        Main.m_BattleManager = null;
        Main.m_MaterialItemManager = null;
        Main.m_RuneMakeWindow = null;
        Main.m_SpecialWeaponSettingWindow = null;
        Main.m_PetWindow = null;
        Main.m_CharacterManager = null;
        Main.m_SummonManager = null;
        Main.m_SkillLevelUpWindow = null;
        _scene.Dispose();
    }

    [Fact]
    public void Before_any_login_the_player_data_holds_its_start_values_and_bound_counters()
    {
        // This instance is built directly and never started by the scene, so the values checked
        // are those that construction alone gives.
        var data = new UserData();
        Assert.Equal((-1, -1, -1, -1, -1), (data.iLoginKey, data.iSelectedPetIndex, data.iGetDayRewardArrayIndex, data.m_UserInfo.m_MyClanIndex, data.m_SelectedLanguageIndex));
        Assert.Equal((20f, 20f, 1f, 20f, 1f), (data.m_CurDayDungeonDefaultAttackStrMulti, data.m_CurAzitDefaultAttackStrMulti, data.m_CurDayDungeonDefaultHPMulti, data.m_CurDayDungeonAttackStrMulti, data.m_CurDayDungeonHPMulti));
        Assert.Equal(-1, data.m_MyClanData.m_ClanIndex);
        Assert.Null(data.m_UserInfo.m_ID);
        Assert.Equal(4, data.m_PrincessSkillLevel.Length);
        Assert.Equal((0, null, 3), (data.m_MaintenanceStruct.ServerState, data.m_MaintenanceStruct.LimitEnterBundleVersion, data.m_MaintenanceStruct.MaintenanceMessage.Length));

        // Once started, the eleven counters and the summon stones sit on the player data's object.
        var counters = _scene.Data.SceneObject.GetComponents<ValueController>();
        Assert.Equal(11, counters.Count);
        // The comparison includes the order, so adding a counter or creating them in another order
        // fails here. The gold counter has to come first.
        Assert.Equal([6140, 6141, 6143, 6144, 6145, 6146, 6147, 8501, 8502, 1808, 1809], counters.Select(c => c.iGUIIndex));
        Assert.Same(_scene.Data.m_GoldController, counters[0]);
        Assert.Equal("0", _scene.Label(6140));
        Assert.Same(_scene.Data.m_SummonStoneManager, _scene.Data.SceneObject.GetComponent<SummonStoneManager>());
    }

    [Fact]
    public void Leaving_the_clan_clears_the_membership_and_the_own_clan_record()
    {
        // The fields get values that differ from their cleared state, so one that the reset misses
        // shows up in the checks below.
        var info = _scene.Data.m_UserInfo;
        (info.m_MyClanIndex, info.m_IamClanMaster, info.m_MyClanName, info.m_ClanJoinDay) = (12, 1, "Knights", "2024-01-02");
        (info.m_AzitBattlePoint, info.m_LastEnterAzitBattleUniqueIndex, info.m_AzitBattleEnterCnt) = (3.5, 9, 4);
        _scene.Data.m_MyClanData.m_ClanIndex = 12;

        info.ResetClanInfo();

        Assert.Equal((-1, 0, "", ""), (info.m_MyClanIndex, info.m_IamClanMaster, info.m_MyClanName, info.m_ClanJoinDay));
        Assert.Equal((0d, 0, 0), (info.m_AzitBattlePoint, info.m_LastEnterAzitBattleUniqueIndex, info.m_AzitBattleEnterCnt));
        // The clan record belongs to the player data and not to the info object the reset was
        // called on, so the reset has to reach it as well.
        Assert.Equal(-1, _scene.Data.m_MyClanData.m_ClanIndex);
    }

    [Fact]
    public void The_nickname_goes_to_the_registry_player()
    {
        // The name is set through a separate instance but arrives at the scene's player data,
        // because the method writes to the registered player and not to its own object.
        new UserData().SetUserNickName("Hero");
        Assert.Equal("Hero", _scene.Data.m_UserInfo.m_NickName);
    }

    [Fact]
    public void InitServerData_hands_every_state_text_of_a_login_to_its_owner()
    {
        var t = _scene.Tables;
        t.m_ACV = [new AchievementTable { index = 0, NeedCnts = 10 }, new AchievementTable { index = 1, NeedCnts = 5 }];
        // Three recipes, to match the three items of the equipment text below.
        t.m_MIX = [.. Enumerable.Range(0, 3).Select(_ => new MaterialMixTable())];
        t.m_MIT = [new MaterialItemTable { m_iIndex = 0 }, new MaterialItemTable { m_iIndex = 1 }];
        t.m_RNT = [new RuneTable(), new RuneTable()];
        t.m_SWT = [new SpecialWeaponTable()];
        t.m_WMT = [new WorldMapTable(), new WorldMapTable()];
        t.m_CHT = [new CharTable { m_Index = 0 }, new CharTable { m_Index = 1 }];
        // Thirteen pets at level 1, one for each item of the unlock text. Category and position
        // are the same number here.
        t.m_PET = [.. Enumerable.Range(0, 13).Select(k => new PetTable { m_Category = k, m_Level = 1 })];
        t.m_SUT = [new SummonStoneTable { m_iIndex = 0 }, new SummonStoneTable { m_iIndex = 1, m_SummonTimeSecond = 600 }];

        var achievements = Add<AchievementListWindow>();
        var battle = Add<BattleManager>();
        var materials = Add<MaterialItemManager>();
        Main.m_AchievementListWindow = achievements;
        Main.m_BattleManager = battle;
        Main.m_MaterialItemManager = materials;
        Main.m_RuneMakeWindow = Add<RuneMakeWindow>();
        Main.m_SpecialWeaponSettingWindow = Add<SpecialWeaponSettingWindow>();
        Main.m_PetWindow = Add<PetWindow>();
        var characters = Add<CharacterManager>();
        Main.m_CharacterManager = characters;
        var hero = new CharInvenData { m_UniqueIndex = 501, m_CharIndex = 1 };
        // The selected-hero text names heroes by unique index, so hero 501 has to be in the
        // inventory before the texts are handed out.
        characters.m_CharInven.Add(hero);
        var summon = Add<SummonManager>();
        Main.m_SummonManager = summon;
        Main.m_SkillLevelUpWindow = Add<SkillLevelUpWindow>();

        var d = _scene.Data;
        d.m_ArchievementStateServerData = "25,3";
        d.m_ArchievementStarStateServerData = "1,0";
        d.m_EquipHaveStateServerData = "0,0,1";
        d.m_ItemStateServerData = "4,6";
        d.m_RuneStateServerData = "2,7";
        d.m_SpecialWeaponStateServerData = "9";
        d.m_EliteDungeonEnterStateServerData = "1,2";
        d.m_EliteDungeonResetStateServerData = "0,1";
        d.m_CharCardStateServerData = "5,8";
        d.m_PetUnLockStateServerData = "0,1,0,0,0,0,0,0,0,0,0,0,0";
        d.m_CharAlbumServerData = "1,1";
        d.m_CurSelectedCharServerData = "501,-1,-1,-1";
        // Stone grade 1 with a start time describes a summon in progress. Its length comes from
        // the stone row of that grade, 600 seconds.
        d.m_SummonStoneStateServerData = "3,4";
        (d.m_iSummonStoneGradeServerData, d.m_iSummonStartTimeServerData) = (1, 1000);
        d.m_PrincessSkillLevelServerData = "1,2,3,4";

        d.InitServerData();

        Assert.Equal((25, 3, 1, 0), (t.m_ACV[0]!.m_CurCnt, t.m_ACV[1]!.m_CurCnt, t.m_ACV[0]!.m_CurGetRewardCnt, t.m_ACV[1]!.m_CurGetRewardCnt));
        // A count of 25 covers the need of 10 with one reward taken so far, while 3 falls short of
        // 5. One achievement is left to give notice of.
        Assert.Equal(1, achievements.m_LobbyNoticeCnt);
        // The third item of "0,0,1" belongs to recipe 2, and its value 1 turns on owner flag 0.
        Assert.True(t.m_MIX[2]!.m_isHave[0]);
        // The manager also keeps the total over the items, 4 + 6 = 10.
        Assert.Equal((4, 6, 10), (t.m_MIT[0]!.m_CurCnt, t.m_MIT[1]!.m_CurCnt, materials.m_CurMITCnt));
        Assert.Equal((2, 7, 9), (t.m_RNT[0]!.m_CurCnt, t.m_RNT[1]!.m_CurCnt, t.m_SWT[0]!.m_CurCnt));
        Assert.Equal((1, 2, 0, 1), (t.m_WMT[0]!.m_TodayEliteDungeonEnterCnt, t.m_WMT[1]!.m_TodayEliteDungeonEnterCnt, t.m_WMT[0]!.m_TodayEliteDungeonResetCnt, t.m_WMT[1]!.m_TodayEliteDungeonResetCnt));
        Assert.Equal((5, 8, 1, 1), (t.m_CHT[0]!.m_CharCardCnt, t.m_CHT[1]!.m_CharCardCnt, t.m_CHT[0]!.m_InAlbum, t.m_CHT[1]!.m_InAlbum));
        Assert.Equal([0, 1, 0], t.m_PET.Take(3).Select(p => p!.m_isUnlock));
        // The first place of "501,-1,-1,-1" gives cell 0, which holds the inventory's own record
        // and not a copy.
        Assert.Same(hero, characters.m_MYChars[0]);
        Assert.Equal((3, 4), (t.m_SUT[0]!.m_CurCnt, t.m_SUT[1]!.m_CurCnt));
        Assert.Equal((SummonState.Summoning, 600), (summon.m_SummonState, summon.m_NeedSummonSecond));
        Assert.Equal([1, 2, 3, 4], d.m_PrincessSkillLevel);
    }

    [Fact]
    public void A_missing_owner_is_logged_and_the_others_still_get_their_texts()
    {
        _scene.Data.m_PrincessSkillLevelServerData = "5,5,5,5";
        // Only the skill window is registered. The achievement window and the character manager
        // are absent, and the skill text must still arrive after their warnings.
        Main.m_SkillLevelUpWindow = Add<SkillLevelUpWindow>();

        _scene.Data.InitServerData();

        Assert.True(_scene.Warned("no AchievementListWindow"));
        Assert.True(_scene.Warned("no CharacterManager"));
        Assert.Equal([5, 5, 5, 5], _scene.Data.m_PrincessSkillLevel);
    }

    /// <summary>
    /// Puts the component on a new scene object named after its type. It does not register the
    /// component on Main; the calling test does that.
    /// </summary>
    private T Add<T>()
        where T : Component, new() => _scene.Engine.Scene.CreateObject(typeof(T).Name).AddComponent<T>();
}
