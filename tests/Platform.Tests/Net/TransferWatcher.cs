using System.Collections;
using Platform.Net;
using Platform.Routines;
using Platform.Scene;

namespace Platform.Tests.Net;

/// <summary>Waits for a transfer the way game code does: a routine polling it once a frame.</summary>
public sealed class TransferWatcher : Component
{
    public long DoneOnFrame { get; private set; } = -1;

    public IEnumerator Watch(HttpFormTransfer transfer)
    {
        yield return new WaitUntil(() => transfer.IsDone);
        DoneOnFrame = Engine.Time.FrameCount;
    }
}
