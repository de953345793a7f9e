using Platform;
using Platform.Scene;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// The bare client registry: a fresh engine with a UI root, an empty widget registry, empty game tables and player
/// data in the registry.
/// Components are made on plain objects; widgets under the UI root carry numbers. Every registry entry is
/// cleared again afterwards.
/// </summary>
public sealed class RegistryScene : EngineScene
{
    public RegistryScene()
    {
        MainRegistry.Clear();
        UI_IDManager.Reset();
        ErrorList.Clear();
        Engine = new Engine(new EngineOptions { LogSink = Log, RandomSeed = 5 });
        Engine.ComponentTypes.AddAssembly(typeof(Main).Assembly);
        Root = Engine.Ui.CreateRoot();
        Main.m_GameTableManager = Tables;
        Main.m_UserData = Add<UserData>();
        Main.m_UserData.m_SelectedLanguageIndex = 1;
    }

    public SceneObject Root { get; }

    public GameTableManager Tables { get; } = new();

    /// <summary>A component on an object of its own, outside the UI.</summary>
    public T Add<T>()
        where T : Component, new() => Engine.Scene.CreateObject(typeof(T).Name).AddComponent<T>();

    /// <summary>A widget with that number under the UI root, carrying a component of type <typeparamref name="T"/>.</summary>
    public T Widget<T>(int id, bool active = true)
        where T : Component, new()
    {
        var obj = Engine.Scene.CreateObject("widget " + id, Root, active);
        obj.AddComponent<UI_ID>().m_ID = id;
        return obj.AddComponent<T>();
    }

    /// <summary>Builds the widget registry and runs the window's set-up, as start-up does.</summary>
    public T Window<T>()
        where T : GameWindow, new()
    {
        UI_IDManager.Init();
        var window = Add<T>();
        window.InitGUI();
        return window;
    }

    public void Text(int index, string text) => ErrorList.m_ErrorList.Add(new ErrorListStruct { m_Index = index, m_Text = text });
}
