using System.Globalization;
using System.Net;
using System.Text;
using Platform.Logging;

namespace Platform.Net;

/// <summary>
/// Posts URL-encoded forms without blocking the frame: each post runs on the thread pool and the frame loop
/// polls its <see cref="HttpFormTransfer"/>. One client serves every post; connecting, reading and the reply's
/// size all have finite limits from the settings. Certificates are checked as the system checks them. Nothing
/// here logs addresses' fields, request bodies or replies.
/// </summary>
public sealed class HttpFormService : IDisposable
{
    public const string ConnectTimeoutSetting = "Http.ConnectTimeoutSeconds";
    public const string ReadTimeoutSetting = "Http.ReadTimeoutSeconds";
    public const string MaxReplyBytesSetting = "Http.MaxReplyBytes";
    public const double DefaultConnectTimeoutSeconds = 15;
    public const double DefaultReadTimeoutSeconds = 30;
    public const int DefaultMaxReplyBytes = 8 * 1024 * 1024;

    private const double MaxTimeoutSeconds = 24 * 60 * 60;

    // A reply is held whole and decoded to text, so the limit stays well inside what one array can take.
    private const int MaxReplyBytesCeiling = 1024 * 1024 * 1024;

    // Made on a worker: the HTTP stack's first use costs milliseconds that the frame thread need not wait for.
    private readonly Lazy<HttpClient> _client;
    private readonly CancellationTokenSource _shutdown = new();
    private readonly TimeProvider _time;

    // Leaving the count and publishing the end are one step under this lock, so neither a frame that sees a transfer
    // done nor a driver that sees the count at 0 meets the other half undone; a driver waiting for 0 is woken by it.
    private readonly object _ending = new();
    private int _disposed;
    private int _inFlight;

    /// <summary>The limits are timed by <paramref name="time"/>, the system's unless a test moves its own.</summary>
    public HttpFormService(Settings settings, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        ConnectTimeout = Limit(settings, ConnectTimeoutSetting, DefaultConnectTimeoutSeconds);
        ReadTimeout = Limit(settings, ReadTimeoutSetting, DefaultReadTimeoutSeconds);
        MaxReplyBytes = ByteLimit(settings, MaxReplyBytesSetting, DefaultMaxReplyBytes);
        _client = new Lazy<HttpClient>(NewClient, LazyThreadSafetyMode.ExecutionAndPublication);
        ThreadPool.QueueUserWorkItem(static c => _ = c.Value, _client, preferLocal: false);
    }

    public TimeSpan ConnectTimeout { get; }

    /// <summary>
    /// The longest wait for the reply to start once the request is sent, on a new connection or a reused one,
    /// and after that between two pieces of it.
    /// </summary>
    public TimeSpan ReadTimeout { get; }

    /// <summary>The longest reply body (after decompression); a longer one ends the transfer as soon as it is passed.</summary>
    public int MaxReplyBytes { get; }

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

        var form = FormPost.Encode(fields);
        lock (_ending)
        {
            _inFlight++;
        }

        _ = Task.Run(async () =>
        {
            var outcome = new Outcome(0, string.Empty, "the transfer failed");
            try
            {
                outcome = await RunAsync(uri, form).ConfigureAwait(false);
            }
            finally
            {
                lock (_ending)
                {
                    _inFlight--;
                    transfer.Complete(outcome.Status, outcome.Text, outcome.Error);
                    if (_inFlight == 0)
                    {
                        Monitor.PulseAll(_ending);
                    }
                }
            }
        });
        return transfer;
    }

    /// <summary>Posts not finished yet; a transfer seen done is never counted.</summary>
    public int InFlight
    {
        get
        {
            lock (_ending)
            {
                return _inFlight;
            }
        }
    }

    /// <summary>
    /// Blocks until no post is in flight or the time is up. Only for drivers that run frames back to back
    /// (scripts, tests), so that a reply arrives within the same game time on every run.
    /// </summary>
    public bool WaitIdle(TimeSpan max)
    {
        var deadline = Environment.TickCount64 + (long)max.TotalMilliseconds;
        lock (_ending)
        {
            while (_inFlight > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_ending, TimeSpan.FromMilliseconds(left)))
                {
                    return _inFlight == 0;
                }
            }

            return true;
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        _shutdown.Cancel();
        _client.Value.Dispose();
        _shutdown.Dispose();
    }

    private HttpClient NewClient()
    {
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = ConnectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AutomaticDecompression = DecompressionMethods.All,
        };
        return new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private async Task<Outcome> RunAsync(Uri uri, byte[] form)
    {
        TransferClock clock;
        try
        {
            clock = new TransferClock(ReadTimeout, _time, _shutdown.Token);
        }
        catch (ObjectDisposedException)
        {
            return new Outcome(0, string.Empty, "the HTTP client is closed");
        }

        try
        {
            using (clock)
            using (var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = new FormPost(form, clock.Sent) })
            {
                // Opening a connection has its own limit in the handler; until the request is out, this one caps both.
                clock.LimitTo(ConnectTimeout + ReadTimeout);
                using var response = await _client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, clock.Token);
                clock.Replied();
                var text = await ReadTextAsync(response.Content, clock);
                var status = (int)response.StatusCode;
                return new Outcome(status, text, response.IsSuccessStatusCode ? null : StatusError(response));
            }
        }
        catch (OperationCanceledException ex)
        {
            return new Outcome(0, string.Empty, CancelReason(ex, clock.Phase));
        }
        catch (ReplyTooLargeException)
        {
            return new Outcome(0, string.Empty, "the reply is longer than " + MaxReplyBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
        }
        catch (HttpRequestException ex)
        {
            return new Outcome(0, string.Empty, Describe(ex));
        }
        catch (IOException ex)
        {
            return new Outcome(0, string.Empty, "the connection was lost: " + ex.Message);
        }
        catch (ObjectDisposedException)
        {
            return new Outcome(0, string.Empty, "the HTTP client is closed");
        }
        catch (Exception ex)
        {
            // Not logged here: this runs off the frame loop, and the log sinks belong to it.
            return new Outcome(0, string.Empty, "the transfer failed: " + ex.GetType().Name);
        }
    }

    // The read limit starts again with every piece of the reply, so a slow but steady reply is not cut off.
    // The size is checked before a piece is kept, so an endless or lying reply never grows past the limit.
    private async Task<string> ReadTextAsync(HttpContent content, TransferClock clock)
    {
        var declared = content.Headers.ContentLength;
        if (declared > MaxReplyBytes)
        {
            throw new ReplyTooLargeException();
        }

        await using var stream = await content.ReadAsStreamAsync(clock.Token);
        using var body = new MemoryStream((int)(declared ?? 0));
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, clock.Token)) > 0)
        {
            if (read > MaxReplyBytes - body.Length)
            {
                throw new ReplyTooLargeException();
            }

            body.Write(buffer, 0, read);
            clock.LimitTo(ReadTimeout);
        }

        body.Position = 0;
        using var reader = new StreamReader(body, CharsetOf(content), detectEncodingFromByteOrderMarks: true);
        return await reader.ReadToEndAsync(clock.Token);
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

    // Names the limit that ended the transfer as it was applied in that phase.
    private string CancelReason(OperationCanceledException ex, TransferPhase phase)
    {
        if (_shutdown.IsCancellationRequested)
        {
            return "the HTTP client is closed";
        }

        if (ex.InnerException is TimeoutException)
        {
            return "connect time-out: no connection within " + Seconds(ConnectTimeout);
        }

        return phase switch
        {
            TransferPhase.Sending => "send time-out: the request was not sent within " + Seconds(ConnectTimeout + ReadTimeout),
            TransferPhase.Sent => "read time-out: no reply within " + Seconds(ReadTimeout),
            _ => "read time-out: the reply stalled for " + Seconds(ReadTimeout),
        };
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

    private static int ByteLimit(Settings settings, string name, int fallback)
    {
        var bytes = settings.GetDouble(name, fallback);
        if (bytes < 1 || bytes > MaxReplyBytesCeiling || bytes != Math.Floor(bytes))
        {
            Log.Warning("setting '" + name + "' must be a whole number of bytes from 1 to " + MaxReplyBytesCeiling.ToString(CultureInfo.InvariantCulture)
                + "; using " + fallback.ToString(CultureInfo.InvariantCulture));
            return fallback;
        }

        return (int)bytes;
    }

    private readonly record struct Outcome(int Status, string Text, string? Error);

    private sealed class ReplyTooLargeException : Exception
    {
    }
}
