/*
 * Round-trips a SaveRecord through XmlLoader and checks that a missing file, a foreign root
 * element, a path out of the data folder and a failed write leave the caller's record or the
 * earlier save as it was. KitWorld supplies the data folder and the log that the assertions read,
 * so it is created before the first XmlLoader call.
 */
using Client.TestScenes;

namespace Client.Tests.TestScenes;

[Collection("Client")]
public sealed class XmlLoaderTests
{
    [Fact]
    public void A_plain_record_goes_round_a_file_and_bad_files_or_names_change_nothing()
    {
        using var world = new KitWorld();
        var saved = new SaveRecord { Name = "Żółw", Score = 42, Levels = [1, 2] };
        Assert.True(XmlLoader.SaveXMLFile(saved, "save.xml"));
        Assert.True(world.Log.Contains("File written."));

        var read = new SaveRecord();
        XmlLoader.LoadXMLFromDirectory(ref read, "save.xml");
        Assert.Equal(("Żółw", 42), (read.Name, read.Score));
        Assert.Equal([1, 2], read.Levels);
        Assert.True(world.Log.Contains("File Read") && world.Log.Contains("load save data"));

        // Score 5 is neither the default 0 nor the 9 in bad.xml, so a reset or a partial read
        // would show at the end.
        var kept = new SaveRecord { Score = 5 };
        XmlLoader.LoadXMLFromDirectory(ref kept, "missing.xml");
        Assert.True(world.Log.Contains("missing.xml not found"));
        File.WriteAllText(Path.Combine(world.DataFolder, "bad.xml"), "<Other><Score>9</Score></Other>");
        XmlLoader.LoadXMLFromDirectory(ref kept, "bad.xml");
        // The third name starts inside the folder but climbs out: a/.. is back at the data folder,
        // and the next .. is its parent.
        foreach (var name in new[] { "../out.xml", "/tmp/out.xml", "a/../../out.xml" })
        {
            Assert.False(XmlLoader.CreateXML("x", name));
            XmlLoader.LoadXMLFromDirectory(ref kept, name);
        }

        Assert.Equal(5, kept.Score);
        Assert.False(File.Exists(Path.Combine(world.DataFolder, "..", "out.xml")));
    }

    [Fact]
    public void A_failing_write_is_reported_and_leaves_the_other_files()
    {
        using var world = new KitWorld();
        XmlLoader.SaveXMLFile(new SaveRecord { Score = 1 }, "save.xml");
        // A directory already holding the target name makes the file write fail.
        Directory.CreateDirectory(Path.Combine(world.DataFolder, "save2.xml"));
        Assert.False(XmlLoader.SaveXMLFile(new SaveRecord { Score = 2 }, "save2.xml"));

        var read = new SaveRecord();
        XmlLoader.LoadXMLFromDirectory(ref read, "save.xml");
        Assert.Equal(1, read.Score);
    }
}

public sealed class SaveRecord
{
    public string Name = string.Empty;
    public int Score;
    public int[] Levels = [];
}
