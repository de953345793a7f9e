namespace Client.Tests.Items.HeroItems;

using Client.Net;

internal static class Replies
{
    /// <summary>Hands a reply to the main layer's dispatcher, as a reply from the server would be.</summary>
    public static ReplyStatus Reply(this SummonScene _, string command, string result, string payload) =>
        ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply(command, result, payload)).Status;
}
