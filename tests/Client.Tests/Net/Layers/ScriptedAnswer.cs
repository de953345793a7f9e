namespace Client.Tests.Net.Layers;

/// <summary>
/// What the scripted server does with one request: an HTTP status and body, optionally held back until
/// <see cref="Release"/> is called, or cut off after half of the body.
/// </summary>
internal sealed class ScriptedAnswer
{
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ScriptedAnswer(int status, string body, bool held, bool cut)
    {
        Status = status;
        Body = body;
        Cut = cut;
        if (!held)
        {
            _gate.SetResult();
        }
    }

    public int Status { get; }

    public string Body { get; }

    public bool Cut { get; }

    public Task Released => _gate.Task;

    public static ScriptedAnswer Reply(string body, int status = 200) => new(status, body, held: false, cut: false);

    /// <summary>Answers only once <see cref="Release"/> is called.</summary>
    public static ScriptedAnswer Held(string body) => new(200, body, held: true, cut: false);

    /// <summary>Promises the whole body, sends half of it and closes the connection.</summary>
    public static ScriptedAnswer CutOff(string body) => new(200, body, held: false, cut: true);

    /// <summary>Promises the whole body and, once <see cref="Release"/> is called, sends half of it and closes the connection.</summary>
    public static ScriptedAnswer HeldCutOff(string body) => new(200, body, held: true, cut: true);

    public void Release() => _gate.TrySetResult();
}
