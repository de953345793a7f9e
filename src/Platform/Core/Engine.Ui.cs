/*
 * Builds the engine's widget, tween, animator, camera and layer services at the end of its
 * constructor, and steps three of them each frame after the routines and before the late steps.
 */
using Platform.Rendering;
using Platform.Tweens;
using Platform.Ui;

namespace Platform;

// The widget, tween and render-state module of the engine.
public sealed partial class Engine
{
    public TweenRunner Tweens { get; private set; } = null!;

    public UiSystem Ui { get; private set; } = null!;

    public Screen Screen { get; private set; } = null!;

    public CameraSet Cameras { get; private set; } = null!;

    public PhysicsWorld Physics { get; private set; } = null!;

    public SortingLayerTable SortingLayers { get; private set; } = null!;

    public LayerTable Layers { get; private set; } = null!;

    internal AnimatorRunner Animators { get; private set; } = null!;

    /// <summary>
    /// Needs Random to be set already, since the tween runner takes it.
    /// </summary>
    partial void InitUi(EngineOptions options)
    {
        Tweens = new TweenRunner(Random);
        Ui = new UiSystem(this);
        Screen = new Screen();
        Cameras = new CameraSet();
        Physics = new PhysicsWorld();
        SortingLayers = new SortingLayerTable();
        Layers = new LayerTable();
        Animators = new AnimatorRunner();
    }

    // Animators first, so a tween started by an animation event begins in the same frame.
    partial void StepUi()
    {
        Animators.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
        Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
        // Gets unscaled time only: at time scale 0.5 a 0.02 s frame gives DeltaTime 0.01, yet 0.02
        // here.
        Ui.Step(Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// Dispose calls this after destroying the root objects.
    /// </summary>
    partial void DisposeUi() => Tweens?.Clear();
}
