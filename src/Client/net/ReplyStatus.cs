namespace Client.Net;

/// <summary>What became of one reply body.</summary>
public enum ReplyStatus
{
    /// <summary>The command's handler ran; the outcome's result is its return value.</summary>
    Handled,

    /// <summary>One of the four built-in answers; the layer shows <see cref="ReplyOutcome.Answer"/>.</summary>
    BuiltIn,

    /// <summary>Not Base64, not whole blocks, empty (a failed transfer), bad padding or an unusable key text.</summary>
    Undecryptable,

    /// <summary>No "&amp;", or a head without exactly one "?".</summary>
    Unframed,

    /// <summary>A command word the layer does not list.</summary>
    NotListed,

    /// <summary>A listed word whose owner is not set in the registry (not in the scene).</summary>
    NotHandledYet,

    /// <summary>The handler threw; what it did before stays.</summary>
    HandlerFailed,
}
