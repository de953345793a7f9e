/*
 * Ties each clan question to the request it leads to. The three member actions read their target
 * from the message box's values and run on the member window; leaving the clan needs no target and
 * runs on the clan info window.
 */
namespace Client.Clan;

using Client.Ui;

internal sealed class ClanMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.DeleteMember, () => Main.m_Clan_Member_Window, (w, o) => w.REQ_removeclanmember(o.OutMemberUserID!), o => o.OutMemberUserID);
        kinds.Request(GameMessageType.LeaveClan, () => Main.m_Clan_MyClanInfo_Window, (w, _) => w.REQ_leaveclan());
        kinds.Request(GameMessageType.ChangeClanMaster, () => Main.m_Clan_Member_Window, (w, o) => w.REQ_ChangeClanMaster(o.ChangeNewMasterInfo!), o => o.ChangeNewMasterInfo);
        kinds.Request(GameMessageType.ChangeClanCoMaster, () => Main.m_Clan_Member_Window, (w, o) => w.REQ_ChangeClanCoMaster(o.ChangeNewCoMasterInfo!), o => o.ChangeNewCoMasterInfo);
    }
}
