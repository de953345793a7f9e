namespace DevServer.Game.Accounts;

using DevServer.Game.Heroes;
using DevServer.Game.Items;

/// <summary>The hero inventory and the material counts.</summary>
internal static class InventoryCommands
{
    /// <summary>"getcharinven": one hero record per row.</summary>
    public static CommandReply GetCharInven(GameRequest r) =>
        CommandReply.Ok(string.Concat(r.Account.Heroes.Select(h => h.RecordText(r.Account.UserId) + ReplyText.RowEnd)));

    /// <summary>"getmitstate": column 1 is the owned count of every material table slot.</summary>
    public static CommandReply GetMitState(GameRequest r) =>
        CommandReply.Ok(ReplyText.Row(r.Account.UserId, ReplyText.List(r.Account.MaterialCounts)));
}
