namespace Client;

/// <summary>How one request routine differs from the ordinary road.</summary>
public enum RequestVariant
{
    /// <summary>Waits while the layer is busy, posts, shows the loading panel, dispatches the reply.</summary>
    Ordinary = 0,

    /// <summary>Tests the busy flag once: a busy layer drops the request without a word.</summary>
    OneShot = 1,

    /// <summary>Marks the layer busy without showing the loading panel (pollers and damage reports).</summary>
    Background = 2,

    /// <summary>Gives up after 10 s of scaled game time, and on a transfer error: no handler runs then.</summary>
    TimeOut = 3,

    /// <summary>On a transfer error the auto-summon toggles go off and the reply is not dispatched.</summary>
    ErrorAware = 4,

    /// <summary>The reply is never read.</summary>
    NoDispatch = 5,

    /// <summary>Not dispatched here: the start-up machine calls <c>ParseDownloadData</c> itself once the routine ends.</summary>
    StartUp = 6,
}
