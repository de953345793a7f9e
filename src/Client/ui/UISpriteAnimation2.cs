/*
 * Steps a Sprite through the atlas names that share mPrefix, at most one name per frame.
 * RebuildSpriteList fills mSpriteNames on first start; OnFrame then gathers frame time in mDelta
 * and advances mIndex. A pass that ends without mLoop clears mActive, which stops the stepping
 * until Reset sets it again.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// Plays the sprites of one atlas whose names share a prefix, in text order, and can hold the first frame for a
/// while after each pass or switch its object off at the end of a pass.
/// </summary>
public class UISpriteAnimation2 : Component
{
    public int mFPS = 30;
    public string mPrefix = string.Empty;
    public bool mLoop = true;
    public float m_LoopDelay;
    public float m_LeftLoopDelayime;
    public bool m_AnimationEndDisable;
    public bool m_OnEnableActive;
    public Sprite? mSprite;
    public float mDelta;
    public int mIndex;
    public bool mActive = true;
    public List<string> mSpriteNames = new();
    public bool m_MakeFixelPerfect = true;

    public int frames => mSpriteNames.Count;

    public int framesPerSecond
    {
        get => mFPS;
        set => mFPS = value;
    }

    /// <summary>
    /// A changed prefix rebuilds the names but keeps mIndex; if the new list is shorter, the wrap
    /// in OnFrame brings it back to 0.
    /// </summary>
    public string namePrefix
    {
        get => mPrefix;
        set
        {
            if (mPrefix != value)
            {
                mPrefix = value;
                RebuildSpriteList();
            }
        }
    }

    public bool loop
    {
        get => mLoop;
        set => mLoop = value;
    }

    public bool isPlaying => mActive;

    public void RebuildSpriteList()
    {
        mSprite ??= GetComponent<Sprite>();
        mSpriteNames.Clear();
        if (mSprite?.AtlasData is { } atlas)
        {
            mSpriteNames.AddRange(atlas.NamesWithPrefix(mPrefix));
        }
    }

    public void Reset()
    {
        mActive = true;
        mIndex = 0;
        m_LeftLoopDelayime = 0f;
        if (mSprite is not null && mSpriteNames.Count > 0)
        {
            mSprite.SpriteName = mSpriteNames[0];
        }
    }

    protected override void OnFirstStart() => RebuildSpriteList();

    protected override void OnEnabled()
    {
        if (m_OnEnableActive)
        {
            Reset();
        }
    }

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        if (m_LoopDelay != 0f)
        {
            // The hold returns before mDelta grows, so waiting time does not count towards the
            // next sprite.
            m_LeftLoopDelayime -= dt;
            if (m_LeftLoopDelayime > 0f)
            {
                return;
            }
        }

        if (!mActive || mSpriteNames.Count < 2 || mFPS <= 0)
        {
            return;
        }

        mDelta += dt;
        var rate = 1f / mFPS;
        if (!(rate < mDelta))
        {
            return;
        }

        // Keeps the remainder: at 30 fps a 0.05 s frame advances one sprite and carries about
        // 0.017 s over.
        mDelta = rate > 0f ? mDelta - rate : 0f;
        if (++mIndex >= mSpriteNames.Count)
        {
            mIndex = 0;
            mActive = mLoop;
            m_LeftLoopDelayime = m_LoopDelay;
            if (m_AnimationEndDisable)
            {
                SceneObject.SetActive(false);
            }
        }

        // After a pass without looping mActive is already false here, so the last sprite stays
        // shown although mIndex is 0.
        if (mActive && mSprite is not null)
        {
            mSprite.SpriteName = mSpriteNames[mIndex];
        }
    }
}
