namespace Platform.Net;

/// <summary>
/// One form post. It ends on a worker thread; <see cref="IsDone"/> is published last, so once a frame sees it
/// set, <see cref="StatusCode"/>, <see cref="Text"/> and <see cref="Error"/> are final. Read them only after that.
/// </summary>
public sealed class HttpFormTransfer
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _done;
    private int _completing;

    internal HttpFormTransfer(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => _done;

    /// <summary>Null on success; otherwise what went wrong ("HTTP 500 Internal Server Error", a time-out, a lost connection, a reply too long).</summary>
    public string? Error { get; private set; }

    /// <summary>The response text (also of an error status); empty when no response came.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>The HTTP status, or 0 when no response came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Ends when the transfer is done; for hosts and tests that wait outside the frame loop.</summary>
    public Task Completion => _completion.Task;

    // Runs on the worker at the moment the end is published, where no awaiting caller can be: lets a test look
    // at the service exactly then.
    internal Action? Published { get; set; }

    internal void Complete(int statusCode, string text, string? error)
    {
        if (Interlocked.Exchange(ref _completing, 1) != 0)
        {
            return;
        }

        StatusCode = statusCode;
        Text = text;
        Error = error;
        _done = true;
        Published?.Invoke();
        _completion.TrySetResult();
    }
}
