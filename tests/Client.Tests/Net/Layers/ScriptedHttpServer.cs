using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Client.Tests.Net.Layers;

/// <summary>
/// A bare HTTP/1.1 server on loopback that answers each request with the next <see cref="ScriptedAnswer"/>
/// (404 when the script is empty) and closes the connection: for faults the dev server does not make.
/// </summary>
internal sealed class ScriptedHttpServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<ScriptedAnswer> _script = new();
    private readonly ConcurrentBag<ScriptedAnswer> _answered = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private int _received;

    public ScriptedHttpServer()
    {
        _listener.Start();
        Url = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture) + "/main";
        _loop = AcceptAsync();
    }

    public string Url { get; }

    /// <summary>Requests read so far.</summary>
    public int Received => Volatile.Read(ref _received);

    /// <summary>An address where nothing listens: connections are refused.</summary>
    public static string RefusingUrl() =>
        "http://127.0.0.1:" + ((IPEndPoint)Refuser.Value.LocalEndPoint!).Port.ToString(CultureInfo.InvariantCulture) + "/main";

    // A port given back to the system can be taken again before the client connects: by another server, or by
    // the client's own socket, which then connects to itself. Bound and never listening, it refuses every
    // connection and no one else gets it, for as long as the tests run.
    private static readonly Lazy<Socket> Refuser = new(static () =>
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    });

    public ScriptedAnswer Then(ScriptedAnswer answer)
    {
        _script.Enqueue(answer);
        return answer;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var answer in _script.Concat(_answered))
        {
            answer.Release();
        }

        await _stop.CancelAsync();
        _listener.Stop();
        try
        {
            await _loop;
        }
        catch (OperationCanceledException)
        {
        }

        _stop.Dispose();
    }

    private static async Task ReadRequestAsync(NetworkStream stream, CancellationToken token)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, token) == 0)
            {
                return;
            }

            head.Append((char)one[0]);
        }

        var length = 0;
        foreach (var line in head.ToString().Split("\r\n"))
        {
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            {
                length = int.Parse(line["Content-Length:".Length..].Trim(), CultureInfo.InvariantCulture);
            }
        }

        var body = new byte[length];
        await stream.ReadExactlyAsync(body, token);
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequestAsync(stream, _stop.Token);
                var answer = _script.TryDequeue(out var next) ? next : ScriptedAnswer.Reply(string.Empty, 404);
                _answered.Add(answer);
                Interlocked.Increment(ref _received);
                await answer.Released.WaitAsync(_stop.Token);
                var body = Encoding.UTF8.GetBytes(answer.Body);
                var head = "HTTP/1.1 " + answer.Status.ToString(CultureInfo.InvariantCulture) + " Scripted\r\n"
                    + "Content-Type: text/plain; charset=utf-8\r\nConnection: close\r\nContent-Length: "
                    + body.Length.ToString(CultureInfo.InvariantCulture) + "\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(answer.Cut ? body.AsMemory(0, body.Length / 2) : body, _stop.Token);
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client went away or the server stops.
            }
        }
    }
}
