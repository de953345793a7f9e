using System.Collections;

namespace Client.Stage;

using Client.Battle;

/// <summary>
/// A spawn routine of a battle kind. It runs on the room under its name, so that a clear, or the mode itself, stops it
/// by that name. The room's line waves are one body for every line battle; a mode's own routine brings its body.
/// </summary>
public sealed class SpawnRoutine
{
    private SpawnRoutine(string name, Func<Stage, IEnumerator>? body, Func<Stage, BattleManager, bool>? hasWork, bool plainLines)
    {
        Name = name;
        Body = body;
        HasWork = hasWork;
        PlainLines = plainLines;
    }

    /// <summary>The routine's name on the room.</summary>
    public string Name { get; }

    /// <summary>The mode's own body; null for the room's line waves.</summary>
    internal Func<Stage, IEnumerator>? Body { get; }

    /// <summary>Whether a PLAYING pass has work for it, once the enemy lines are not over and the front line is set; null: a new line is reached.</summary>
    internal Func<Stage, BattleManager, bool>? HasWork { get; }

    /// <summary>Line waves whose lines come as the monster group gives them: no tutorial tip and no substitution.</summary>
    internal bool PlainLines { get; }

    internal bool IsLines => Body is null;

    /// <summary>A routine of the mode's own.</summary>
    public static SpawnRoutine Of(string name, Func<Stage, IEnumerator> body, Func<Stage, BattleManager, bool>? hasWork = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        return new SpawnRoutine(name, body, hasWork, plainLines: false);
    }

    /// <summary>The room's line waves: the next monster line once the front line reaches it.</summary>
    public static SpawnRoutine Lines(string name, bool plain) => new(name, null, null, plain);
}
