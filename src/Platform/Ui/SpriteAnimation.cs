using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Flips the <see cref="Sprite"/> on its object through frames at a frame rate: the <see cref="Frames"/> listed, or,
/// when none are listed, the sprites of its atlas whose names start with <see cref="Prefix"/> in ordinal order.
/// Runs on real time by default, so it plays while the game is paused.
/// </summary>
public class SpriteAnimation : Component
{
    private List<string> _built = new();
    private float _delta;

    public List<string> Frames { get; set; } = new();

    public string Prefix { get; set; } = string.Empty;

    public int FramesPerSecond { get; set; } = 30;

    public bool Loop { get; set; } = true;

    public bool UseRealTime { get; set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public int FrameIndex { get; private set; }

    /// <summary>The frames in play: the listed ones, else those found by prefix.</summary>
    public IReadOnlyList<string> ActiveFrames => Frames.Count > 0 ? Frames : _built;

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    /// <summary>Back to the first frame, playing.</summary>
    public void ResetToBeginning()
    {
        IsPlaying = true;
        FrameIndex = 0;
        _delta = 0f;
        ShowFrame();
    }

    /// <summary>Finds the frames by prefix in the sprite's atlas again.</summary>
    public void RebuildFrames()
    {
        _built = SceneObject.GetComponent<Sprite>()?.AtlasData?.NamesWithPrefix(Prefix) ?? new List<string>();
    }

    protected internal override void OnFirstStart()
    {
        if (Frames.Count == 0)
        {
            RebuildFrames();
        }

        ShowFrame();
    }

    protected internal override void OnFrame()
    {
        var frames = ActiveFrames;
        if (!IsPlaying || frames.Count < 2 || FramesPerSecond <= 0)
        {
            return;
        }

        _delta += UseRealTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        var rate = 1f / FramesPerSecond;
        while (_delta >= rate && IsPlaying)
        {
            _delta -= rate;
            if (FrameIndex + 1 < frames.Count)
            {
                FrameIndex++;
            }
            else if (Loop)
            {
                FrameIndex = 0;
            }
            else
            {
                IsPlaying = false;
            }
        }

        ShowFrame();
    }

    protected internal override void OnCopied(Component source, CopyMap map) => _built = new List<string>(_built);

    private void ShowFrame()
    {
        var frames = ActiveFrames;
        if (frames.Count > 0 && SceneObject.GetComponent<Sprite>() is { } sprite)
        {
            sprite.SpriteName = frames[Math.Min(FrameIndex, frames.Count - 1)];
        }
    }
}
