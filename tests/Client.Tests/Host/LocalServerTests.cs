using Platform;

namespace Client.Tests.Host;

using Client.Core;

/// <summary>The in-process dev server starts in the background; its address is usable at once.</summary>
public sealed class LocalServerTests
{
    [Fact]
    public async Task A_request_sent_before_the_server_is_up_waits_for_it_and_gets_its_answer()
    {
        var settings = new Settings(environment: static _ => null);
        await using var local = global::Host.LocalServer.Begin(settings, TextWriter.Null);
        var url = settings.Get(ClientSettingNames.MainServers[0]);
        Assert.NotNull(url);
        Assert.NotNull(settings.Get(ClientSettingNames.MainKey));

        // Sent at once, while the server is most likely still starting: it must be answered, not refused.
        using var http = new HttpClient();
        using var reply = await http.PostAsync(new Uri(url), new FormUrlEncodedContent([]));
        Assert.True(local.Started.IsCompletedSuccessfully);
        Assert.Equal(url, local.Server!.UrlOf(global::DevServer.ServerLayer.Main).ToString());
        Assert.True((int)reply.StatusCode is >= 200 and < 500);
    }
}
