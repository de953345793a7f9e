/*
 * Fills registration tables twice, once through the calls written at build time and once by
 * scanning the assembly, and requires equal contents. Battle kinds, message kinds and reply
 * handlers each get two fresh tables, so neither way can see what the other registered.
 */
namespace Client.Tests.Core;

using Client.Core;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The registrations written at build time must fill the tables as the scan of the assembly does.</summary>
public sealed class StaticRegistrationsTests
{
    [Fact]
    public void The_written_calls_fill_the_battle_and_message_kinds_and_the_reply_handlers_as_the_scan_does()
    {
        // Written calls must exist for these four interfaces. INetHandOvers is checked for that
        // alone; the other three are also filled and compared below.
        Assert.NotNull(StaticRegistrations.Written(typeof(IBattleKinds)));
        Assert.NotNull(StaticRegistrations.Written(typeof(IMessageKinds)));
        Assert.NotNull(StaticRegistrations.Written(typeof(IReplyHandlers)));
        Assert.NotNull(StaticRegistrations.Written(typeof(INetHandOvers)));

        var written = StaticRegistrations.Run(typeof(IBattleKinds), new BattleKinds());
        var scanned = StaticRegistrations.Scanned(typeof(IBattleKinds), new BattleKinds());
        Assert.NotEmpty(written.Kinds);
        Assert.Equal(scanned.Kinds.Select(static k => k.Type).Order(), written.Kinds.Select(static k => k.Type).Order());
        foreach (var kind in scanned.Kinds)
        {
            // Floors of their own (the tutorial's) are registered beside the kinds.
            foreach (var floor in new[] { 1, 10000 })
            {
                // The tables are filled separately, so entries are matched by their Type. The next
                // check asks whether the floor resolves to the kind's default entry, and both
                // tables must give the same answer.
                Assert.Equal(scanned.Of(kind.Type, floor).Type, written.Of(kind.Type, floor).Type);
                Assert.Equal(scanned.Of(kind.Type, floor) == scanned.Of(kind.Type), written.Of(kind.Type, floor) == written.Of(kind.Type));
            }
        }

        var messages = StaticRegistrations.Run(typeof(IMessageKinds), new MessageKinds());
        var scannedMessages = StaticRegistrations.Scanned(typeof(IMessageKinds), new MessageKinds());
        var all = Enum.GetValues<GameMessageType>();
        // Rules out two empty tables agreeing with each other. The lists below need no sorting,
        // since both follow the enum's order.
        Assert.Contains(all, t => messages.Find(t) is not null);
        Assert.Equal(all.Where(t => scannedMessages.Find(t) is not null), all.Where(t => messages.Find(t) is not null));

        var replies = StaticRegistrations.Run(typeof(IReplyHandlers), new ReplyHandlers());
        var scannedReplies = StaticRegistrations.Scanned(typeof(IReplyHandlers), new ReplyHandlers());
        Assert.NotEmpty(replies.Handled);
        Assert.Equal(Words(scannedReplies), Words(replies));
    }

    /// <summary>
    /// Turns each handler, and each command marked as sent but never dispatched, into one line of
    /// text. Sorting leaves registration order out of the comparison, while a changed owner class
    /// or handler name still shows.
    /// </summary>
    private static string[] Words(ReplyHandlers table) =>
        [.. table.Handled.Select(static e => e.Layer + " " + e.Command + " " + e.OwnerClass + "." + e.Handler)
            .Concat(table.SentNeverDispatched.Select(static w => w.Layer + " " + w.Command + " unread"))
            .Order(StringComparer.Ordinal)];
}
