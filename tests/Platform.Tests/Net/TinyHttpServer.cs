/*
 * Accepts loopback connections in a background loop and hands each request to an answer delegate,
 * which writes the raw reply. The constructor starts the listener and AcceptAsync; each client
 * then gets its own ServeAsync task, which reads a request, numbers it, runs the answer and either
 * loops or closes the connection. The static methods supply ready answers: whole, silent, sized,
 * cut short or trickled. One cancellation source stops everything, and DisposeAsync waits for the
 * loop and then for the open connections, so a silent reply is held until the server is disposed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Platform.Tests.Net;

/// <summary>
/// A loopback server that answers with raw bytes the test chooses. It reads one request per connection, or,
/// kept alive, every request that comes on a connection; connections are served side by side.
/// </summary>
internal sealed class TinyHttpServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<NetworkStream, int, CancellationToken, Task> _answer;
    private readonly bool _keepAlive;
    /// <summary>
    /// Added to by the accept loop and copied by DisposeAsync, each under a lock on the list
    /// itself.
    /// </summary>
    private readonly List<Task> _connections = [];
    private readonly Task _loop;
    private int _requests;

    public TinyHttpServer(Func<NetworkStream, CancellationToken, Task> answer)
        : this((stream, _, token) => answer(stream, token), keepAlive: false)
    {
    }

    /// <summary>The answer gets the number of the request (1 for the first the server read).</summary>
    public TinyHttpServer(Func<NetworkStream, int, CancellationToken, Task> answer, bool keepAlive)
    {
        _answer = answer;
        _keepAlive = keepAlive;
        _listener.Start();
        // Started last, because the loop uses the listener and the fields set above.
        _loop = Task.Run(AcceptAsync);
    }

    /// <summary>Connections accepted so far.</summary>
    public int Connections { get; private set; }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/game.php";

    /// <summary>The head (request line and headers) and body of the first request.</summary>
    public TaskCompletionSource<(string Head, string Body)> Received { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "é" is one character but two bytes, and too
    /// low a count would cut the body short for the client.
    /// </summary>
    public static Func<NetworkStream, CancellationToken, Task> Reply(int status, string reason, string body) => (stream, token) =>
        Write(stream, "HTTP/1.1 " + status + " " + reason + "\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: "
            + Encoding.UTF8.GetByteCount(body) + "\r\nConnection: close\r\n\r\n" + body, token);

    public static Task KeptAlive(NetworkStream stream, string body, CancellationToken token) =>
        Write(stream, "HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: "
            + Encoding.UTF8.GetByteCount(body) + "\r\nConnection: keep-alive\r\n\r\n" + body, token);

    /// <summary>
    /// Ends only by cancellation, which throws, so an answer that awaits this never goes on to
    /// write a reply.
    /// </summary>
    public static Task Silent(NetworkStream stream, CancellationToken token) => Task.Delay(Timeout.Infinite, token);

    /// <summary>A body of <paramref name="length"/> bytes sent from one small buffer; undeclared, it ends when the server hangs up.</summary>
    public static Func<NetworkStream, CancellationToken, Task> Sized(long length, bool declared) => async (stream, token) =>
    {
        await Write(stream, "HTTP/1.1 200 OK\r\n" + (declared ? "Content-Length: " + length + "\r\n" : string.Empty) + "Connection: close\r\n\r\n", token);
        var chunk = new byte[64 * 1024];
        chunk.AsSpan().Fill((byte)'a');
        // The last chunk is cut to what is left: 262145 bytes go out as four chunks of 65536 and
        // one of 1, after which left is negative and the loop ends.
        for (var left = length; left > 0; left -= chunk.Length)
        {
            await stream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, left)), token);
        }
    };

    // Promises 100 bytes, sends 10 and hangs up.
    public static Task Truncated(NetworkStream stream, CancellationToken token) =>
        Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\nConnection: close\r\n\r\n0123456789", token);

    // Sends a three-byte body one byte at a time, each when the test lets the next one go.
    public static Func<NetworkStream, CancellationToken, Task> Trickle(SemaphoreSlim next) => async (stream, token) =>
    {
        await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 3\r\nConnection: close\r\n\r\n", token);
        foreach (var c in "abc")
        {
            await next.WaitAsync(token);
            await Write(stream, c.ToString(), token);
        }
    };

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        try
        {
            await _loop;
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }

        Task[] open;
        lock (_connections)
        {
            open = [.. _connections];
        }

        // No connection can be added once the loop has ended, so the copy is complete. The token
        // source is disposed only after these tasks, which still use its token.
        await Task.WhenAll(open);

        _stop.Dispose();
    }

    private static async Task Write(NetworkStream stream, string text, CancellationToken token)
    {
        await stream.WriteAsync(Encoding.UTF8.GetBytes(text), token);
        await stream.FlushAsync(token);
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            Connections++;
            lock (_connections)
            {
                _connections.Add(ServeAsync(client));
            }
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                do
                {
                    var (head, body) = await ReadRequestAsync(stream, _stop.Token);
                    if (head.Length == 0)
                    {
                        return;
                    }

                    Received.TrySetResult((head, body));
                    // Connections are served at once and share the counter, so the increment is
                    // atomic and each request gets its own number.
                    await _answer(stream, Interlocked.Increment(ref _requests), _stop.Token);
                }
                while (_keepAlive);
            }
            catch (Exception ex) when (ex is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>
    /// Reads until the blank line, then until Content-Length bytes follow it; without that header
    /// nothing more is awaited. The data lives for one call, so on a kept-alive connection the
    /// client must wait for a reply before it sends the next request.
    /// </summary>
    private static async Task<(string Head, string Body)> ReadRequestAsync(NetworkStream stream, CancellationToken token)
    {
        var data = new List<byte>();
        var buffer = new byte[4096];
        int headEnd;
        while ((headEnd = IndexOfBlankLine(data)) < 0)
        {
            var n = await stream.ReadAsync(buffer, token);
            if (n == 0)
            {
                return (Encoding.ASCII.GetString(data.ToArray()), string.Empty);
            }

            data.AddRange(buffer.AsSpan(0, n));
        }

        var head = Encoding.ASCII.GetString(data.ToArray(), 0, headEnd);
        var length = 0;
        foreach (var line in head.Split("\r\n"))
        {
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            {
                length = int.Parse(line["Content-Length:".Length..].Trim());
            }
        }

        // The 4 is the length of the blank line's \r\n\r\n: with a head of 120 bytes and a length
        // of 6, reading goes on until 130 bytes are in.
        while (data.Count < headEnd + 4 + length)
        {
            var n = await stream.ReadAsync(buffer, token);
            if (n == 0)
            {
                break;
            }

            data.AddRange(buffer.AsSpan(0, n));
        }

        return (head, Encoding.UTF8.GetString(data.ToArray(), headEnd + 4, data.Count - headEnd - 4));
    }

    /// <summary>
    /// Gives the index of the first \r of \r\n\r\n, so the head excludes it: a\r\n\r\n gives 1.
    /// Fewer than four bytes give -1 and the caller reads on.
    /// </summary>
    private static int IndexOfBlankLine(List<byte> data)
    {
        for (var i = 0; i + 3 < data.Count; i++)
        {
            if (data[i] == '\r' && data[i + 1] == '\n' && data[i + 2] == '\r' && data[i + 3] == '\n')
            {
                return i;
            }
        }

        return -1;
    }
}
