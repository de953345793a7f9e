/*
 * Loads scene folders once from their JSON text and once from the binary form, and demands equal
 * results on two levels. SceneComparer walks the built objects and their components, while
 * SameValue walks the parsed values beneath them. A second theory edits a temporary copy of one
 * scene and checks that the loader then leaves the binary form and reads the text. Load creates a
 * separate engine per call, which the tests must dispose, and the scene registries are cleared
 * after each test.
 */
using System.Collections;
using System.Reflection;
using Platform;
using Platform.Scene;
using Platform.SceneDescription;

namespace Client.Tests.Core.Startup;

using Client.Battle;
using Client.Core;

/// <summary>
/// The scene's binary form, written at build time, must build what the text builds: every scene folder shipped,
/// loaded both ways, object by object and member by member; and a file changed after the build is read from its text.
/// </summary>
[Collection("Client")]
public sealed class SceneFormTests
{
    private static readonly string Resources = Platform.Resources.ResourceStore.DefaultRoot;

    /// <summary>Every scene folder the resources ship: the game's and each test scene's.</summary>
    public static TheoryData<string> Folders()
    {
        var folders = new TheoryData<string> { "Scene" };
        foreach (var dir in Directory.GetDirectories(Path.Combine(Resources, "TestScenes")).Order(StringComparer.Ordinal))
        {
            folders.Add("TestScenes/" + Path.GetFileName(dir));
        }

        return folders;
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void Both_forms_of_a_scene_build_the_same_objects_components_and_members(string folder)
    {
        var full = Path.Combine(Resources, folder);

        var (fromText, textUsedForm) = Load(full, useForms: false);
        var (fromForm, formUsedForm) = Load(full, useForms: true);
        try
        {
            // Checked first: if the loader fell back to the text, the comparison would set text
            // against text and prove nothing.
            Assert.False(textUsedForm);
            Assert.True(formUsedForm);
            new SceneComparer(fromText, fromForm).Compare();

            // The values, file by file: the same kinds, lines, texts and members.
            foreach (var (name, text, form) in SceneDescriptionLoader.BothForms(full))
            {
                Assert.True(form is not null, "no binary form for " + name);
                SameValue(text!, form, name);
            }
        }
        finally
        {
            fromText.Dispose();
            fromForm.Dispose();
            // Stands in the finally block so that a failed comparison does not leave registry
            // entries to the next test.
            EngineScene.ClearRegistries();
        }
    }

    /// <summary>
    /// Each case holds a label, an edit and whether the binary form may still be used. A single
    /// added space already rules it out, so harmless changes count too, and so do a renamed and an
    /// added file.
    /// </summary>
    public static TheoryData<string, Action<string>, bool> Edits() => new()
    {
        { "unchanged", static _ => { }, true },
        { "a value changed", static dir => Edit(dir, static t => t.Replace("\"name\": \"Grid\"", "\"name\": \"Grid2\"", StringComparison.Ordinal)), false },
        { "one space more", static dir => Edit(dir, static t => t + " "), false },
        { "a file renamed", static dir => File.Move(First(dir), Path.Combine(dir, "zz-renamed.json")), false },
        { "a file added", static dir => File.WriteAllText(Path.Combine(dir, "zz-added.json"), "{ \"objects\": [ { \"name\": \"Added\" } ] }"), false },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_scene_file_changed_after_the_build_is_read_from_its_text(string change, Action<string> edit, bool formTaken)
    {
        // The edits work on a temporary copy, so the shipped resources stay as they were built.
        var copy = Directory.CreateTempSubdirectory("scene-form-");
        try
        {
            var source = Path.Combine(Resources, "TestScenes", "pathfinding");
            // Only JSON files are copied, yet the unchanged case expects the binary form, so the
            // form is found without a file of another type beside the text.
            foreach (var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
            {
                // The relative path keeps subfolders, which the recursive search may return.
                var target = Path.Combine(copy.FullName, "pathfinding", Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            var folder = Path.Combine(copy.FullName, "pathfinding");
            edit(folder);
            var (engine, usedForm) = Load(folder, useForms: true);
            using (engine)
            {
                Assert.True(formTaken == usedForm, change);
                // Beyond the flag, this proves that the edited text was really read: the root
                // carries its new name.
                if (change == "a value changed")
                {
                    Assert.Contains(engine.Scene.Roots, static r => r.Name == "Grid2");
                }
            }
        }
        finally
        {
            copy.Delete(recursive: true);
            EngineScene.ClearRegistries();
        }
    }

    /// <summary>
    /// Sorted so that the same file is edited on every machine. An empty folder would make First
    /// throw.
    /// </summary>
    private static string First(string dir) => Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).First();

    /// <summary>
    /// An edit that finds nothing to replace writes the same text back; the binary form would then
    /// still be taken and the case would fail.
    /// </summary>
    private static void Edit(string dir, Func<string, string> change)
    {
        var file = First(dir);
        File.WriteAllText(file, change(File.ReadAllText(file)));
    }

    /// <summary>
    /// Returns the engine together with the loader's own word on which form it used. The caller
    /// owns the engine and has to dispose it.
    /// </summary>
    private static (Engine Engine, bool FromForm) Load(string folder, bool useForms)
    {
        // The client's assembly is named so that the component types in the scene files can be
        // found.
        var engine = new Engine(new EngineOptions { ComponentAssemblies = { typeof(ClientBoot).Assembly } });
        // Must come before LoadFolder, so that the layer is known while objects are being built.
        engine.Layers.Define(ChangeLayerEx.BattleGroundLayerId, ChangeLayerEx.BattleGroundLayer);
        var loader = new SceneDescriptionLoader(engine) { UseForms = useForms };
        loader.LoadFolder(folder);
        return (engine, loader.FromForm);
    }

    /// <summary>
    /// Recurses through list items and properties and extends the path on the way, so a failure
    /// names a place such as file.json.objects[0].name.
    /// </summary>
    private static void SameValue(SceneValue text, SceneValue form, string at)
    {
        Assert.True(text.Kind == form.Kind && text.Line == form.Line && text.Text == form.Text && text.Bool == form.Bool, at + ": " + text.Describe() + " / " + form.Describe());
        Assert.True(text.Items.Count == form.Items.Count, at + ": items");
        for (var i = 0; i < text.Items.Count; i++)
        {
            SameValue(text.Items[i], form.Items[i], at + "[" + i + "]");
        }

        // Keys must match in order as well, which lets the loop below pair the properties by
        // index.
        Assert.True(text.Properties.Select(static p => p.Key).SequenceEqual(form.Properties.Select(static p => p.Key)), at + ": keys");
        for (var i = 0; i < text.Properties.Count; i++)
        {
            SameValue(text.Properties[i].Value, form.Properties[i].Value, at + "." + text.Properties[i].Key);
        }
    }

    /// <summary>Walks two scenes side by side; references match when they reach the same place in their own scene.</summary>
    private sealed class SceneComparer
    {
        private readonly Engine _a;
        private readonly Engine _b;
        /// <summary>
        /// Maps an object to its place in the walk. Keys are compared by identity, so objects that
        /// look alike stay apart.
        /// </summary>
        private readonly Dictionary<SceneObject, int> _placeA = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<SceneObject, int> _placeB = new(ReferenceEqualityComparer.Instance);

        public SceneComparer(Engine a, Engine b)
        {
            _a = a;
            _b = b;
        }

        /// <summary>
        /// Numbers both scenes before comparing anything, because a member may refer to an object
        /// that comes later in the walk.
        /// </summary>
        public void Compare()
        {
            var a = Tops(_a);
            var b = Tops(_b);
            Number(a, _placeA);
            Number(b, _placeB);
            // Places run from 0 without gaps, so equal counts guarantee that each place of one
            // scene has a partner in the other.
            Assert.Equal(_placeA.Count, _placeB.Count);
            foreach (var (objA, i) in _placeA)
            {
                var objB = _placeB.First(p => p.Value == i).Key;
                SameObject(objA, objB);
            }
        }

        /// <summary>
        /// Templates do not hang below the roots and are added after them, sorted by name so that
        /// both lists have the same order.
        /// </summary>
        private static List<SceneObject> Tops(Engine engine) =>
            [.. engine.Scene.Roots, .. engine.Templates.Names.Order(StringComparer.Ordinal).Select(n => engine.Templates.Find(n)!)];

        /// <summary>
        /// Numbers objects depth first, parents before children. Pushing in reverse makes the stack
        /// give them back in scene order: tops A and B, with C and D below A, become A 0, C 1, D 2,
        /// B 3. An object reached twice would make Add throw.
        /// </summary>
        private static void Number(List<SceneObject> tops, Dictionary<SceneObject, int> places)
        {
            var stack = new Stack<SceneObject>(Enumerable.Reverse(tops));
            while (stack.TryPop(out var o))
            {
                places.Add(o, places.Count);
                for (var i = o.ChildCount - 1; i >= 0; i--)
                {
                    stack.Push(o.GetChild(i));
                }
            }
        }

        private void SameObject(SceneObject a, SceneObject b)
        {
            var at = Path(a);
            Assert.True(a.Name == b.Name && a.ActiveSelf == b.ActiveSelf && a.Tag == b.Tag && a.Layer == b.Layer, at);
            Assert.True(a.LocalPosition == b.LocalPosition && a.LocalScale == b.LocalScale && a.LocalEulerAngles == b.LocalEulerAngles, at + ": transform");
            Assert.True(a.Components.Count == b.Components.Count, at + ": components");
            for (var i = 0; i < a.Components.Count; i++)
            {
                var (ca, cb) = (a.Components[i], b.Components[i]);
                Assert.True(ca.GetType() == cb.GetType(), at + ": component " + i);
                // Takes the member names from the scene's own reflection, so the comparison
                // follows what a scene file can set. Members without a public way to read them are
                // skipped.
                foreach (var member in SceneMember.Reflect(ca.GetType()).Keys)
                {
                    var read = Reader(ca.GetType(), member);
                    if (read is not null)
                    {
                        Same(read(ca), read(cb), at + ": " + ca.GetType().Name + "." + member, 0);
                    }
                }
            }
        }

        /// <summary>
        /// Climbs from the type to its bases and looks only at members declared on each level. The
        /// nearest declaration wins, and a member hidden by a derived class cannot make the lookup
        /// ambiguous.
        /// </summary>
        private static Func<object, object?>? Reader(Type type, string name)
        {
            for (var t = type; t is not null; t = t.BaseType)
            {
                const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
                if (t.GetField(name, Flags) is { } f)
                {
                    return f.GetValue;
                }

                if (t.GetProperty(name, Flags) is { GetMethod.IsPublic: true } p)
                {
                    return p.GetValue;
                }
            }

            return null;
        }

        /// <summary>
        /// The order of the cases matters: a string is also a sequence, so it has to be caught
        /// before the IEnumerable case, and scene objects and components are matched by place
        /// before their contents could be walked.
        /// </summary>
        private void Same(object? a, object? b, string at, int depth)
        {
            switch (a)
            {
                case null:
                    Assert.True(b is null, at);
                    return;
                case SceneObject oa:
                    // The two loads share no scene objects, so references are equal when their
                    // targets have the same number.
                    Assert.True(b is SceneObject ob && Place(_placeA, oa) == Place(_placeB, ob), at);
                    return;
                case Component ca:
                    Assert.True(b is Component cb && ca.GetType() == cb.GetType() && Place(_placeA, ca.SceneObject) == Place(_placeB, cb.SceneObject), at);
                    return;
                case string or ValueType:
                    Assert.True(a.Equals(b), at + ": " + a + " / " + b);
                    return;
                // Delegates built by two loads may be bound to different targets, so they are not
                // compared.
                case Delegate:
                    return;
                case IEnumerable listA:
                    var itemsA = listA.Cast<object?>().ToList();
                    // Fails with a clear message when the other side is null or not a sequence.
                    var itemsB = Assert.IsAssignableFrom<IEnumerable>(b).Cast<object?>().ToList();
                    Assert.True(itemsA.Count == itemsB.Count, at + ": count");
                    for (var i = 0; i < itemsA.Count; i++)
                    {
                        Same(itemsA[i], itemsB[i], at + "[" + i + "]", depth + 1);
                    }

                    return;
            }

            // A nested value (a click binding, a record of settings): its public state, a few levels down.
            Assert.True(b is not null && a.GetType() == b.GetType(), at);
            // Ends the recursion for values that refer back to themselves. Below this depth the
            // type has been checked, but not the contents; steps into lists count as levels too.
            if (depth > 4)
            {
                return;
            }

            foreach (var f in a.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                Same(f.GetValue(a), f.GetValue(b), at + "." + f.Name, depth + 1);
            }

            foreach (var p in a.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
            {
                // Indexers need arguments and cannot be read here, so they are left out.
                if (p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                {
                    Same(p.GetValue(a), p.GetValue(b), at + "." + p.Name, depth + 1);
                }
            }
        }

        // A place outside the scene (an object of neither scene) counts as no place.
        private static int Place(Dictionary<SceneObject, int> places, SceneObject? o) => o is not null && places.TryGetValue(o, out var i) ? i : -1;

        /// <summary>
        /// Builds a readable path such as Main/Camera for failure messages. Siblings may share a
        /// name, so matching relies on places instead.
        /// </summary>
        private static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
    }
}
