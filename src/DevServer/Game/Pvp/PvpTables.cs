namespace DevServer.Game.Pvp;

using DevServer.Game.Modes;

/// <summary>
/// The seat holders and what a battle pays. Seat i is held by sample player 8 - i, so the last seat is the
/// weakest and the first the strongest.
/// </summary>
internal sealed class PvpTables(SamplePlayers players)
{
    public const int WinJewels = 50;
    public const int WinGold = 5000;
    public const int LossJewels = 5;
    public const int LossGold = 1000;

    public SamplePlayer HolderOf(int seat) => players.All[PvpRecord.Seats - 1 - seat];

    public static (int Jewels, int Gold) Reward(bool won) => won ? (WinJewels, WinGold) : (LossJewels, LossGold);
}
