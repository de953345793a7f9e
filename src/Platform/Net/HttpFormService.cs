using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Platform.Logging;

namespace Platform.Net;

/// <summary>
/// Posts URL-encoded forms without blocking the frame: each post runs on the thread pool and the frame loop
/// polls its <see cref="HttpFormTransfer"/>. One client serves every post; connecting and reading both have
/// finite limits from the settings. Certificates are checked as the system checks them. Nothing here logs
/// addresses' fields, request bodies or replies.
/// </summary>
public sealed class HttpFormService : IDisposable
{
    public const string ConnectTimeoutSetting = "Http.ConnectTimeoutSeconds";
    public const string ReadTimeoutSetting = "Http.ReadTimeoutSeconds";
    public const double DefaultConnectTimeoutSeconds = 15;
    public const double DefaultReadTimeoutSeconds = 30;

    private const double MaxTimeoutSeconds = 24 * 60 * 60;

    private static readonly HttpRequestOptionsKey<CancellationTokenSource> LimitKey = new("Platform.Net.Limit");

    private readonly HttpClient _client;
    private readonly CancellationTokenSource _shutdown = new();
    private int _disposed;
    private int _inFlight;

    public HttpFormService(Settings settings)
    {
        ConnectTimeout = Limit(settings, ConnectTimeoutSetting, DefaultConnectTimeoutSeconds);
        ReadTimeout = Limit(settings, ReadTimeoutSetting, DefaultReadTimeoutSeconds);
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = ConnectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AutomaticDecompression = DecompressionMethods.All,
            ConnectCallback = ConnectAsync,
        };
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public TimeSpan ConnectTimeout { get; }

    /// <summary>The longest wait for the reply to start and, after that, between two pieces of it.</summary>
    public TimeSpan ReadTimeout { get; }

    /// <summary>Starts a POST of the fields, URL-encoded, and returns at once. The fields are read before this returns.</summary>
    public HttpFormTransfer PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var transfer = new HttpFormTransfer(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            transfer.Complete(0, string.Empty, "not an http or https address");
            return transfer;
        }

        if (Volatile.Read(ref _disposed) != 0)
        {
            transfer.Complete(0, string.Empty, "the HTTP client is closed");
            return transfer;
        }

        var content = new FormUrlEncodedContent(fields.ToArray());
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(async () =>
        {
            try
            {
                await RunAsync(transfer, uri, content).ConfigureAwait(false);
            }
            finally
            {
                Interlocked.Decrement(ref _inFlight);
            }
        });
        return transfer;
    }

    /// <summary>Posts not finished yet.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>
    /// Blocks until no post is in flight or the time is up. Only for drivers that run frames back to back
    /// (scripts, tests), so that a reply arrives within the same game time on every run.
    /// </summary>
    public bool WaitIdle(TimeSpan max)
    {
        var deadline = Environment.TickCount64 + (long)max.TotalMilliseconds;
        while (InFlight > 0)
        {
            if (Environment.TickCount64 >= deadline)
            {
                return false;
            }

            Thread.Sleep(1);
        }

        return true;
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        _shutdown.Cancel();
        _client.Dispose();
        _shutdown.Dispose();
    }

    private async Task RunAsync(HttpFormTransfer transfer, Uri uri, HttpContent content)
    {
        CancellationTokenSource limit;
        try
        {
            limit = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
        }
        catch (ObjectDisposedException)
        {
            content.Dispose();
            transfer.Complete(0, string.Empty, "the HTTP client is closed");
            return;
        }

        var replied = false;
        try
        {
            using (limit)
            using (var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = content })
            {
                // Until a new connection is up, connecting and the first wait share one limit; see ConnectAsync.
                limit.CancelAfter(ConnectTimeout + ReadTimeout);
                request.Options.Set(LimitKey, limit);
                using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
                replied = true;
                limit.CancelAfter(ReadTimeout);
                var text = await ReadTextAsync(response.Content, limit);
                var status = (int)response.StatusCode;
                transfer.Complete(status, text, response.IsSuccessStatusCode ? null : StatusError(response));
            }
        }
        catch (OperationCanceledException ex)
        {
            transfer.Complete(0, string.Empty, CancelReason(ex, replied));
        }
        catch (HttpRequestException ex)
        {
            transfer.Complete(0, string.Empty, Describe(ex));
        }
        catch (IOException ex)
        {
            transfer.Complete(0, string.Empty, "the connection was lost: " + ex.Message);
        }
        catch (ObjectDisposedException)
        {
            transfer.Complete(0, string.Empty, "the HTTP client is closed");
        }
        catch (Exception ex)
        {
            // Not logged here: this runs off the frame loop, and the log sinks belong to it.
            transfer.Complete(0, string.Empty, "the transfer failed: " + ex.GetType().Name);
        }
    }

    // Opens the connection as the handler would; once it is up, the request that asked for it gets the read limit.
    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, token);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        if (context.InitialRequestMessage.Options.TryGetValue(LimitKey, out var limit))
        {
            try
            {
                limit.CancelAfter(ReadTimeout);
            }
            catch (ObjectDisposedException)
            {
                // That request has already ended; the connection goes to the pool.
            }
        }

        return new NetworkStream(socket, ownsSocket: true);
    }

    // The read limit starts again with every piece of the reply, so a slow but steady reply is not cut off.
    private async Task<string> ReadTextAsync(HttpContent content, CancellationTokenSource limit)
    {
        await using var stream = await content.ReadAsStreamAsync(limit.Token);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, limit.Token)) > 0)
        {
            body.Write(buffer, 0, read);
            limit.CancelAfter(ReadTimeout);
        }

        body.Position = 0;
        using var reader = new StreamReader(body, CharsetOf(content), detectEncodingFromByteOrderMarks: true);
        return await reader.ReadToEndAsync(limit.Token);
    }

    private static Encoding CharsetOf(HttpContent content)
    {
        var charset = content.Headers.ContentType?.CharSet?.Trim('"', ' ');
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                return Encoding.GetEncoding(charset);
            }
            catch (ArgumentException)
            {
            }
        }

        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    }

    private static string StatusError(HttpResponseMessage response)
    {
        var code = ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture);
        return string.IsNullOrEmpty(response.ReasonPhrase) ? "HTTP " + code : "HTTP " + code + " " + response.ReasonPhrase;
    }

    private string CancelReason(OperationCanceledException ex, bool replied)
    {
        if (_shutdown.IsCancellationRequested)
        {
            return "the HTTP client is closed";
        }

        if (ex.InnerException is TimeoutException)
        {
            return "connect time-out: no connection within " + Seconds(ConnectTimeout);
        }

        return replied
            ? "read time-out: the reply stalled for " + Seconds(ReadTimeout)
            : "read time-out: no reply within " + Seconds(ReadTimeout);
    }

    private static string Describe(HttpRequestException ex)
    {
        var inner = ex.InnerException?.Message;
        return string.IsNullOrEmpty(inner) || ex.Message.Contains(inner, StringComparison.Ordinal) ? ex.Message : ex.Message + " (" + inner + ")";
    }

    private static string Seconds(TimeSpan t) => t.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";

    private static TimeSpan Limit(Settings settings, string name, double fallback)
    {
        var seconds = settings.GetDouble(name, fallback);
        if (seconds <= 0 || seconds > MaxTimeoutSeconds)
        {
            Log.Warning("setting '" + name + "' must be above 0 and at most a day; using " + fallback.ToString(CultureInfo.InvariantCulture));
            seconds = fallback;
        }

        return TimeSpan.FromSeconds(seconds);
    }
}
