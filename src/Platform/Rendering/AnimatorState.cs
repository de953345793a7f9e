using System.Globalization;

namespace Platform.Rendering;

/// <summary>
/// One state of an animator: a named clip of a length in seconds that loops or ends (and then may go on to a next
/// state), with events at times within it. A trigger name lets <see cref="Animator.SetTrigger"/> enter it from any state.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEvent> _events = new();

    public AnimatorState(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass; 0 for a state that only holds a pose.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The state that follows when a non-looping pass ends, or null to hold the last pose.</summary>
    public string? Next { get; set; }

    public string? Trigger { get; set; }

    /// <summary>The events, ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimatorState AddEvent(float time, string method, string? argument = null)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0f, Length), method, argument);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time)
        {
            i--;
        }

        _events.Insert(i, e);
        return this;
    }

    /// <summary>
    /// Reads states from text: states are separated by ';', each "name length [loop] [next=state] [trigger=name]
    /// [Method@time | Method(argument)@time]...", e.g. "idle 1 loop; attack01 0.8 next=idle AttackEvent@0.4 AttackEndEvent@0.8".
    /// </summary>
    public static List<AnimatorState> ParseList(string? text)
    {
        var states = new List<AnimatorState>();
        if (string.IsNullOrWhiteSpace(text))
        {
            return states;
        }

        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var tokens = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var length = 0f;
            var first = 1;
            if (tokens.Length > 1 && float.TryParse(tokens[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var l))
            {
                length = l;
                first = 2;
            }

            var loop = Array.IndexOf(tokens, "loop", first) >= 0;
            var state = new AnimatorState(tokens[0], length, loop);
            for (var i = first; i < tokens.Length; i++)
            {
                state.ApplyToken(tokens[i]);
            }

            states.Add(state);
        }

        return states;
    }

    private void ApplyToken(string token)
    {
        if (token == "loop")
        {
            return;
        }

        if (token.StartsWith("next=", StringComparison.Ordinal))
        {
            Next = token[5..];
            return;
        }

        if (token.StartsWith("trigger=", StringComparison.Ordinal))
        {
            Trigger = token[8..];
            return;
        }

        var at = token.LastIndexOf('@');
        if (at <= 0 || !float.TryParse(token.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var time))
        {
            throw new FormatException("animator state '" + Name + "': cannot read '" + token + "'");
        }

        var call = token[..at];
        var open = call.IndexOf('(');
        if (open > 0 && call.EndsWith(')'))
        {
            AddEvent(time, call[..open], call[(open + 1)..^1]);
        }
        else
        {
            AddEvent(time, call);
        }
    }
}
