namespace DevServer.Game.Modes;

/// <summary>What an account keeps of the battle modes: one state per mode, made when the mode is first played.</summary>
internal sealed class ModeStore
{
    private readonly Dictionary<string, ModeState> _modes = new(StringComparer.Ordinal);

    public ModeState Of(ModeKind kind) =>
        _modes.TryGetValue(kind.Name, out var state) ? state : _modes[kind.Name] = new ModeState();
}

/// <summary>One mode of one account: the battle started and not yet ended, and the starts made.</summary>
internal sealed class ModeState
{
    public ModeStart? Live { get; set; }

    public int Starts { get; set; }
}
