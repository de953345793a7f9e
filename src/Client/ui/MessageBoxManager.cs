using System.Collections;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Ui;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Modes.Competitive.SideModes;
using Client.Social.Friends;

/// <summary>
/// The one modal message box. Plain notices become floating texts at once; every other message waits in a
/// first-in first-out queue and is shown alone, on the first frame after the previous one closed. The kind
/// decides the buttons and what Yes (or OK) does: quit, update, or confirm one action, often one that costs jewels.
/// Posters set the operand fields just before posting; each message keeps the operands of its own posting. A
/// message that is already queued or shown, with the same kind, text and operands, is not queued again, so a
/// question (a price, an entry) is asked once however often its button is pressed.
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
    [Widget(1304)]
    public Label? m_Exp;
    [Widget(1301)]
    public Button? m_YesBtn;
    [Widget(1302)]
    public Button? m_NoBtn;
    [Widget(1303)]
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

        var message = new YesNoWindowElement(_WindowType, _Exp, MessageOperands.From(this));
        if ((isShow && m_CurWindowInfo?.SameAs(message) == true) || m_YesNoWindows.Any(message.SameAs))
        {
            Log.Debug("message box: the same " + _WindowType + " message is already asked; not posted again");
            return;
        }

        m_YesNoWindows.Enqueue(message);
    }

    /// <summary>The question is still waiting in the queue or on show.</summary>
    public bool Asks(YesNoWindowElement question) =>
        m_YesNoWindows.Contains(question) || (isShow && ReferenceEquals(m_CurWindowInfo, question));

    /// <summary>Takes every message of the kind out of the queue, and closes the box when it shows one.</summary>
    public void Withdraw(GameMessageType kind)
    {
        if (m_YesNoWindows.Any(m => m.WindowType == kind))
        {
            m_YesNoWindows = new Queue<YesNoWindowElement>(m_YesNoWindows.Where(m => m.WindowType != kind));
        }

        if (isShow && m_CurWindowInfo?.WindowType == kind)
        {
            ShowMessage(false);
        }
    }

    public void MsgAddExitGame() => Add_Message(GameMessageType.ExitGame, FixedTexts.EndTheGameKorean);

    /// <summary>Runs the shown message's action, then closes the box (also when the action fails).</summary>
    [Button(1301)]
    [Button(1303)]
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
    [Button(1302)]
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
    public static long JewelPrice(GameMessageType kind, MessageOperands operands) =>
        MessageKinds.All.Find(kind)?.Price?.Invoke(operands) ?? -1;

    /// <summary>Starts another window's or manager's request routine on this object, as every message box action does.</summary>
    public void Request<T>(T? owner, Func<T, IEnumerator> routine)
        where T : class
    {
        if (owner is null)
        {
            Log.Warning("message box: no " + typeof(T).Name + " to send the request");
            return;
        }

        StartRoutine(routine(owner));
    }

    /// <summary>Quits the application (the box's quit and update kinds).</summary>
    public void QuitApplication()
    {
        Engine.Devices.Analytics.StopReporting();
        Engine.Quit();
        Log.Debug("application end");
    }

    /// <summary>Opens the page whose address the setting holds.</summary>
    public void OpenPage(string setting)
    {
        var address = Engine.Settings.Get(setting);
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("message box: no address in the setting " + setting + "; no page opened");
            return;
        }

        Engine.Devices.Browser.Open(address);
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

    private void ProcessMessage(YesNoWindowElement message)
    {
        var kind = message.WindowType;
        var o = message.m_Operands;
        if (MessageKinds.All.Find(kind) is not { } action)
        {
            Log.Warning("message box: no action for the kind " + kind + "; nothing done");
            return;
        }

        var price = action.Price?.Invoke(o) ?? -1;
        if (price >= 0 && Main.m_UserData?.m_JewelController.isEnoughValue(price) != true)
        {
            Add_Message(GameMessageType.NorMessage, ErrorList.GetErrorText(NotEnoughJewelsText));
            return;
        }

        if (action.Needs is { } needs && needs(o) is null)
        {
            Log.Warning("message box: " + kind + " was posted without its target; nothing done");
            return;
        }

        if (message.m_AnswerWrapper is { } wrapper)
        {
            wrapper(() => action.Action(this, o));
        }
        else
        {
            action.Action(this, o);
        }
    }
}
