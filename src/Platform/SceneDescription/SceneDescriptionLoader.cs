using Platform.Logging;
using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// Builds the scene from description files. A file is a JSON object:
/// <code>
/// { "parent": "UI Root (2D)/Camera",          // optional: where "objects" go; absent: they are scene roots
///   "objects":   [ { "name": "Login", "active": false, "position": [0, 10], "scale": [1, 1], "rotation": 90,
///                    "tag": "", "layer": 5,
///                    "components": [ { "type": "Label", "Text": "Hello", "Target": "./Child" } ],
///                    "children": [ ... ] } ],
///   "templates": [ { "name": "Row", ... } ] }  // built out of the scene, copied through <see cref="TemplateStore"/>
/// </code>
/// Files are taken in name order; a file whose parent comes from a later file waits for it. Member values
/// (references among them) are set once every file is built, and the new objects go live only then, so a
/// component's first steps see its values. Any fault throws one <see cref="SceneDescriptionException"/> naming
/// the file and the line, and leaves the scene as it was.
/// </summary>
public sealed class SceneDescriptionLoader
{
    // Bytes a load allocates per byte of description text (values, objects, components): under 20 measured.
    private const long AllocatedPerFileByte = 40;

    private static readonly string[] FileKeys = { "parent", "objects", "templates" };

    private readonly Engine _engine;
    private readonly ComponentTypeRegistry _types;
    private readonly ValueConverterRegistry _values;
    private readonly TemplateStore _templates;

    public SceneDescriptionLoader(Engine engine)
        : this(engine, engine.ComponentTypes, engine.SceneValues, engine.Templates)
    {
    }

    public SceneDescriptionLoader(Engine engine, ComponentTypeRegistry types, ValueConverterRegistry values, TemplateStore templates)
    {
        _engine = engine;
        _types = types;
        _values = values;
        _templates = templates;
    }

    private static readonly Lock PrefetchGate = new();
    private static (string Folder, Task<FolderText> Text)? _prefetched;

    /// <summary>
    /// Starts reading and parsing the files below the folder on workers, for the one <see cref="LoadFolder"/> of
    /// that folder that follows (a program's start, before its engine is made): the load then waits only for what
    /// is not done yet, with the same result and the same faults.
    /// </summary>
    public static void Prefetch(string folder, System.Reflection.Assembly? forms = null)
    {
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full))
        {
            return;
        }

        lock (PrefetchGate)
        {
            // The assembly's forms are read beside the first files.
            var known = forms is null ? null : Task.Run(() =>
            {
                SceneForm.Add(forms);
                StartTrace.Mark("scene forms known");
            });
            _prefetched = (full, Task.Run(() => FolderText.Read(full, useForm: true, known)));
        }
    }

    /// <summary>Loads every "*.json" below the folder; errors name files as "&lt;folder name&gt;/&lt;relative path&gt;".</summary>
    public IReadOnlyList<SceneObject> LoadFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full))
        {
            throw new DirectoryNotFoundException("scene description folder '" + folder + "' does not exist");
        }

        Task<FolderText>? prefetched = null;
        lock (PrefetchGate)
        {
            if (_prefetched is { } p)
            {
                _prefetched = null;
                prefetched = p.Folder == full ? p.Text : null;
            }
        }

        var text = prefetched?.GetAwaiter().GetResult() is { } early && (UseForms || !early.FromForm) ? early : FolderText.Read(full, UseForms);
        FromForm = text.FromForm;
        StartTrace.Mark(text.FromForm ? "scene files read, their binary form taken" : "scene files read and parsed");

        // Everything the load makes lives on with the scene.
        using var region = NoCollectionRegion.Begin(text.Bytes * AllocatedPerFileByte);

        // The first file that cannot be read, in name order, is the one reported.
        for (var i = 0; i < text.Faults.Length; i++)
        {
            if (text.Faults[i] is { } fault)
            {
                throw new SceneDescriptionException(text.Sources[i].Name, 1, "the file cannot be read: " + fault.Message, fault);
            }
        }

        return Load(text.Sources, text.Parsed, text.FromForm);
    }

    /// <summary>Whether a folder's load may take the binary form of its files (on by default; a test holds both forms to each other).</summary>
    internal bool UseForms { get; init; } = true;

    /// <summary>Whether the last <see cref="LoadFolder"/> took the files' binary form rather than parsing their text.</summary>
    internal bool FromForm { get; private set; }

    /// <summary>The files of a folder in name order, read and parsed on all cores, each with its fault.</summary>
    private sealed class FolderText
    {
        private FolderText(SceneSource[] sources, Exception?[] faults, (SceneValue? Root, Exception? Fault)[] parsed, long bytes, bool fromForm)
        {
            Sources = sources;
            Faults = faults;
            Parsed = parsed;
            Bytes = bytes;
            FromForm = fromForm;
        }

        /// <summary>The values come from the files' binary form (their hash matched), not from parsing them.</summary>
        public bool FromForm { get; }

        public SceneSource[] Sources { get; }

        public Exception?[] Faults { get; }

        public (SceneValue? Root, Exception? Fault)[] Parsed { get; }

        public long Bytes { get; }

        /// <param name="formsKnown">Ends once the forms that may hold these files are known; null when they are.</param>
        public static FolderText Read(string full, bool useForm, Task? formsKnown = null)
        {
            var prefix = Path.GetFileName(Path.TrimEndingDirectorySeparator(full));
            var files = new List<(string Name, FileInfo File)>();
            long bytes = 0;
            foreach (var file in new DirectoryInfo(full).EnumerateFiles("*.json", SearchOption.AllDirectories))
            {
                files.Add((prefix + "/" + Path.GetRelativePath(full, file.FullName).Replace('\\', '/'), file));
                bytes += file.Length;
            }

            files.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
            using var region = NoCollectionRegion.Begin(bytes * AllocatedPerFileByte);
            var sources = new SceneSource[files.Count];
            var faults = new Exception?[files.Count];
            var parsed = new (SceneValue? Root, Exception? Fault)[files.Count];

            // A file is parsed as soon as it is read; one that cannot be read keeps its name for the message. The
            // largest go first, so that no core is left with a big file at the end while the others wait.
            var bySize = new int[files.Count];
            for (var i = 0; i < bySize.Length; i++)
            {
                bySize[i] = i;
            }

            Array.Sort(bySize, (a, b) => files[b].File.Length.CompareTo(files[a].File.Length));
            // The form of files of these names is read alongside, each file's values as soon as it is hashed; they
            // are taken only if the hash of all the files is the form's.
            var names = files.ConvertAll(static f => f.Name).ToArray();
            var candidate = new Lazy<SceneForm?>(() =>
            {
                formsKnown?.Wait();
                return useForm ? SceneForm.Named(names) : null;
            });
            var hashes = new ulong?[files.Count];
            var fromForm = new SceneValue?[files.Count];
            var formFault = (Exception?)null;
            Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(bySize, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering), i =>
            {
                try
                {
                    sources[i] = SceneDescriptionLoader.Read(files[i].Name, files[i].File.FullName);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    sources[i] = new SceneSource(files[i].Name, string.Empty);
                    faults[i] = ex;
                    return;
                }

                if (sources[i].Utf8 is { } utf8 && candidate.Value is { } form)
                {
                    hashes[i] = SceneTextHash.OfFile(utf8);
                    try
                    {
                        fromForm[i] = form.Root(i);
                    }
                    catch (Exception ex) when (ex is InvalidDataException or IndexOutOfRangeException or ArgumentOutOfRangeException or OverflowException)
                    {
                        formFault = ex;
                    }
                }
                else
                {
                    parsed[i] = Build.Parse(sources[i]);
                }
            });

            StartTrace.Mark("scene files read on workers");
            if (candidate.Value is { } taken && formFault is null && Hash(sources, hashes) == taken.Hash)
            {
                for (var i = 0; i < parsed.Length; i++)
                {
                    parsed[i] = (fromForm[i], null);
                }

                return new FolderText(sources, faults, parsed, bytes, fromForm: true);
            }

            if (formFault is not null)
            {
                Log.Warning("scene description: the binary form cannot be read (" + formFault.GetType().Name + "); the files are parsed instead");
            }

            // Edited files (or a build without the form): their text, as parsed here.
            Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(bySize, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering), i =>
            {
                if (faults[i] is null && parsed[i] == default)
                {
                    parsed[i] = Build.Parse(sources[i]);
                }
            });
            return new FolderText(sources, faults, parsed, bytes, fromForm: false);
        }
    }

    /// <summary>Each file of the folder with its value as parsed from its text and as taken from its binary form (null without one).</summary>
    internal static (string Name, SceneValue? Text, SceneValue? Form)[] BothForms(string folder)
    {
        var full = Path.GetFullPath(folder);
        var text = FolderText.Read(full, useForm: false);
        var form = FolderText.Read(full, useForm: true);
        return [.. text.Sources.Select((s, i) => (s.Name, text.Parsed[i].Root, form.FromForm ? form.Parsed[i].Root : null))];
    }

    // The folder's content hash; null when a file was not read or not hashed.
    private static ulong? Hash(SceneSource[] sources, ulong?[] hashes)
    {
        var hash = SceneTextHash.Start;
        for (var i = 0; i < sources.Length; i++)
        {
            if (hashes[i] is not { } file)
            {
                return null;
            }

            hash = SceneTextHash.AddFile(hash, sources[i].Name, file);
        }

        return hash;
    }

    // UTF-8 files are parsed as read; anything else is decoded as a text file would be.
    private static SceneSource Read(string name, string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        var otherMark = span.StartsWith(stackalloc byte[] { 0xFF, 0xFE }) || span.StartsWith(stackalloc byte[] { 0xFE, 0xFF })
            || span.StartsWith(stackalloc byte[] { 0x00, 0x00, 0xFE, 0xFF });
        if (!otherMark && System.Text.Unicode.Utf8.IsValid(span))
        {
            return new SceneSource(name, string.Empty) { Utf8 = bytes };
        }

        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return new SceneSource(name, reader.ReadToEnd());
    }

    /// <summary>Builds the sources in the given order; returns the objects placed at the top of each file.</summary>
    public IReadOnlyList<SceneObject> Load(IEnumerable<SceneSource> sources) => Load(sources, null, fromForm: false);

    private List<SceneObject> Load(IEnumerable<SceneSource> sources, (SceneValue? Root, Exception? Fault)[]? parsed, bool fromForm)
    {
        var build = new Build(this);
        try
        {
            build.Run(sources, parsed, fromForm);
        }
        catch
        {
            build.Undo();
            throw;
        }

        return build.Placed;
    }

    /// <summary>The state of one load: what was built, where it goes, and what still needs values.</summary>
    private sealed class Build
    {
        private readonly SceneDescriptionLoader _loader;
        private readonly ScenePaths _paths;
        private readonly List<(string File, SceneObject Object, SceneValue Description)> _objects = new();
        private readonly List<(string File, SceneObject Owner, Component Component, SceneValue Description)> _components = new();
        private readonly List<(string Name, SceneObject Template)> _newTemplates = new();

        public Build(SceneDescriptionLoader loader)
        {
            _loader = loader;
            _paths = new ScenePaths(loader._engine.Scene);
        }

        public List<SceneObject> Placed { get; } = new();

        // Whether every file set its early values (see SceneFileBuild.SetEarlyValues).
        private bool _early;

        public void Run(IEnumerable<SceneSource> sources, (SceneValue? Root, Exception? Fault)[]? parsed, bool fromForm)
        {
            // A form's object numbers count this load's objects, in a scene that had none before it.
            var numbered = fromForm && _loader._engine.Scene.Roots.Count == 0;
            var list = sources as IReadOnlyList<SceneSource> ?? sources.ToList();
            parsed ??= ParseAll(list);
            var files = new List<(string Name, SceneValue Root)>(list.Count);
            var sizes = new int[list.Count];
            for (var i = 0; i < list.Count; i++)
            {
                var s = list[i];
                var root = parsed[i].Root ?? throw Rethrown(parsed[i].Fault!);
                if (root.Kind != SceneValueKind.Map)
                {
                    throw new SceneDescriptionException(s.Name, root.Line, "a description file is an object with \"objects\" and/or \"templates\"");
                }

                SceneFileBuild.CheckKeys(s.Name, root, FileKeys);
                files.Add((s.Name, root));
                sizes[i] = s.Utf8?.Length ?? s.Text.Length;
            }

            StartTrace.Mark("scene parsed");
            var built = BuildAll(files, sizes);
            _early = Array.TrueForAll(built, static f => f.EarlyValuesSet);
            StartTrace.Mark("scene objects built");
            foreach (var file in built)
            {
                TakeTemplates(file);
            }

            PlaceObjects(files, built);
            StartTrace.Mark("scene objects placed");
            SetValues(built, numbered ? Numbered(built) : null);
            StartTrace.Mark("scene values set");
            GoLive();
            StartTrace.Mark("scene live");
        }

        // Files parse on all cores; the caller goes through them in order, so the first fault in order is the one thrown.
        private static (SceneValue? Root, Exception? Fault)[] ParseAll(IReadOnlyList<SceneSource> sources)
        {
            var parsed = new (SceneValue? Root, Exception? Fault)[sources.Count];
            Parallel.For(0, sources.Count, i => parsed[i] = Parse(sources[i]));
            return parsed;
        }

        public static (SceneValue? Root, Exception? Fault) Parse(SceneSource s)
        {
            try
            {
                return (s.Utf8 is { } bytes ? SceneJsonReader.Parse(s.Name, bytes) : SceneJsonReader.Parse(s.Name, s.Text), null);
            }
            catch (Exception ex)
            {
                return (null, ex);
            }
        }

        private static Exception Rethrown(Exception fault)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
            return fault;
        }

        // Each file's objects are built on their own, on all cores, the largest files first.
        private SceneFileBuild[] BuildAll(List<(string Name, SceneValue Root)> files, int[] sizes)
        {
            var built = new SceneFileBuild[files.Count];
            var engine = _loader._engine;
            var types = _loader._types;

            // Values set on several threads at once only through the built-in conversions, which share nothing.
            var values = _loader._values.TypedConversionsBuiltIn() ? _loader._values : null;
            if (files.Count < 2)
            {
                for (var i = 0; i < files.Count; i++)
                {
                    built[i] = SceneFileBuild.Run(files[i].Name, files[i].Root, engine, types, values);
                }

                return built;
            }

            var bySize = new int[files.Count];
            for (var i = 0; i < bySize.Length; i++)
            {
                bySize[i] = i;
            }

            Array.Sort(bySize, (a, b) => sizes[b].CompareTo(sizes[a]));
            Parallel.ForEach(
                System.Collections.Concurrent.Partitioner.Create(bySize, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering),
                i => built[i] = SceneFileBuild.Run(files[i].Name, files[i].Root, engine, types, values));
            return built;
        }

        /// <summary>Takes back what was put into the scene; nothing of it was live yet.</summary>
        public void Undo()
        {
            for (var i = Placed.Count - 1; i >= 0; i--)
            {
                Placed[i].DetachFromParent();
            }

            Placed.Clear();
        }

        private void TakeTemplates(SceneFileBuild file)
        {
            foreach (var (template, desc) in file.Templates)
            {
                if (_loader._templates.Contains(template.Name) || _newTemplates.Exists(t => t.Name == template.Name))
                {
                    throw new SceneDescriptionException(file.File, desc.Line, "a template named '" + template.Name + "' is declared twice");
                }

                _newTemplates.Add((template.Name, template));
                _paths.AddTemplate(template);
            }

            if (file.TemplateFault is { } fault)
            {
                throw Rethrown(fault);
            }

            Take(file, file.TemplateObjects, _early ? file.LateTemplateComponents : file.TemplateComponents);
        }

        // What the values in order set: after early values, only the components they left something to set (and
        // no object's own values); else everything.
        private void Take(SceneFileBuild file, List<(SceneObject Object, SceneValue Description)> objects, List<(SceneObject Owner, Component Component, SceneValue Description)> components)
        {
            if (!_early)
            {
                foreach (var (obj, desc) in objects)
                {
                    _objects.Add((file.File, obj, desc));
                }
            }

            foreach (var (owner, component, desc) in components)
            {
                _components.Add((file.File, owner, component, desc));
            }
        }

        // Files whose parent is not there yet wait for the files that bring it.
        private void PlaceObjects(List<(string Name, SceneValue Root)> files, SceneFileBuild[] built)
        {
            var waiting = new List<int>();
            for (var i = 0; i < files.Count; i++)
            {
                if (files[i].Root.Get("objects") is not null)
                {
                    waiting.Add(i);
                }
            }

            while (waiting.Count > 0)
            {
                var placedAny = false;
                for (var w = 0; w < waiting.Count; w++)
                {
                    var (file, root) = files[waiting[w]];
                    var parentValue = root.Get("parent");
                    SceneObject? parent = null;
                    if (parentValue is { IsNull: false })
                    {
                        var path = SceneFileBuild.Text(file, parentValue, "parent");
                        var found = Located(file, parentValue.Line, () => _paths.FindAll(path, null));
                        if (found.Count == 0)
                        {
                            continue;
                        }

                        if (found.Count > 1)
                        {
                            throw new SceneDescriptionException(file, parentValue.Line, "parent path '" + path + "' is ambiguous");
                        }

                        parent = found[0];
                    }

                    var made = built[waiting[w]];
                    if (made.ObjectFault is { } fault)
                    {
                        throw Rethrown(fault);
                    }

                    foreach (var obj in made.Objects)
                    {
                        if (parent is null)
                        {
                            _loader._engine.Scene.AddRoot(obj);
                        }
                        else
                        {
                            parent.AttachChildRaw(obj);
                        }

                        Placed.Add(obj);
                    }

                    Take(made, made.PlacedObjects, _early ? made.LatePlacedComponents : made.PlacedComponents);
                    waiting.RemoveAt(w--);
                    placedAny = true;
                }

                if (!placedAny)
                {
                    var (file, root) = files[waiting[0]];
                    var parentValue = root.Get("parent")!;
                    throw new SceneDescriptionException(file, parentValue.Line, "unknown parent path '" + parentValue.Text + "'");
                }
            }
        }

        // The load's objects in the order a binary form numbers them: file by file, templates' objects first.
        private static List<SceneObject> Numbered(SceneFileBuild[] built)
        {
            var all = new List<SceneObject>();
            foreach (var file in built)
            {
                foreach (var (obj, _) in file.TemplateObjects)
                {
                    all.Add(obj);
                }

                foreach (var (obj, _) in file.PlacedObjects)
                {
                    all.Add(obj);
                }
            }

            return all;
        }

        private void SetValues(SceneFileBuild[] built, List<SceneObject>? numbered)
        {
            // Values were set early where every file could (see SceneFileBuild.SetEarlyValues); otherwise, or after
            // a fault there, every value is set here, in order, so that the first fault in order is the one thrown.
            var early = _early;
            var context = new SceneValueContext(_loader._values, (path, origin) => _paths.Resolve(path, origin)) { Targets = numbered };
            if (!early)
            {
                foreach (var (file, obj, desc) in _objects)
                {
                    context.FileName = file;
                    context.Origin = obj;
                    SceneFileBuild.SetObjectValues(context, obj, desc, _loader._engine);
                }
            }

            context.EndMember();
            foreach (var (file, owner, component, desc) in _components)
            {
                context.FileName = file;
                context.Origin = owner;
                context.Pass = early && SceneMember.FillOf(component.GetType()) is not null ? ScenePass.Late : ScenePass.All;
                context.FillMembers(component, desc, reservedKey: "type");
            }
        }

        private void GoLive()
        {
            foreach (var (name, template) in _newTemplates)
            {
                _loader._templates.Add(name, template);
            }

            // Lifecycle steps may throw; they are logged there and the rest of the scene still goes live.
            foreach (var obj in Placed)
            {
                _loader._engine.Lifecycle.RefreshActive(obj);
            }
        }

        private static T Located<T>(string file, int line, Func<T> find)
        {
            try
            {
                return find();
            }
            catch (FormatException ex)
            {
                throw new SceneDescriptionException(file, line, ex.Message, ex);
            }
        }
    }
}
