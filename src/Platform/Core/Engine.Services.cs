using Platform.Audio;
using Platform.Devices;
using Platform.Input;
using Platform.Net;
using Platform.SceneDescription;
using Platform.Scene;

namespace Platform;

public sealed partial class Engine
{
    /// <summary>Form posts over HTTP that never block a frame.</summary>
    public HttpFormService Http { get; private set; } = null!;

    public AudioService Audio { get; private set; } = null!;

    /// <summary>Input injected by the host or a test; what is "in this frame" is cleared when the frame ends.</summary>
    public InputState Input { get; private set; } = null!;

    public DeviceServices Devices { get; private set; } = null!;

    /// <summary>Component types a scene description may name.</summary>
    public ComponentTypeRegistry ComponentTypes { get; private set; } = null!;

    /// <summary>How scene description values become member values; modules add their own types here.</summary>
    public ValueConverterRegistry SceneValues { get; private set; } = null!;

    /// <summary>Named object templates of the scene description.</summary>
    public TemplateStore Templates { get; private set; } = null!;

    /// <summary>Builds the scene from the description files below <paramref name="folder"/> (default: "Scene" in the resources).</summary>
    public IReadOnlyList<SceneObject> LoadSceneDescription(string? folder = null)
    {
        MakeCurrent();
        return new SceneDescriptionLoader(this).LoadFolder(folder ?? Path.Combine(Resources.Root, "Scene"));
    }

    partial void InitServices(EngineOptions options)
    {
        Http = new HttpFormService(Settings);
        Audio = new AudioService(this);
        Input = new InputState();
        Devices = new DeviceServices(this);
        ComponentTypes = new ComponentTypeRegistry();
        foreach (var assembly in options.ComponentAssemblies)
        {
            ComponentTypes.AddAssembly(assembly);
        }

        SceneValues = new ValueConverterRegistry();
        SceneValues.Register(v => v.IsNull ? null! : Audio.Clip(v.AsString()));
        Templates = new TemplateStore(this);
    }

    partial void BeginFrameServices()
    {
        Audio.Advance(Time.UnscaledDeltaTime);
        Devices.RunDue();

        // The input step: every touch and typed text reaches the game at this point of a frame.
        Ui.DeliverWidgetInputs(Input);
    }

    partial void EndFrameServices() => Input.EndFrame();

    partial void DisposeServices() => Http.Dispose();
}
