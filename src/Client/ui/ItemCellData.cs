using Platform.Ui;

namespace Client.Ui;

using Client.Data;
using Client.Items;
using Client.Items.Equipment;
using Client.Lobby.Inn;
using Client.Social.Boards;
using Client.Social.Chats;
using Client.Social.Friends;
using Client.Social.Rewards;

/// <summary>
/// The record behind one cell of a reusable list: the cell's position and the one record (or pair) it shows.
/// The list that builds the cell fills the payload it needs; the cell reads it when the list shows it.
/// </summary>
public class ItemCellData : IListEntry
{
    public int m_Index;
    public ChatData? m_pClanChatData;
    public CharNoticeData? m_pCharNoticeData;
    public DeckNoticeData? m_pDeckNoticeData;
    public CharInvenData? m_pCharInvenData;
    public InnCharListSlotOpenType m_InnCharListSlotOpenType;
    public FriendData? m_pFriendData;
    public MailBoxData? m_pMailBoxData;
    public MaterialMixTable? m_pMaterialMixTable;
    public EqipSlotOpenType m_EqipSlotOpenType;
    public int m_RuneIndex;
    public RuneExplainSlotType m_RuneExplainSlotType;
    public SpecialWeaponTable? m_SpecialWeaponTable;
    public WeaponExplainSlotType m_WeaponExplainSlotType;

    /// <summary>
    /// What the cell's presses act on: its one payload; a rune or a weapon row, which names its item by index or
    /// table row, with its kind of row, as a value.
    /// </summary>
    public object? Record =>
        (object?)m_pClanChatData ?? m_pCharNoticeData ?? m_pDeckNoticeData ?? m_pCharInvenData ?? m_pFriendData
        ?? m_pMailBoxData ?? m_pMaterialMixTable ?? ItemRecord;

    private object? ItemRecord =>
        m_SpecialWeaponTable is { } weapon ? (m_WeaponExplainSlotType, weapon)
        : m_RuneExplainSlotType != RuneExplainSlotType.None ? (m_RuneExplainSlotType, m_RuneIndex)
        : null;

    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }
}
