/*
 * Sends every word listed on a layer a reply with a refusal code and an empty payload, through the
 * shared dispatcher in a live scene, and fails if a notice contains "RES_".
 */
using Client.Tests.Support;

namespace Client.Tests.Net;

using Client.Net;

/// <summary>Every reply refused with a code shows the player a sentence, never the handler's own name.</summary>
[Collection("Client")]
public sealed class RefusalNoticeTests
{
    public static TheoryData<RequestLayer, string> Codes => new()
    {
        { RequestLayer.Main, "0" }, { RequestLayer.Main, "2" }, { RequestLayer.Main, "3" }, { RequestLayer.Main, "9" },
        { RequestLayer.ClanServerBattle, "0" }, { RequestLayer.ClanServerBattle, "3" },
        { RequestLayer.FiveWin, "0" }, { RequestLayer.FiveWin, "3" },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void No_refused_reply_shows_a_bare_handler_key(RequestLayer layer, string result)
    {
        using var s = new HeroScene();
        // Collected over the whole table, so one failure names every offending word.
        var bare = new List<string>();
        foreach (var entry in ReplyHandlers.All.Entries(layer))
        {
            // Notices accumulate across the loop; skipping the earlier ones ties each new notice
            // to the word that raised it.
            var before = s.Client.Notices.Count;
            ReplyDispatcher.Default.Dispatch(layer, new ServerReply(entry.Command, result, string.Empty));
            s.Client.Frames();
            bare.AddRange(s.Client.Notices.Skip(before).Where(n => n.Contains("RES_", StringComparison.Ordinal)).Select(n => entry.Command + ": " + n));
        }

        Assert.Empty(bare);
    }
}
