using Platform;
using Platform.Scene;

namespace Client.Tests.Support;

using Client.Ui;

/// <summary>A fresh engine with a UI root and empty UI registries; widgets are made in code.</summary>
internal sealed class UiTestScene : EngineScene
{
    public UiTestScene(bool withRoot = true, string? resourceRoot = null)
    {
        UI_IDManager.Reset();
        DetectOnHoverMousePressed.Reset();
        Engine = new Engine(new EngineOptions { LogSink = Log, ResourceRoot = resourceRoot, RandomSeed = 3 });
        Engine.ComponentTypes.AddAssembly(typeof(UI_ID).Assembly);
        Root = withRoot ? Engine.Ui.CreateRoot() : null;
    }

    public SceneObject? Root { get; }

    /// <summary>An object under the parent (default: the UI root), with a widget number when given.</summary>
    public SceneObject Add(string name, SceneObject? parent = null, int? id = null, bool active = true)
    {
        var obj = Engine.Scene.CreateObject(name, parent ?? Root, active);
        if (id is { } number)
        {
            obj.AddComponent<UI_ID>().m_ID = number;
        }

        return obj;
    }

    public T Add<T>(string name, SceneObject? parent = null, int? id = null, bool active = true)
        where T : Component, new() => Add(name, parent, id, active).AddComponent<T>();

    public void Frames(int n = 1) => Engine.StepFrames(n);

    public void Seconds(double seconds) => Engine.StepSeconds(seconds);
}
