/*
 * Copies column 8 of the login row into the clan info window's reward flag.
 */
namespace Client.Clan;

using Client.Net;

internal sealed class ClanLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c) =>
        c.Read(8, () => Main.m_Clan_MyClanInfo_Window, "clan reward flag", static (w, r) => w.m_isExistClanReward = r.Row.Int(8));
}
