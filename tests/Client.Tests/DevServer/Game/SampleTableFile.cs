using System.Globalization;

namespace Client.Tests.DevServer.Game;

/// <summary>The client's copy of a sample table, counted the way the client counts its slots.</summary>
public static class SampleTableFile
{
    public static int SlotCount(string name) => Lines(name).Length - 2;

    /// <summary>The slot of the row whose first column is <paramref name="index"/>.</summary>
    public static int SlotOf(string name, int index) =>
        Array.FindIndex(Lines(name)[1..], l => l.Split('|')[0] == index.ToString(CultureInfo.InvariantCulture));

    private static string[] Lines(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "GameTable", name + ".txt")).Split("\r\n");
}
