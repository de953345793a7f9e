namespace Client.Ui;

using Client.Data;
using Client.Heroes;
using Client.Modes.Competitive.SideModes;
using Client.Social.Friends;

/// <summary>
/// What a question acts on, taken from the message box's operand fields when it is posted, so that two queued
/// questions of one kind each act on their own target.
/// </summary>
public sealed record MessageOperands
{
    public string? DeleteFriendUserID;
    public string? OutMemberUserID;
    public FarmSlot? DeleteFarmSlot;
    public StageStateTable? EnterSST;
    public int BFTargetUniqueIndex;
    public int BFNeedBlackFeatherCnt;
    public string? BanChatUserID;
    public RuneTable? SettingRuneTable;

    /// <summary>The rune row and slot of the rune row that asked to remove it (a row is reused as lists scroll).</summary>
    public RuneTable? RemoveRuneTable;
    public int RemoveRuneSlotIndex;

    public SpecialWeaponTable? SettingSpecialWeaponTable;
    public SpecialWeaponTable? RemoveSpecialWeaponTable;
    public int RuneSlotUnlockIndex;
    public FriendData? ChangeNewMasterInfo;
    public FriendData? ChangeNewCoMasterInfo;
    public CharCardInfoSlot? PassiveResetCharCardInfoSlot;
    public CharInvenData? ChangePassiveTargetChar;
    public CharInvenData? UpgradePassiveTargetChar;

    /// <summary>The manager's operands as they stand now.</summary>
    public static MessageOperands From(MessageBoxManager box) => new()
    {
        DeleteFriendUserID = box.m_DeleteFriendUserID,
        OutMemberUserID = box.m_OutMemberUserID,
        DeleteFarmSlot = box.m_DeleteFarmSlot,
        EnterSST = box.m_EnterSST,
        BFTargetUniqueIndex = box.m_iBFTargetUniqueIndex,
        BFNeedBlackFeatherCnt = box.m_iBFNeedBlackFeatherCnt,
        BanChatUserID = box.m_BanChatUserID,
        SettingRuneTable = box.m_SettingRuneTable,
        RemoveRuneTable = box.m_pRemoveRuneExplainSlot?.m_pRuneTable,
        RemoveRuneSlotIndex = box.m_pRemoveRuneExplainSlot?.m_iSlotIndex ?? 0,
        SettingSpecialWeaponTable = box.m_SettingSpecialWeaponTable,
        RemoveSpecialWeaponTable = box.m_pRemoveSepcialWeaponExplainSlot?.m_pSpecialWeaponTable,
        RuneSlotUnlockIndex = box.m_RuneSlotUnlockIndex,
        ChangeNewMasterInfo = box.m_ChangeNewMasterInfo,
        ChangeNewCoMasterInfo = box.m_ChangeNewCoMasterInfo,
        PassiveResetCharCardInfoSlot = box.m_PassiveResetCharCardInfoSlot,
        ChangePassiveTargetChar = box.m_ChangePassiveTargetChar,
        UpgradePassiveTargetChar = box.m_UpgradePassiveTargetChar,
    };
}
