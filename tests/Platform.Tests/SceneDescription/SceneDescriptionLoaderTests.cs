/*
 * Tests the path from JSON scene text to live objects, covering values, references, templates,
 * folder loading, converters and fault reports. Most tests go through the Load helper, which wraps
 * name and text pairs as sources for a new loader on the shared engine; the folder tests write
 * real files to a temporary directory and use the engine's own entry point. The constant texts are
 * made to fit together, since the window names a parent that only the root text declares. Gadget
 * is the component that receives the values, and the Faults table pairs broken texts with the line
 * and message expected.
 */
using System.Numerics;
using Platform.SceneDescription;

namespace Platform.Tests.SceneDescription;

public sealed class SceneDescriptionLoaderTests : IDisposable
{
    private const string RootFile = """
        {
          "objects": [
            { "name": "UI Root",
              "children": [
                { "name": "Panel", "position": [10, 20], "scale": [2, 2], "rotation": 90, "layer": 5, "tag": "ui",
                  "children": [ { "name": "Other", "components": [ { "type": "Gadget", "Title": "other" } ] } ] }
              ] }
          ]
        }
        """;

    // Comes first but hangs under an object of the later file.
    private const string WindowFile = """
        {
          // a window of its own
          "parent": "UI Root/Panel",
          "objects": [
            { "name": "Window",
              "components": [ {
                "type": "Gadget",
                "Title": "Hello \"world\"",
                "Count": -3, "Speed": 1.5, "Flag": true, "Mood": "Angry",
                "Size": [4, 5], "Offset": [1, 2, 3], "Tint": "#ff000080",
                "Numbers": [1, 2, 3], "Names": ["a", "b"],
                "Target": "../Other",
                "Peer": "UI Root/Panel/Other",
                "Targets": ["./Child", "UI Root"],
                "Limits": { "Min": 1, "Max": 9 },
                "Big": 9000000000,
                "Enabled": true,
              } ],
              "children": [ { "name": "Child", "active": false } ] }
          ]
        }
        """;

    /// <summary>
    /// A template whose references point inside itself, once by a path from its own root name and
    /// once relative to the component's object. Both must be redirected when it is copied.
    /// </summary>
    private const string TemplateFile = """
        {
          "objects": [ { "name": "List" } ],
          "templates": [
            { "name": "Row", "position": [0, -40],
              "components": [ { "type": "Gadget", "Title": "row", "Target": "Row/Label", "Targets": ["./Label"] } ],
              "children": [ { "name": "Label" } ] }
          ]
        }
        """;

    /// <summary>
    /// Naming this assembly lets the loader find Gadget and the other test components by their
    /// short type names.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { ComponentAssemblies = { typeof(Gadget).Assembly } });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Builds_nested_objects_with_values_and_references_before_they_go_live()
    {
        // The window is passed first although its parent comes second, so parents must be resolved
        // across the whole set and not file by file. Its text also holds a comment and a trailing
        // comma, which the reader has to accept.
        Load(("Scene/0_Window.json", WindowFile), ("Scene/A_Root.json", RootFile));

        var panel = _engine.Scene.Find("UI Root/Panel")!;
        // Two numbers are enough for a vector: the missing z becomes 0 for a position and stays 1
        // for a scale. A single rotation number turns about z.
        Assert.Equal(new Vector3(10, 20, 0), panel.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), panel.LocalScale);
        Assert.Equal(90f, panel.LocalEulerAngles.Z);
        Assert.Equal((5, "ui"), (panel.Layer, panel.Tag));
        // Children declared in place come before those hung on by a file's parent path.
        Assert.Equal(new[] { "Other", "Window" }, panel.Children.Select(c => c.Name));

        var window = panel.Find("Window")!;
        var other = panel.Find("Other")!;
        var w = window.GetComponent<Gadget>()!;
        Assert.Equal("Hello \"world\"", w.Title);
        Assert.Equal((-3, 1.5f, true, Mood.Angry), (w.Count, w.Speed, w.Flag, w.Mood));
        Assert.Equal((new Vector2(4, 5), new Vector3(1, 2, 3)), (w.Size, w.Offset));
        // The alpha byte 80 in hex is 128, hence 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), w.Tint);
        Assert.Equal(new[] { 1, 2, 3 }, w.Numbers);
        Assert.Equal(new[] { "a", "b" }, w.Names);
        Assert.Equal((1, 9), (w.Limits!.Min, w.Limits.Max));
        // The value is beyond the range of a 32-bit integer, so it must be read as a long.
        Assert.Equal(9_000_000_000L, w.Big);
        // The path "../Other" starts at the window, climbs to the panel and goes down to its other
        // child.
        Assert.Same(other, w.Target);
        Assert.Same(other.GetComponent<Gadget>(), w.Peer);
        // "./Child" starts at the component's own object, while a path without dots starts at the
        // top of the scene.
        Assert.Equal(new[] { window.Find("Child"), _engine.Scene.Find("UI Root") }, w.Targets);

        // The component's first step already saw its values and references.
        Assert.Equal(w.Title, w.TitleAtCreate);
        Assert.Same(other, w.TargetAtCreate);
        Assert.True(window.ActiveInHierarchy);
        Assert.False(window.Find("Child")!.ActiveSelf);
    }

    [Fact]
    public void Templates_stay_out_of_the_scene_and_give_live_copies_with_their_own_references()
    {
        Load(("Scene/List.json", TemplateFile));
        var list = _engine.Scene.Find("List")!;

        var template = _engine.Templates.Find("Row")!;
        Assert.Null(_engine.Scene.Find("Row"));
        Assert.False(template.ActiveInHierarchy);
        // Null, and not the empty string Title starts with, shows that OnCreate has not run on the
        // template.
        Assert.Null(template.GetComponent<Gadget>()!.TitleAtCreate);

        var first = _engine.Templates.Instantiate("Row", list)!;
        var second = _engine.Templates.Instantiate("Row", list)!;
        Assert.Same(list, first.Parent);
        Assert.True(first.ActiveInHierarchy);
        Assert.Equal(new Vector3(0, -40, 0), first.LocalPosition);
        var row = first.GetComponent<Gadget>()!;
        // On a copy OnCreate does run, and the title is already filled by then.
        Assert.Equal("row", row.TitleAtCreate);
        // The reference must lead to this copy's own label, not to the template's.
        Assert.Same(first.Find("Label"), row.Target);
        Assert.Same(first.Find("Label"), Assert.Single(row.Targets));
        // Each copy needs its own list, or a change made to one row would show up in the other.
        Assert.NotSame(row.Targets, second.GetComponent<Gadget>()!.Targets);

        Assert.Null(_engine.Templates.Instantiate("Nope", list));
        // Only a template's own name can be instantiated; a path to one of its children yields
        // null. The count below shows that neither failed call added a child.
        Assert.Null(_engine.Templates.Instantiate("Row/Label", list));
        Assert.Equal(2, list.ChildCount);
    }

    [Fact]
    public void A_folder_loads_in_name_order_and_errors_name_the_file_below_it()
    {
        var folder = Directory.CreateTempSubdirectory("scene-test-").FullName;
        try
        {
            var scene = Path.Combine(folder, "Scene");
            Directory.CreateDirectory(Path.Combine(scene, "Windows"));
            File.WriteAllText(Path.Combine(scene, "Root.json"), RootFile);
            File.WriteAllText(Path.Combine(scene, "Windows", "Window.json"), WindowFile);
            _engine.LoadSceneDescription(scene);
            // Found only if the file in the subfolder was read as well and its parent path
            // resolved.
            Assert.NotNull(_engine.Scene.Find("UI Root/Panel/Window/Child"));

            // A number where the name should be text makes a fault on the first line.
            File.WriteAllText(Path.Combine(scene, "Windows", "Window.json"), "{ \"objects\": [ { \"name\": 3 } ] }");
            // A second engine starts with an empty scene, as the first already holds these
            // objects.
            using var other = new Engine(new EngineOptions { ComponentAssemblies = { typeof(Gadget).Assembly } });
            var ex = Assert.Throws<SceneDescriptionException>(() => other.LoadSceneDescription(scene));
            // The reported name starts at the loaded folder's own name and uses forward slashes,
            // whatever the platform's separator.
            Assert.Equal(("Scene/Windows/Window.json", 1), (ex.FileName, ex.Line));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Files_read_side_by_side_report_the_first_fault_in_name_order_and_keep_other_encodings()
    {
        var folder = Directory.CreateTempSubdirectory("scene-test-").FullName;
        try
        {
            var scene = Path.Combine(folder, "Scene");
            Directory.CreateDirectory(scene);
            // Written as little-endian UTF-16 with a byte order mark, so the reader has to detect
            // the encoding.
            File.WriteAllText(Path.Combine(scene, "Root.json"), RootFile, new System.Text.UnicodeEncoding(bigEndian: false, byteOrderMark: true));
            for (var i = 0; i < 40; i++)
            {
                // Files 17 and 31 lack a value on their second line. Two faults among forty files
                // show that the report follows name order and not whichever read finishes first.
                File.WriteAllText(Path.Combine(scene, $"W{i:00}.json"), i is 17 or 31 ? "{\n  \"objects\": [ { \"name\": } ]\n}" : "{ \"objects\": [] }");
            }

            var ex = Assert.Throws<SceneDescriptionException>(() => _engine.LoadSceneDescription(scene));
            Assert.Equal(("Scene/W17.json", 2), (ex.FileName, ex.Line));
            // Root.json is valid and sorts first, yet nothing of it was built, because one fault
            // stops the whole load.
            Assert.Null(_engine.Scene.Find("UI Root"));

            File.WriteAllText(Path.Combine(scene, "W17.json"), "{ \"objects\": [] }");
            File.WriteAllText(Path.Combine(scene, "W31.json"), "{ \"objects\": [] }");
            // The failed load left nothing behind, so the same engine can load the mended folder.
            // Finding the panel also proves that the UTF-16 file was decoded.
            _engine.LoadSceneDescription(scene);
            Assert.NotNull(_engine.Scene.Find("UI Root/Panel"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_read_ahead_loads_as_one_read_at_the_load_with_the_same_faults()
    {
        var folder = Directory.CreateTempSubdirectory("scene-test-").FullName;
        try
        {
            var scene = Path.Combine(folder, "Scene");
            Directory.CreateDirectory(scene);
            File.WriteAllText(Path.Combine(scene, "Root.json"), RootFile);
            File.WriteAllText(Path.Combine(scene, "W1.json"), "{\n  \"objects\": [ { \"name\": } ]\n}");
            // W1.json is already malformed, but Prefetch does not throw; the fault comes out of
            // the load that follows, with the same file name and line as without reading ahead.
            SceneDescriptionLoader.Prefetch(scene);
            var ex = Assert.Throws<SceneDescriptionException>(() => _engine.LoadSceneDescription(scene));
            Assert.Equal(("Scene/W1.json", 2), (ex.FileName, ex.Line));

            // A read-ahead serves one load of its own folder only; a load of another folder reads that one.
            File.WriteAllText(Path.Combine(scene, "W1.json"), """{ "parent": "UI Root/Panel", "objects": [ { "name": "Late" } ] }""");
            SceneDescriptionLoader.Prefetch(folder);
            _engine.LoadSceneDescription(scene);
            // "Late" exists only in the rewritten W1.json, so finding it shows that the text read
            // ahead earlier was not used again.
            Assert.NotNull(_engine.Scene.Find("UI Root/Panel/Late"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Registered_converters_take_over_their_type()
    {
        // Registered before loading, the converter receives the raw value and replaces
        // member-by-member filling. The text "2..7" splits into "2" and "7", giving a Min of 2 and
        // a Max of 7.
        _engine.SceneValues.Register(v =>
        {
            var parts = v.AsString().Split("..");
            return new Limits { Min = int.Parse(parts[0]), Max = int.Parse(parts[1]) };
        });

        Load(("Scene/X.json", """{ "objects": [ { "name": "X", "components": [ { "type": "Gadget", "Limits": "2..7" } ] } ] }"""));

        var limits = _engine.Scene.Find("X")!.GetComponent<Gadget>()!.Limits!;
        Assert.Equal((2, 7), (limits.Min, limits.Max));
    }

    public static TheoryData<string, int, string> Faults => new()
    {
        {
            """
            {
              "objects": [
                { "name": "A" }
                { "name": "B" }
              ]
            }
            """, 4, "malformed JSON"
        },
        { "{ \"objects\": [\n  { \"name\": \"A\",\n    \"components\": [ { \"type\": \"Nope\" } ] } ] }", 3, "unknown component type 'Nope'" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [\n { \"type\": \"Twin\" } ] } ] }", 2, "is ambiguous" },
        { Component("\"Titel\": \"x\""), 3, "unknown member 'Titel' on Gadget" },
        { Component("\"Count\": \"three\""), 3, "bad value for 'Count'" },
        { Component("\"Count\": 1.5"), 3, "whole number" },
        { Component("\"Count\": 12345678901"), 3, "fits Int32" },
        { Component("\"Mood\": \"Sad\""), 3, "'Sad' is not a name of Mood" },
        { Component("\"Mood\": \"1\""), 3, "'1' is not a name of Mood" },
        { Component("\"Size\": [1]"), 3, "expected 2 numbers" },
        { Component("\"Numbers\": [\n 1,\n 1.5 ]"), 5, "bad value for 'Numbers'" },
        { Component("\"Limits\": { \"Mini\": 1 }"), 3, "unknown member 'Mini' on Limits" },
        { Component("\"Limits\": { \"Min\": \"x\" }"), 3, "bad value for 'Limits.Min'" },
        { "{ \"objects\": [ { \"name\": \"A\", \"position\": [1, 2],\n \"components\": [ { \"type\": \"Gadget\", \"Count\": \"x\" } ] } ] }", 2, "bad value for 'Count'" },
        { Component("\"Tint\": \"#12\""), 3, "colour" },
        { Component("\"Target\": \"Nowhere/X\""), 3, "unknown object path 'Nowhere/X'" },
        { Component("\"Target\": \"R/Dup\""), 3, "is ambiguous" },
        { Component("\"Peer\": \"R\""), 3, "'R' has no Gadget component" },
        { Component("\"Target\": \"../../..\""), 3, "above the top" },
        { "{ \"parent\": \"Missing/Panel\",\n  \"objects\": [ { \"name\": \"A\" } ] }", 1, "unknown parent path 'Missing/Panel'" },
        { "{ \"templates\": [\n { \"name\": \"T\" },\n { \"name\": \"T\" } ] }", 3, "declared twice" },
        { "{ \"objects\": [ { \"name\": \"A\",\n \"name\": \"B\" } ] }", 2, "given twice" },
        { "{ \"objects\": [\n { \"active\": true } ] }", 2, "needs a \"name\"" },
        { "{ \"objects\": [ { \"name\": \"A/B\" } ] }", 1, "not a usable object name" },
        { "{ \"objects\": [ { \"name\": \"A\",\n \"childern\": [] } ] }", 2, "unknown key \"childern\"" },
        { "{ \"objects\": [ { \"name\": \"A\", \"active\": \"yes\" } ] }", 1, "true or false" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Every_fault_names_the_file_and_line_and_leaves_the_scene_untouched(string text, int line, string problem)
    {
        var ex = Assert.Throws<SceneDescriptionException>(() => Load(("Scene/T.json", text)));

        Assert.Equal("Scene/T.json", ex.FileName);
        Assert.Equal(line, ex.Line);
        // Problem carries the bare description, while Message puts the file name and line in front
        // of it.
        Assert.Contains(problem, ex.Problem, StringComparison.Ordinal);
        Assert.StartsWith("Scene/T.json, line " + line + ": ", ex.Message, StringComparison.Ordinal);
        // Many of the texts contain valid objects or templates beside the fault. Both collections
        // must still be empty, so checking has to finish before anything is added to the scene.
        Assert.Empty(_engine.Scene.Roots);
        Assert.Empty(_engine.Templates.Names);
    }

    // An object "R" with two children "Dup" and a widget on its child "A" whose members are on line 3.
    private static string Component(string members) =>
        "{ \"objects\": [ { \"name\": \"R\", \"children\": [ { \"name\": \"Dup\" }, { \"name\": \"Dup\" },\n"
        + "  { \"name\": \"A\", \"components\": [ { \"type\": \"Gadget\",\n"
        + "    " + members + " } ] } ] } ] }";

    /// <summary>
    /// Sources are passed on in the order given, so a test can choose which file comes first. Each
    /// call uses a new loader, but what it builds stays in the shared engine.
    /// </summary>
    private void Load(params (string Name, string Text)[] files) =>
        new SceneDescriptionLoader(_engine).Load(files.Select(f => new SceneSource(f.Name, f.Text)));
}
