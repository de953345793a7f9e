using DevServer;

namespace Client.Tests.Support;

/// <summary>
/// A command's answer whose first request is held at the server until the test opens the gate: a reply still on its
/// way for as long as the test needs, whatever the machine's speed; every later request is answered at once.
/// </summary>
public static class HeldFirst
{
    public static CommandHandler Handler(ManualResetEventSlim gate, CommandHandler answer)
    {
        var asked = 0;
        return (map, state) =>
        {
            if (Interlocked.Increment(ref asked) == 1)
            {
                gate.Wait();
            }

            return answer(map, state);
        };
    }
}
