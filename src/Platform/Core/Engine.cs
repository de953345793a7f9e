using System.Globalization;
using Platform.Logging;
using Platform.Resources;
using Platform.Routines;
using Platform.Scene;
using Platform.Storage;
using Platform.Time;

namespace Platform;

/// <summary>
/// The one engine instance: scene, clock, routines, input and services. Game code reaches it through
/// <see cref="Current"/>; tests make a fresh one each. A frame (<see cref="Step"/>) runs: time, first starts, fixed steps,
/// frame steps, delayed calls and routines, tweens, late steps, end-of-frame routines and steps.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private static readonly AsyncLocal<Engine?> CurrentEngine = new();
    private readonly string? _ownedTempFolder;
    private double _lastClockSeconds;
    private double _fixedAccumulator;
    private bool _disposed;

    /// <summary>The setting of the fixed physics step in seconds.</summary>
    public const string FixedStepSetting = "FixedStepSeconds";
    public const float DefaultFixedStepSeconds = 0.02f;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Clock = options.Clock ?? new ManualClock();
        LogSink = options.LogSink;
        Settings = options.Settings ?? new Settings();
        Time = new GameTime { Clock = Clock, StartSeconds = Clock.Seconds };
        _lastClockSeconds = Clock.Seconds;
        Resources = new ResourceStore(options.ResourceRoot ?? ResourceStore.DefaultRoot);
        var dataPath = options.PersistentDataPath;
        if (dataPath is null)
        {
            _ownedTempFolder = Directory.CreateTempSubdirectory("game-data-").FullName;
            dataPath = _ownedTempFolder;
        }

        Storage = new LocalStorage(dataPath);
        Routines = new RoutineScheduler(Time);
        Scene = new SceneGraph(this);
        Lifecycle = new Lifecycle(this);
        MakeCurrent();
        Random = GameRandom.FromSettings(options.RandomSeed, Settings);
        Time.FixedDeltaTime = FixedStep(Settings);
        InitServices(options);
        InitUi(options);
    }

    /// <summary>The engine of the running client (or test); throws when there is none.</summary>
    public static Engine Current => CurrentEngine.Value ?? throw new InvalidOperationException("no engine is running");

    public static Engine? CurrentOrNull => CurrentEngine.Value;

    public IClock Clock { get; }

    public GameTime Time { get; }

    public ILogSink? LogSink { get; set; }

    public Settings Settings { get; }

    public GameRandom Random { get; }

    public ResourceStore Resources { get; }

    public LocalStorage Storage { get; }

    public RoutineScheduler Routines { get; }

    public SceneGraph Scene { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Set when the client asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    public void MakeCurrent()
    {
        if (CurrentEngine.Value != this)
        {
            CurrentEngine.Value = this;
        }
    }

    /// <summary>Runs one frame with the time the clock moved since the last frame.</summary>
    public void Step()
    {
        MakeCurrent();
        var now = Clock.Seconds;
        var real = Math.Min(Math.Max(0.0, now - _lastClockSeconds), Time.MaximumDeltaTime);
        _lastClockSeconds = now;
        RunFrame(real);
    }

    /// <summary>
    /// With a manual clock: advances it one frame length and runs the frame, <paramref name="frames"/> times.
    /// With <paramref name="awaitTransfers"/> each frame first waits (in real time, within the HTTP limits) for
    /// posts in flight, so replies arrive at the same game time on every run: for scripts and tests.
    /// </summary>
    public void StepFrames(int frames = 1, bool awaitTransfers = false)
    {
        var manual = Clock as ManualClock ?? throw new InvalidOperationException("stepping exact frames needs a manual clock");
        for (var i = 0; i < frames; i++)
        {
            if (awaitTransfers)
            {
                Http.WaitIdle(Http.ConnectTimeout + Http.ReadTimeout);
            }

            manual.Advance(manual.FrameLength);
            Step();
        }
    }

    /// <summary>With a manual clock: runs frames until at least that much real time has passed.</summary>
    public void StepSeconds(double seconds, bool awaitTransfers = false)
    {
        var manual = Clock as ManualClock ?? throw new InvalidOperationException("stepping needs a manual clock");
        var frames = (int)Math.Ceiling((seconds / manual.FrameLength) - 1e-9);
        StepFrames(Math.Max(frames, 0), awaitTransfers);
    }

    /// <summary>The application was sent to the background (true) or brought back (false).</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Lifecycle.Pause.Walk(paused ? static c => c.OnPause(true) : static c => c.OnPause(false));
    }

    public void Quit()
    {
        QuitRequested = true;
        Log.Debug("application quit");
    }

    /// <summary>Calls a parameterless method with that name on every component of the object and all below it, inactive ones included.</summary>
    public static void BroadcastByName(SceneObject root, string methodName) =>
        root.VisitTree(o => SendByName(o, methodName));

    /// <summary>Calls a parameterless method with that name on each component of one object that has it; no receiver is fine.</summary>
    public static void SendByName(SceneObject obj, string methodName)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is INamedCallReceiver receiver)
            {
                try
                {
                    if (receiver.ReceiveCall(methodName))
                    {
                        continue;
                    }
                }
                catch (Exception ex)
                {
                    Log.Exception(c.GetType().Name + "." + methodName + " on '" + obj.Name + "'", ex);
                    continue;
                }
            }

            var m = MemberLookup.Parameterless(c.GetType(), methodName);
            if (m is null)
            {
                continue;
            }

            try
            {
                m.Invoke(c, null);
            }
            catch (System.Reflection.TargetInvocationException ex)
            {
                Log.Exception(c.GetType().Name + "." + methodName + " on '" + obj.Name + "'", ex.InnerException ?? ex);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var root in Scene.Roots.ToArray())
        {
            root.Destroy();
        }

        DisposeUi();
        DisposeServices();
        if (CurrentEngine.Value == this)
        {
            CurrentEngine.Value = null;
        }

        if (_ownedTempFolder is not null)
        {
            try
            {
                Directory.Delete(_ownedTempFolder, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    // The physics step is a deployment setting, 1/50 s unless set; battle code reads it and never changes it.
    private static float FixedStep(Settings settings)
    {
        var seconds = settings.GetDouble(FixedStepSetting, DefaultFixedStepSeconds);
        if (seconds is > 0d and <= 1d)
        {
            return (float)seconds;
        }

        Log.Warning("setting '" + FixedStepSetting + "' must lie above 0 and at most 1; using 0.02");
        return DefaultFixedStepSeconds;
    }

    private void RunFrame(double realDelta)
    {
        var scaled = realDelta * Time.TimeScale;
        Time.UnscaledDeltaTime = (float)realDelta;
        Time.DeltaTime = (float)scaled;
        Time.UnscaledTime += realDelta;
        Time.Time += scaled;
        Time.FrameCount++;

        BeginFrameServices();
        Lifecycle.RunPendingStarts();

        _fixedAccumulator += scaled;
        var steps = 0;
        var fixedDt = Time.FixedDeltaTime;
        while (fixedDt > 0 && _fixedAccumulator + 1e-9 >= fixedDt)
        {
            _fixedAccumulator -= fixedDt;
            if (steps++ >= Time.MaxFixedStepsPerFrame)
            {
                _fixedAccumulator = 0;
                break;
            }

            Time.FixedTime += fixedDt;
            Lifecycle.FixedStep.Walk(static c => c.OnFixedStep());
        }

        Lifecycle.Frame.Walk(static c => c.OnFrame());
        Routines.RunFramePass();
        StepUi();
        Lifecycle.LateFrame.Walk(static c => c.OnLateFrame());
        Routines.RunEndOfFramePass();
        Lifecycle.EndOfFrame.Walk(static c => c.OnEndOfFrame());
        EndFrameServices();
    }

    // The widget and tween module (Engine.Ui.cs) and the device services module (Engine.Services.cs)
    // hook into construction and the frame here.
    partial void InitServices(EngineOptions options);

    partial void BeginFrameServices();

    partial void EndFrameServices();

    partial void DisposeServices();

    partial void InitUi(EngineOptions options);

    partial void StepUi();

    partial void DisposeUi();
}
