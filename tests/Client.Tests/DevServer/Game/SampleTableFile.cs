namespace Client.Tests.DevServer.Game;

/// <summary>The client's copy of a sample table, counted the way the client counts its slots.</summary>
public static class SampleTableFile
{
    public static int SlotCount(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "GameTable", name + ".txt")).Split("\r\n").Length - 2;
}
