using System.Collections;
using Platform.Logging;
using Platform.Ui;

namespace Client;

/// <summary>
/// The one modal message box. Plain notices become floating texts at once; every other message waits in a
/// first-in first-out queue and is shown alone, on the first frame after the previous one closed. The kind
/// decides the buttons and what Yes (or OK) does: quit, update, or confirm one action, often one that costs jewels.
/// Posters set the operand fields just before posting; each message keeps the operands of its own posting.
/// </summary>
public class MessageBoxManager : GameWindow
{
    /// <summary>Setting with the address of the application's store page (the update box opens it).</summary>
    public const string StorePageSetting = ClientSettingNames.StorePage;

    /// <summary>Setting with the address of the game's social-network page.</summary>
    public const string CommunityPageSetting = ClientSettingNames.CommunityPage;

    /// <summary>Message text shown when the jewels do not cover an action.</summary>
    public const int NotEnoughJewelsText = 123;

    public Queue<YesNoWindowElement> m_YesNoWindows = new();
    public YesNoWindowElement? m_CurWindowInfo;
    public Label? m_Exp;
    public Button? m_YesBtn;
    public Button? m_NoBtn;
    public Button? m_OKBtn;
    public bool isShow;

    public string? m_DeleteFriendUserID;
    public string? m_OutMemberUserID;
    public FarmSlot? m_DeleteFarmSlot;
    public StageStateTable? m_EnterSST;
    public int m_iBFTargetUniqueIndex;
    public int m_iBFNeedBlackFeatherCnt;
    public string? m_BanChatUserID;
    public RuneTable? m_SettingRuneTable;
    public RuneExplainSlot? m_pRemoveRuneExplainSlot;
    public SpecialWeaponTable? m_SettingSpecialWeaponTable;
    public WeaponExplainSlot? m_pRemoveSepcialWeaponExplainSlot;
    public int m_RuneSlotUnlockIndex;
    public FriendData? m_ChangeNewMasterInfo;
    public FriendData? m_ChangeNewCoMasterInfo;
    public CharCardInfoSlot? m_PassiveResetCharCardInfoSlot;
    public CharInvenData? m_ChangePassiveTargetChar;
    public CharInvenData? m_UpgradePassiveTargetChar;

    // The frame in which the last box closed: the next one waits for a later frame.
    private int _closedFrame = -1;

    protected override int MainPanelID => 1300;

    /// <summary>Posts a message: a plain notice floats at once, any other kind waits its turn in the box.</summary>
    public void Add_Message(GameMessageType _WindowType, string _Exp)
    {
        _Exp ??= string.Empty;
        if (_WindowType == GameMessageType.NorMessage)
        {
            if (Main.m_RewardTextManager is { } texts)
            {
                texts.AddRewardText(_Exp);
            }
            else
            {
                Log.Warning("notice not shown (no floating texts): " + _Exp);
            }

            return;
        }

        m_YesNoWindows.Enqueue(new YesNoWindowElement(_WindowType, _Exp, MessageOperands.From(this)));
    }

    public void MsgAddExitGame() => Add_Message(GameMessageType.ExitGame, "게임을 종료하시겠습니까? ");

    /// <summary>Runs the shown message's action, then closes the box (also when the action fails).</summary>
    public void ClickYes()
    {
        if (!isShow || m_CurWindowInfo is not { } message)
        {
            return;
        }

        try
        {
            ProcessMessage(message);
        }
        finally
        {
            ShowMessage(false);
        }
    }

    /// <summary>Closes the box without its action.</summary>
    public void ClickNo() => ShowMessage(false);

    public override void CloseWindow() => ShowMessage(false);

    public void ShowMessage(bool _isShow)
    {
        if (!_isShow)
        {
            if (isShow)
            {
                _closedFrame = Engine.Time.FrameCount;
            }

            isShow = false;
            base.CloseWindow();
            return;
        }

        isShow = true;
        ShowWindow();
        var kind = m_CurWindowInfo?.WindowType ?? GameMessageType.NorMessage;
        if (m_Exp is not null)
        {
            m_Exp.Text = m_CurWindowInfo?.exp ?? string.Empty;
        }

        var okOnly = kind is GameMessageType.ExitApp or GameMessageType.UpdateApp or GameMessageType.NorMessage;
        m_YesBtn?.SceneObject.SetActive(!okOnly);
        m_NoBtn?.SceneObject.SetActive(!okOnly);
        m_OKBtn?.SceneObject.SetActive(okOnly);
    }

    /// <summary>The jewels an action costs, or -1 for an action without a price.</summary>
    public static long JewelPrice(GameMessageType kind, MessageOperands operands) => kind switch
    {
        GameMessageType.LogBridgeAttackCntReset or GameMessageType.PvPAttackReset or GameMessageType.AddGuildBossTryCnt => 100,
        GameMessageType.ResetRaid or GameMessageType.EliteDungeonReset => 1000,
        GameMessageType.RemoveSpecialWeapon => 1500,
        GameMessageType.ChangePassive => 5000,
        GameMessageType.PassiveLevelUp => 10000,
        GameMessageType.RemoveRune => RunePrices.Removal(operands.RemoveRuneTable?.RuneGrade ?? 0),
        _ => -1,
    };

    protected override void OnInitGUI()
    {
        UI_IDManager.SetButtonEvent(1301, this, nameof(ClickYes));
        UI_IDManager.SetButtonEvent(1302, this, nameof(ClickNo));
        UI_IDManager.SetButtonEvent(1303, this, nameof(ClickYes));
        m_YesBtn = Find<Button>(1301);
        m_NoBtn = Find<Button>(1302);
        m_OKBtn = Find<Button>(1303);
        m_Exp = Find<Label>(1304);
    }

    protected override void OnFrame()
    {
        if (isShow || m_YesNoWindows.Count == 0 || Engine.Time.FrameCount <= _closedFrame)
        {
            return;
        }

        m_CurWindowInfo = m_YesNoWindows.Dequeue();
        ShowMessage(true);
    }

    private static bool HasTarget(object? target, GameMessageType kind)
    {
        if (target is null)
        {
            Log.Warning("message box: " + kind + " was posted without its target; nothing done");
            return false;
        }

        return true;
    }

    private static void Call<T>(T? owner, Action<T> action)
        where T : class
    {
        if (owner is null)
        {
            Log.Warning("message box: no " + typeof(T).Name + " to run the action");
            return;
        }

        action(owner);
    }

    private void QuitApplication()
    {
        Engine.Devices.Analytics.StopReporting();
        Engine.Quit();
        Log.Debug("application end");
    }

    private void ProcessMessage(YesNoWindowElement message)
    {
        var kind = message.WindowType;
        var o = message.m_Operands;
        var price = JewelPrice(kind, o);
        if (price >= 0 && Main.m_UserData?.m_JewelController.isEnoughValue(price) != true)
        {
            Add_Message(GameMessageType.NorMessage, ErrorList.GetErrorText(NotEnoughJewelsText));
            return;
        }

        switch (kind)
        {
            case GameMessageType.ExitGame:
            case GameMessageType.ExitApp:
                QuitApplication();
                break;
            case GameMessageType.UpdateApp:
                OpenPage(StorePageSetting);
                QuitApplication();
                break;
            case GameMessageType.GoFaceBook:
                OpenPage(CommunityPageSetting);
                break;
            case GameMessageType.EnterRaid:
            case GameMessageType.EnchantWeapon:
                break;
            case GameMessageType.LogBridgeAttackCntReset:
                Request(Main.m_LogbridgeWindow, w => w.REQ_resetlogbridgeattackcnt());
                break;
            case GameMessageType.DeleteFriend when HasTarget(o.DeleteFriendUserID, kind):
                Request(Main.m_FriendManager, f => f.REQ_RemoveFriend(o.DeleteFriendUserID!));
                break;
            case GameMessageType.DeleteMember when HasTarget(o.OutMemberUserID, kind):
                Request(Main.m_Clan_Member_Window, w => w.REQ_removeclanmember(o.OutMemberUserID!));
                break;
            case GameMessageType.EnterStage when HasTarget(o.EnterSST, kind):
                Call(Main.m_StageListWindow, w => w.ClickEnterStage(o.EnterSST!));
                break;
            case GameMessageType.LeaveClan:
                Request(Main.m_Clan_MyClanInfo_Window, w => w.REQ_leaveclan());
                break;
            case GameMessageType.PvPAttackReset:
                Request(Main.m_PvPWindow, w => w.REQ_resetpvpattacktime());
                break;
            case GameMessageType.BanChat when HasTarget(o.BanChatUserID, kind):
                Request(Main.m_ChatWindow, w => w.REQ_banchat(o.BanChatUserID!));
                break;
            case GameMessageType.EnterInfinityDungeon:
                Request(Main.m_InfinityDungeonWindow, w => w.REQ_StartInfinityDungeon());
                break;
            case GameMessageType.EnterDayDungeon:
                Call(Main.m_DayDungeonWindow, w => w.EnterStage());
                break;
            case GameMessageType.ExpandINN:
                Request(Main.m_INNWindowManager, w => w.REQ_ExpandInn());
                break;
            case GameMessageType.DeleteFarmSlot when HasTarget(o.DeleteFarmSlot, kind):
                Call(Main.m_FarmWindow, w => w.ClickCancelPlantBtn(o.DeleteFarmSlot!));
                break;
            case GameMessageType.SettingRune when HasTarget(o.SettingRuneTable, kind):
                Call(Main.m_RuneSettingWindow, w => w.ClickRuneSettingBtn(o.SettingRuneTable!));
                break;
            case GameMessageType.RemoveRune when HasTarget(o.RemoveRuneTable, kind):
                Call(Main.m_RuneSettingWindow, w => w.ClickRuneRemoveBtn(o.RemoveRuneTable!, o.RemoveRuneSlotIndex));
                break;
            case GameMessageType.UnlockRuneSlot:
                Call(Main.m_RuneSettingWindow, w => w.ClickRuneSlotUnLockBtn(o.RuneSlotUnlockIndex));
                break;
            case GameMessageType.ChangeClanMaster when HasTarget(o.ChangeNewMasterInfo, kind):
                Request(Main.m_Clan_Member_Window, w => w.REQ_ChangeClanMaster(o.ChangeNewMasterInfo!));
                break;
            case GameMessageType.SettingSpecialWeapon when HasTarget(o.SettingSpecialWeaponTable, kind):
                Call(Main.m_SpecialWeaponSettingWindow, w => w.ClickSpecialWeaponSettingBtn(o.SettingSpecialWeaponTable!));
                break;
            case GameMessageType.RemoveSpecialWeapon when HasTarget(o.RemoveSpecialWeaponTable, kind):
                Call(Main.m_SpecialWeaponSettingWindow, w => w.ClickSpecialWeaponRemoveBtn(o.RemoveSpecialWeaponTable!));
                break;
            case GameMessageType.ResetRaid:
                Request(Main.m_DefenseTownWindow, w => w.REQ_resetraid());
                break;
            case GameMessageType.BlackFeatherLevelUp:
                Request(Main.m_CharEnchantWindow, w => w.REQ_EnchantCharBlackFeather(o.BFTargetUniqueIndex, o.BFNeedBlackFeatherCnt));
                break;
            case GameMessageType.EnchantRune:
                Request(Main.m_EnchantRuneWindow, w => w.REQ_EnchantRune());
                break;
            case GameMessageType.ServerBanChat when HasTarget(o.BanChatUserID, kind):
                Request(Main.m_ServerChatting_Window, w => w.REQ_banchat(o.BanChatUserID!));
                break;
            case GameMessageType.EnterTestTower:
                Request(Main.m_TestTowerWindow, w => w.REQ_starttesttower());
                break;
            case GameMessageType.EliteDungeonReset:
                Request(Main.m_DeckWindowManager, w => w.REQ_resetelitedungeon());
                break;
            case GameMessageType.ResetPassive when HasTarget(o.PassiveResetCharCardInfoSlot, kind):
                o.PassiveResetCharCardInfoSlot!.ClickPassiveResetOKMessageBtn();
                break;
            case GameMessageType.RubyUpGradeChar:
                Call(Main.m_CharUpGradeWindow, w => w.ClickRubyEnchantBtn2());
                break;
            case GameMessageType.EnchantOptionChar:
                Call(Main.m_EnchantOptionWindow, w => w.ClickRubyEnchantBtn2());
                break;
            case GameMessageType.EnchantLevelChar:
                Call(Main.m_EnchantCharWindow, w => w.ClickRubyEnchantBtn2());
                break;
            case GameMessageType.ResetRubyPassive when HasTarget(o.PassiveResetCharCardInfoSlot, kind):
                o.PassiveResetCharCardInfoSlot!.ClickPassiveRubyResetOKMessageBtn();
                break;
            case GameMessageType.ChangeClanCoMaster when HasTarget(o.ChangeNewCoMasterInfo, kind):
                Request(Main.m_Clan_Member_Window, w => w.REQ_ChangeClanCoMaster(o.ChangeNewCoMasterInfo!));
                break;
            case GameMessageType.AddGuildBossTryCnt:
                Request(Main.m_GuildBossWindow, w => w.REQ_addguildbosstrycnt());
                break;
            case GameMessageType.EnterMaxDPSBattle:
                Request(Main.m_MaxDPSBattleWindow, w => w.REQ_StartMaxDPSBattleDungeon());
                break;
            case GameMessageType.EnterAvgDPSBattle:
                Request(Main.m_AvgDPSBattleWindow, w => w.REQ_StartAvgDPSBattleDungeon());
                break;
            case GameMessageType.ChangePassive when HasTarget(o.ChangePassiveTargetChar, kind):
                Request(Main.m_INNWindowManager, w => w.REQ_changepassive(o.ChangePassiveTargetChar!));
                break;
            case GameMessageType.PassiveLevelUp when HasTarget(o.UpgradePassiveTargetChar, kind):
                Request(Main.m_INNWindowManager, w => w.REQ_passiveupgrade(o.UpgradePassiveTargetChar!));
                break;
            case GameMessageType.EnterWorldBoss:
                Request(Main.m_WorldBossWindow, w => w.REQ_StartWorldBoss());
                break;
            default:
                // A kind whose target was missing (logged above) or a value outside the kinds.
                if (!Enum.IsDefined(kind))
                {
                    Log.Warning("message box: unknown kind " + (int)kind + "; nothing done");
                }

                break;
        }
    }

    /// <summary>Starts a neighbour's request routine on this object, as every message box action does.</summary>
    private void Request<T>(T? owner, Func<T, IEnumerator> routine)
        where T : class
    {
        if (owner is null)
        {
            Log.Warning("message box: no " + typeof(T).Name + " to send the request");
            return;
        }

        StartRoutine(routine(owner));
    }

    private void OpenPage(string setting)
    {
        var address = Engine.Settings.Get(setting);
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("message box: no address in the setting " + setting + "; no page opened");
            return;
        }

        Engine.Devices.Browser.Open(address);
    }
}
