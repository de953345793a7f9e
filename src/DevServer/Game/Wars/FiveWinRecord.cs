namespace DevServer.Game.Wars;

/// <summary>
/// An account's five-win battles: the one it has open, the areas it conquered (by war), and the wars whose
/// conquest and server rewards it has taken, each once.
/// </summary>
internal sealed class FiveWinRecord
{
    public Siege? Live { get; set; }

    public HashSet<(int War, int Area)> Conquered { get; } = [];

    public HashSet<int> ConquestPaid { get; } = [];

    public HashSet<int> ServerRewardPaid { get; } = [];
}
