namespace Client.Net;

/// <summary>
/// How the road treats one request: what a busy layer does to it, whether the loading panel shows, the game-time
/// limit of its reply, what a transport error does besides ending it, and whether its reply is dispatched.
/// A request names one of the presets (or a preset <c>with { ... }</c>).
/// </summary>
public sealed record RequestPolicy
{
    /// <summary>Waits while the layer is busy, posts, shows the loading panel, dispatches the reply.</summary>
    public static readonly RequestPolicy Waiting = new();

    /// <summary>Tests the busy flag once: a busy layer drops the request (a repeated press cannot spend twice).</summary>
    public static readonly RequestPolicy OneShot = new() { DropWhenBusy = true };

    /// <summary>Holds the layer without showing the loading panel (pollers and damage reports).</summary>
    public static readonly RequestPolicy Background = new() { ShowLoading = false };

    /// <summary>Gives the reply up after 10 s of scaled game time.</summary>
    public static readonly RequestPolicy TimeOut = new() { TimeLimit = RequestLayerBase.ReplyTimeLimit };

    /// <summary>On a transport error the summon registers what follows (its auto toggles go off), so that it does not start the next summon at once.</summary>
    public static readonly RequestPolicy ErrorAware = new() { OnTransportError = static () => NetHandOvers.All.SummonTransferHasFailed() };

    /// <summary>The reply is never read.</summary>
    public static readonly RequestPolicy NoDispatch = new() { Dispatch = false };

    /// <summary>
    /// The main layer's words that must never wait on a busy layer (a repeated press would spend twice): the road
    /// drops them when the layer is busy under whatever policy a routine names.
    /// </summary>
    public static readonly IReadOnlySet<string> OneShotCommands = new HashSet<string>(StringComparer.Ordinal)
    {
        "buymitbox", "buysummonstone", "changepassive", "chardefaultgradeup", "enchantchar", "enchantcharblackfeather",
        "enchantlevelchar", "enchantoptionchar", "extractrune", "extractweapon", "makepremiumrune", "makepremiumrunemulti",
        "makerune", "makerunemulti", "passiveopen", "passivereset", "passiverubyreset", "passiveupgrade", "removerune",
        "removespecialweapon", "resetelitedungeon", "rubyenchantlevelchar", "rubyenchantoptionchar", "rubyupgradechar",
        "runeslotunlock", "sellchar", "sellmaterial", "sellsummonstone", "settingrune", "settingspecialweapon",
        "startsotang", "upgradechar",
    };

    /// <summary>A busy layer drops the request instead of waiting for it.</summary>
    public bool DropWhenBusy { get; init; }

    public bool ShowLoading { get; init; } = true;

    /// <summary>Scaled game seconds after which the reply is given up; 0 waits as long as the transfer's own limits.</summary>
    public float TimeLimit { get; init; }

    /// <summary>Runs after a transport error is logged; the reply is never dispatched then.</summary>
    public Action? OnTransportError { get; init; }

    public bool Dispatch { get; init; } = true;
}
