using Platform.Logging;
using Platform.Scene;

namespace Client.Data;

using Client.Clan;
using Client.Net;
using Client.Ui;

/// <summary>
/// The client's copy of the player's own state: the eleven currency counters, the account record, the own clan
/// record, the server's maintenance record, the login state texts that wait for their owners, and a few values
/// of content modes, the pet and the chosen language and server. Filled by the login reply, completed by
/// <see cref="InitServerData"/>, then kept current by the reply handlers. Nothing of it is saved on the device.
/// </summary>
public class UserData : Component
{
    // The counters exist from construction so that a reply never meets a missing one; the start-up step puts
    // them on this object and binds their labels.
    public ValueController m_JewelController = new();
    public ValueController m_GoldController = new();
    public ValueController m_MedalController = new();
    public ValueController m_KryptonController = new();
    public ValueController m_RaidTicketController = new();
    public ValueController m_PasswordChestController = new();
    public ValueController m_InGamePlusGoldController = new();
    public ValueController m_InGameTotalGoldController = new();
    public ValueController m_MPPotionItemController = new();
    public ValueController m_CriticalBuffItemController = new();
    public ValueController m_EnchantStoneController = new();

    public MaintenanceStruct m_MaintenanceStruct = new();
    public UserInfo m_UserInfo = new();
    public ClanData m_MyClanData = new();
    public UserItemBonusState m_UserItemBonusState = new();
    public SummonStoneManager? m_SummonStoneManager;

    public string m_CharAlbumServerData = string.Empty;
    public string m_SummonStoneStateServerData = string.Empty;
    public long m_iSummonStartTimeServerData;

    /// <summary>Grade of the stone being summoned, -1 for none.</summary>
    public int m_iSummonStoneGradeServerData = -1;

    /// <summary>The party as four unique indexes joined by "," ("-1" for an empty slot).</summary>
    public string m_CurSelectedCharServerData = string.Empty;

    public string m_FriendIDListServerData = string.Empty;
    public string m_TodaySendGiftFriendListServerData = string.Empty;
    public string m_OtherFriendListServerData = string.Empty;
    public string m_PrincessSkillLevelServerData = string.Empty;
    public string m_ArchievementStateServerData = string.Empty;
    public string m_ArchievementStarStateServerData = string.Empty;
    public string m_RuneValueServerData = string.Empty;
    public string m_WeaponValueServerData = string.Empty;
    public string m_ChickenCouponData = string.Empty;
    public string m_ItemStateServerData = string.Empty;
    public string m_RuneStateServerData = string.Empty;
    public string m_SpecialWeaponStateServerData = string.Empty;
    public string m_EliteDungeonEnterStateServerData = string.Empty;
    public string m_EliteDungeonResetStateServerData = string.Empty;
    public string m_CharCardStateServerData = string.Empty;
    public int m_FaceBookRubyEventState;
    public string m_EquipHaveStateServerData = string.Empty;

    /// <summary>-1 none chosen yet, 0 Korean, 1 English, 2 Japanese.</summary>
    public int m_SelectedLanguageIndex = -1;

    /// <summary>The server chosen on the login window, 0 to 4.</summary>
    public int m_SelectedServerIndex;

    /// <summary>Extra hero slots bought; the hero capacity is 50 plus this.</summary>
    public int m_AddInnSlot;

    /// <summary>The roster places every player has before buying more.</summary>
    public const int BaseRosterPlaces = 50;

    public int m_CurDay;
    public float m_CurDayValue;
    public float m_CurDayDungeonDefaultAttackStrMulti = 20;
    public float m_CurAzitDefaultAttackStrMulti = 20;
    public float m_CurDayDungeonDefaultHPMulti = 1;
    public float m_CurDayDungeonAttackStrMulti = 20;
    public float m_CurDayDungeonHPMulti = 1;
    public bool m_isRetryOrNext;

    /// <summary>1 while a server event runs.</summary>
    public int m_isEventTime;

    public int m_7GradeFixGaugeValue;
    public float m_fGoldUpdateTime;

    /// <summary>Pending daily reward, -1 for none.</summary>
    public int iGetDayRewardArrayIndex = -1;

    /// <summary>Sent as "LoginKey" with every request; -1 before the login.</summary>
    public int iLoginKey = -1;

    public float fPetExp;

    /// <summary>The pet of the party, -1 for none.</summary>
    public int iSelectedPetIndex = -1;

    public string m_PetUnLockStateServerData = string.Empty;

    /// <summary>Seconds since the last timed raid ticket.</summary>
    public double iTimeRaidTicketLastGetTime;

    /// <summary>True once the login reply has set <see cref="iTimeRaidTicketLastGetTime"/>.</summary>
    public bool GetiTimeRaidTicketLastGetTime;

    public int m_iLevelBonusResetCnt;
    public int m_iLeftGuildBossAttackCnt;
    public int m_iRubyDungeonLevel;
    public int m_iRubyDungeonMyGibuPoint;
    public int m_iRubyDungeonMyGetRubyCnt;
    public int[] m_PrincessSkillLevel = new int[4];
    public int m_CharServiceOpenStep;

    /// <summary>The counters with the widget numbers of their labels.</summary>
    private (ValueController Counter, int LabelId)[] Counters =>
    [
        (m_GoldController, 6140),
        (m_JewelController, 6141),
        (m_MedalController, 6143),
        (m_KryptonController, 6144),
        (m_RaidTicketController, 6145),
        (m_PasswordChestController, 6146),
        (m_EnchantStoneController, 6147),
        (m_InGameTotalGoldController, 8501),
        (m_InGamePlusGoldController, 8502),
        (m_MPPotionItemController, 1808),
        (m_CriticalBuffItemController, 1809),
    ];

    /// <summary>Sets the nickname of the registry's player data (this one while the registry has none).</summary>
    public void SetUserNickName(string _strUserNickName) =>
        (Main.m_UserData ?? this).m_UserInfo.m_NickName = _strUserNickName ?? string.Empty;

    public bool isAdmin() => m_UserInfo.m_Admin;

    /// <summary>
    /// Hands the login state texts to their owners, in the order the roster relies on (album, then party, then
    /// summon stones). An owner that is missing or fails is logged and the rest still get their texts.
    /// </summary>
    public void InitServerData()
    {
        Hand("achievement counts", Main.m_AchievementListWindow, w => w.LoadDBAchievementState(m_ArchievementStateServerData));
        Hand("achievement rewards", Main.m_AchievementListWindow, w => w.LoadDBAchievementGetRewardState(m_ArchievementStarStateServerData));
        Hand("achievement notice", Main.m_AchievementListWindow, w => w.UpdateNoticeOnly());
        Hand("equipment buffs", Main.m_BattleManager, b => b.SetArtifactState(true, 0, m_EquipHaveStateServerData));
        Hand("material counts", Main.m_MaterialItemManager, m => m.LoadMaterialItemStateString(m_ItemStateServerData));
        Hand("rune counts", Main.m_RuneMakeWindow, w => w.LoadRuneStateString(m_RuneStateServerData));
        Hand("special weapon counts", Main.m_SpecialWeaponSettingWindow, w => w.LoadSpecialWeaponStateString(m_SpecialWeaponStateServerData));
        Hand("elite dungeon entries", Main.m_GameTableManager, t => t.LoadEliteDungeonEnterStateServerData(m_EliteDungeonEnterStateServerData));
        Hand("elite dungeon resets", Main.m_GameTableManager, t => t.LoadEliteDungeonResetStateServerData(m_EliteDungeonResetStateServerData));
        Hand("hero card counts", Main.m_GameTableManager, t => t.LoadCharCardStateServerData(m_CharCardStateServerData));
        Hand("pet unlocks", Main.m_PetWindow, w => w.LoadPetUnlockStateString(m_PetUnLockStateServerData));
        Hand("hero album", Main.m_CharacterManager, c => c.LoadCharAlbumString(m_CharAlbumServerData));
        Hand("party", Main.m_CharacterManager, c => c.LoadCurSelectedCharStateString(m_CurSelectedCharServerData));
        Hand("summon stones", m_SummonStoneManager, s => s.LoadStatString(m_SummonStoneStateServerData));
        Hand("running summon", Main.m_SummonManager, s => s.InitServerData(m_iSummonStoneGradeServerData, m_iSummonStartTimeServerData));
        Hand("princess skill levels", Main.m_SkillLevelUpWindow, w => w.LoadPrincessSkillLevelState(m_PrincessSkillLevelServerData));
    }

    protected override void OnFirstStart()
    {
        // Start-up builds the widget registry first; building it here too (it is built once) keeps the labels
        // bound whichever start runs first.
        UI_IDManager.Init();
        foreach (var (counter, labelId) in Counters)
        {
            if (counter.SceneObject is null)
            {
                SceneObject.AddComponent(counter);
            }

            counter.InitGUI(labelId, false);
        }

        m_SummonStoneManager ??= SceneObject.GetComponent<SummonStoneManager>() ?? SceneObject.AddComponent<SummonStoneManager>();
    }

    private static void Hand<T>(string what, T? owner, Action<T> apply)
        where T : class
    {
        if (owner is null)
        {
            Log.Warning("player data: no " + typeof(T).Name + " to take the " + what + "; left as they are");
            return;
        }

        try
        {
            apply(owner);
        }
        catch (Exception ex)
        {
            Log.Exception("player data: " + typeof(T).Name + " taking the " + what, ex);
        }
    }
}
