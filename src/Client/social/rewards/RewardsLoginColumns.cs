/*
 * Registers the reader that hands login column 97, as text, to the level bonus window.
 */
namespace Client.Social.Rewards;

using Client.Net;

internal sealed class RewardsLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c) =>
        c.Read(97, () => Main.m_LevelBonusWindow, "level bonus state", static (w, r) => w.GetLevelBonusStateString(r.Row.Text(97)));
}
