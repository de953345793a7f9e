using System.Collections;
using System.Numerics;
using Platform.Logging;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// Shows and hides one window panel. <see cref="BringIn"/> places the panel at the start pose of its kind and
/// tweens it to where it was laid out while its alpha rises; <see cref="Dismiss"/> switches it off at once.
/// When the show ends, <see cref="BringEnd"/> may start endless decorative loops or hide one-shot banners again.
/// Every setting is scene data; the defaults give a quick fade-in.
/// </summary>
public class UI_MyPanelManager : Component
{
    // The bounce kind Up always starts from this local y.
    private const float BounceUpStartY = -79f;

    public bool m_PlayOnStart;
    public float m_StartDelay;
    public enum_Actions m_CurAction;
    public enum_InBring_Actions m_InBringAction;
    public float m_InBring_MoveLength = 2f;
    public float m_BringInActionStartDelay;
    public bool m_Blink;
    public bool m_BlickScaleExplo;
    public float m_BlinkingMinAlpha;
    public float m_BlinkingTime = 0.25f;
    public float m_BlinkingDelayTime = 0.25f;
    public float m_ExploTime = 0.75f;
    public float m_ExploSize = 3f;
    public SceneObject? m_TransformRoot;
    public bool m_AutoDismiss;
    public float m_LeftRightTopBottomMoveSpeed = 0.25f;
    public bool m_Rotation;
    public float m_RotationSpeed = 2f;
    public float m_RotationDir = -360f;
    public bool m_PingPong;
    public float m_PingPongMoveRange = 2f;
    public float m_PingPongMoveTime = 2f;
    public bool m_HeartBeat;
    public float m_HeartBeatMaxScale = 1.2f;
    public float m_HeartBeatTime = 0.15f;
    public int m_HeartBeatCount = 2;
    public float m_HeartBeatDelay = 1f;
    public bool m_Dalang;
    public float m_DalangMaxScale = -10f;
    public float m_DalangTime = 0.05f;
    public int m_DalangCount = 3;
    public float m_DalangDelay = 1f;

    public float alpha = 1f;
    public Panel? m_UIPanel;
    public Vector3 m_CurLocalPos;
    public float m_TargetPos;
    public float m_EndPos;
    public SceneObject? mTrans;
    public Vector3 m_StartLocalScale;
    public Vector3 m_SaveLocalPos;
    public bool m_init;
    public Vector3 m_TransformRootStartPos;
    public Vector3 m_TransformRootLerpPos;
    public int m_HeartBeatCnt;
    public int m_DalangCnt;

    // Handlers handed to tweens, made once per panel (loops would otherwise allocate one per step).
    private Action<float>? _move;
    private Action<float>? _scale;
    private Action<float>? _alpha;
    private Action<float>? _moveInBring;
    private Action<float>? _scaleInBring;
    private Action? _bringEnd;
    private Action<string>? _heartBeat;
    private Action<string>? _dalang;

    // The show's routine and body, made with the panel and run again at every showing.
    private Routine _bringing;
    private ShowSteps _show;

    public UI_MyPanelManager()
    {
        MakeHandlers();
        _bringing = Routine.Ended(this, null);
        _show = new ShowSteps(this);
    }

    private SceneObject Trans => mTrans ?? SceneObject;

    private Action<float> MoveHandler => _move ??= MoveAction;

    private Action<float> ScaleHandler => _scale ??= ScaleAction;

    private Action<float> AlphaHandler => _alpha ??= changeAlpha;

    private Action BringEndHandler => _bringEnd ??= BringEnd;

    /// <summary>Shows the panel: stops its tweens, switches it on and runs the show animation.</summary>
    public void BringIn()
    {
        Engine.Tweens.StopAll(SceneObject);
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        // A show still waiting out its delay keeps its body; this one gets its own, as it would have.
        var body = _show.Running ? new ShowSteps(this) : _show;
        if (Engine.Routines.Start(this, body.Begin(), null, _bringing) is { } started)
        {
            _bringing = started;
        }
        else
        {
            body.Dispose();
        }
    }

    /// <summary>Hides the panel at once; pose, alpha and tweens stay as they are until the next <see cref="BringIn"/>.</summary>
    public void Dismiss() => SceneObject.SetActive(false);

    /// <summary>Starts the extra bounce.</summary>
    public void BringInAction() => StartRoutine(BringInActionProcess());

    /// <summary>Tweens the panel back from its bounce pose.</summary>
    public void DismissInAction()
    {
        var len = m_InBring_MoveLength;
        var y = m_SaveLocalPos.Y;
        switch (m_InBringAction)
        {
            case enum_InBring_Actions.Up:
                Value(y + len, y, 0.25f, Ease.InOutQuart, _moveInBring ??= MoveActionInBring);
                break;
            case enum_InBring_Actions.Down:
                Value(y - len, y, 0.25f, Ease.InOutQuart, _moveInBring ??= MoveActionInBring);
                break;
            default:
                return;
        }

        Value(1.2f, 1f, 0.25f, Ease.InOutQuart, _scaleInBring ??= ScaleActionInBring);
    }

    /// <summary>One-time set-up: remembers the laid-out pose and hides the panel at its start pose.</summary>
    public void init()
    {
        if (m_init)
        {
            return;
        }

        m_init = true;
        m_TransformRootStartPos = SceneObject.Position;
        m_UIPanel = GetComponent<Panel>();
        alpha = 0f;
        if (m_UIPanel is not null)
        {
            m_UIPanel.Alpha = 0f;
        }

        mTrans = SceneObject;
        m_StartLocalScale = Trans.LocalScale;
        m_SaveLocalPos = Trans.LocalPosition;
        ResetPos();
        if (m_PlayOnStart)
        {
            BringIn();
        }
    }

    /// <summary>Places the panel at the start pose of its kind (screen sizes in pixels are the local units).</summary>
    public void ResetPos()
    {
        float w = Engine.Screen.Width;
        float h = Engine.Screen.Height;
        switch (m_CurAction)
        {
            case enum_Actions.Left:
                m_TargetPos = m_SaveLocalPos.X - (1.55f * w);
                MoveAction(m_TargetPos);
                break;
            case enum_Actions.Right:
                m_TargetPos = m_SaveLocalPos.X + (1.55f * w);
                MoveAction(m_TargetPos);
                break;
            case enum_Actions.Top:
                m_TargetPos = m_SaveLocalPos.Y + (1.55f * h);
                MoveAction(m_TargetPos);
                break;
            case enum_Actions.Bottom:
                m_TargetPos = m_SaveLocalPos.Y - (1.55f * h);
                MoveAction(m_TargetPos);
                break;
            case enum_Actions.X or enum_Actions.Y or enum_Actions.XY:
                ScaleAction(0.001f);
                break;
            case enum_Actions.XYInverse:
                ScaleAction(1.5f);
                break;
            case enum_Actions.XYExplo:
                ScaleAction(1f);
                break;
            case enum_Actions.LeftToRightCenterSlow:
                m_TargetPos = m_SaveLocalPos.X - (2.4f * w);
                m_EndPos = m_SaveLocalPos.X + (2.4f * w);
                MoveAction(m_TargetPos);
                break;
            case enum_Actions.RightToLeftCenterSlow:
                m_TargetPos = m_SaveLocalPos.X + (2.4f * w);
                m_EndPos = m_SaveLocalPos.X - (2.4f * w);
                MoveAction(m_TargetPos);
                break;
        }
    }

    public void MoveAction(float v)
    {
        var p = Trans.LocalPosition;
        switch (m_CurAction)
        {
            case enum_Actions.Left or enum_Actions.Right or enum_Actions.LeftToRightCenterSlow or enum_Actions.RightToLeftCenterSlow:
                p.X = v;
                break;
            case enum_Actions.Top or enum_Actions.Bottom:
                p.Y = v;
                break;
        }

        Trans.LocalPosition = p;
        m_CurLocalPos = p;
    }

    public void ScaleAction(float v)
    {
        var s = Trans.LocalScale;
        if (m_BlickScaleExplo || m_CurAction is enum_Actions.XY or enum_Actions.XYInverse or enum_Actions.XYExplo)
        {
            s.X = m_StartLocalScale.X * v;
            s.Y = m_StartLocalScale.Y * v;
        }
        else if (m_CurAction == enum_Actions.Y)
        {
            s.Y = m_StartLocalScale.Y * v;
        }
        else if (m_CurAction == enum_Actions.X)
        {
            s.X = m_StartLocalScale.X * v;
        }

        Trans.LocalScale = s;
        if (m_TransformRoot is { IsDestroyed: false } root)
        {
            // A scaling panel with a root grows out of the root object.
            m_TransformRootLerpPos = v > 0.999f ? m_TransformRootStartPos : Vector3.Lerp(root.Position, m_TransformRootStartPos, Math.Clamp(v, 0f, 1f));
            Trans.Position = m_TransformRootLerpPos;
        }
    }

    public void changeAlpha(float v)
    {
        alpha = v;
        if (m_UIPanel is not null)
        {
            m_UIPanel.Alpha = v;
        }
    }

    public void MoveActionInBring(float v)
    {
        if (m_InBringAction is enum_InBring_Actions.Up or enum_InBring_Actions.Down)
        {
            var p = Trans.LocalPosition;
            p.Y = v;
            Trans.LocalPosition = p;
        }

        m_CurLocalPos = Trans.LocalPosition;
    }

    public void ScaleActionInBring(float v)
    {
        if (m_InBringAction is enum_InBring_Actions.Up or enum_InBring_Actions.Down)
        {
            Trans.LocalScale = new Vector3(m_StartLocalScale.X * v, m_StartLocalScale.Y * v, Trans.LocalScale.Z);
        }
    }

    /// <summary>The show animation has ended: hide again, start the loops, and hide one-shot banners.</summary>
    public void BringEnd()
    {
        if (m_AutoDismiss)
        {
            Dismiss();
        }

        var tweens = Engine.Tweens;
        if (m_Rotation)
        {
            tweens.RotateBy(SceneObject, new Vector3(0f, 0f, m_RotationDir), m_RotationSpeed).SetEase(Ease.Linear).SetLoops(TweenLoop.Restart);
        }

        if (m_PingPong)
        {
            Trans.LocalPosition = m_SaveLocalPos;
            tweens.MoveY(SceneObject, m_SaveLocalPos.Y + m_PingPongMoveRange, m_PingPongMoveTime).SetEase(Ease.Linear).SetLoops(TweenLoop.PingPong);
        }

        if (m_HeartBeat)
        {
            HeartBeat("0");
        }

        if (m_Dalang)
        {
            Dalang("0");
        }

        if (m_Blink)
        {
            Value(1f, m_BlinkingMinAlpha, m_BlinkingTime, m_BlickScaleExplo ? Ease.InCirc : Ease.InOutQuart, AlphaHandler)
                .SetDelay(m_BlinkingDelayTime)
                .SetLoops(m_BlickScaleExplo ? TweenLoop.Restart : TweenLoop.PingPong);
            if (m_BlickScaleExplo)
            {
                Value(1f, m_ExploSize, m_BlinkingTime, Ease.InCirc, ScaleHandler).SetDelay(m_BlinkingDelayTime).SetLoops(TweenLoop.Restart);
            }
        }

        if (m_CurAction is enum_Actions.XYExplo or enum_Actions.LeftToRightCenterSlow or enum_Actions.RightToLeftCenterSlow)
        {
            Dismiss();
        }
    }

    /// <summary>One half of a heartbeat: "0" grows (after a pause once a group is done), "1" shrinks back.</summary>
    public void HeartBeat(string text)
    {
        _heartBeat ??= HeartBeat;
        if (text == "0")
        {
            var delay = 0f;
            if (m_HeartBeatCnt >= m_HeartBeatCount)
            {
                m_HeartBeatCnt = 0;
                delay = m_HeartBeatDelay;
            }

            Engine.Tweens.Scale(SceneObject, new Vector3(m_HeartBeatMaxScale), m_HeartBeatTime).SetEase(Ease.Linear).SetDelay(delay).OnComplete(_heartBeat, "1");
        }
        else if (text == "1")
        {
            Engine.Tweens.Scale(SceneObject, Vector3.One, m_HeartBeatTime).SetEase(Ease.Linear).OnComplete(_heartBeat, "0");
            m_HeartBeatCnt++;
        }
    }

    /// <summary>One half of a swing about z: "0" tilts (after a pause once a group is done), "1" turns back.</summary>
    public void Dalang(string text)
    {
        _dalang ??= Dalang;
        if (text == "0")
        {
            var delay = 0f;
            if (m_DalangCnt >= m_DalangCount)
            {
                m_DalangCnt = 0;
                delay = m_DalangDelay;
            }

            Engine.Tweens.Rotate(SceneObject, new Vector3(0f, 0f, m_DalangMaxScale), m_DalangTime, TweenAxes.Z).SetEase(Ease.Linear).SetDelay(delay).OnComplete(_dalang, "1");
        }
        else if (text == "1")
        {
            Engine.Tweens.Rotate(SceneObject, Vector3.Zero, m_DalangTime, TweenAxes.Z).SetEase(Ease.Linear).OnComplete(_dalang, "0");
            m_DalangCnt++;
        }
    }

    public void ScaleEnd()
    {
        Trans.LocalScale = Vector3.One;
        Log.Debug("ScaleEnd 2");
    }

    public void UpdateAlpha()
    {
    }

    public void UpdateAlphaList()
    {
    }

    protected override void OnFirstStart() => init();

    protected override void OnFrame()
    {
        if (m_init)
        {
            alpha = Math.Clamp(alpha, 0f, 1f);
        }
    }

    // The copied handlers are bound to the source panel: the copy makes its own.
    protected override void OnCopied(Component source, CopyMap map)
    {
        MakeHandlers();
        _bringing = Routine.Ended(this, null);
        _show = new ShowSteps(this);
    }

    // Made with the panel, so that its first showing in play (a battle's boss warning) makes none.
    private void MakeHandlers()
    {
        _move = MoveAction;
        _scale = ScaleAction;
        _alpha = changeAlpha;
        _moveInBring = MoveActionInBring;
        _scaleInBring = ScaleActionInBring;
        _bringEnd = BringEnd;
        _heartBeat = HeartBeat;
        _dalang = Dalang;
    }

    private static object? Wait(float seconds) => seconds > 0f ? new WaitSeconds(seconds) : null;

    // The show's steps: wait out the start delay (a frame when there is none), then place the panel and start its tweens.
    private void ShowAfterDelay()
    {
        init();
        ResetPos();
        BeginShowTweens();
    }

    private IEnumerator BringInActionProcess()
    {
        yield return Wait(m_BringInActionStartDelay);
        var y = m_SaveLocalPos.Y;
        var len = m_InBring_MoveLength;
        switch (m_InBringAction)
        {
            case enum_InBring_Actions.Up:
                Value(BounceUpStartY, y + len, 0.5f, Ease.OutElastic, _moveInBring ??= MoveActionInBring);
                break;
            case enum_InBring_Actions.Down:
                Value(y, y - len, 0.5f, Ease.OutElastic, _moveInBring ??= MoveActionInBring);
                break;
            default:
                yield break;
        }

        Value(1f, 1.2f, 0.5f, Ease.InOutQuart, _scaleInBring ??= ScaleActionInBring);
    }

    private void BeginShowTweens()
    {
        var save = m_SaveLocalPos;
        switch (m_CurAction)
        {
            case enum_Actions.DisableAlpha:
                FadeIn(0.1f, Ease.InOutQuart);
                break;
            case enum_Actions.Alpha:
                FadeIn(1.25f, Ease.InOutQuart);
                break;
            case enum_Actions.Left or enum_Actions.Right:
                Value(m_CurLocalPos.X, save.X, m_LeftRightTopBottomMoveSpeed, Ease.InOutQuart, MoveHandler);
                FadeIn(m_LeftRightTopBottomMoveSpeed, Ease.InOutQuart);
                break;
            case enum_Actions.Top or enum_Actions.Bottom:
                Value(m_CurLocalPos.Y, save.Y, 0.25f, Ease.InOutQuart, MoveHandler);
                FadeIn(0.25f, Ease.InOutQuart);
                break;
            case enum_Actions.X or enum_Actions.Y or enum_Actions.XY:
                Value(0.01f, 1f, 0.25f, Ease.InOutQuart, ScaleHandler);
                FadeIn(0.25f, Ease.OutBack);
                break;
            case enum_Actions.XYInverse:
                Value(1.5f, 1f, 0.25f, Ease.InCirc, ScaleHandler);
                Value(0f, 1f, 0.25f, Ease.Linear, AlphaHandler).OnComplete(BringEndHandler);
                break;
            case enum_Actions.XYExplo:
                Value(alpha, 1f, 0f, Ease.InOutQuart, AlphaHandler);
                Value(1f, 0f, m_ExploTime, Easing.Default, AlphaHandler).SetDelay(0.1f);
                Value(1f, m_ExploSize, m_ExploTime, Ease.InOutQuart, ScaleHandler).OnComplete(BringEndHandler);
                break;
            case enum_Actions.LeftToRightCenterSlow:
                CrossScreen(save.X - 50f, save.X + 50f);
                break;
            case enum_Actions.RightToLeftCenterSlow:
                CrossScreen(save.X + 50f, save.X - 50f);
                break;
        }
    }

    private void FadeIn(float seconds, Ease ease) => Value(alpha, 1f, seconds, ease, AlphaHandler).OnComplete(BringEndHandler);

    // A banner that rushes in, drifts slowly across the middle and rushes out to the other side.
    private void CrossScreen(float slowFrom, float slowTo)
    {
        Value(1f, 1f, 0f, Ease.OutQuart, AlphaHandler);
        Value(m_CurLocalPos.X, slowFrom, 0.6f, Ease.InCirc, MoveHandler);
        Value(slowFrom, slowTo, 2f, Ease.Linear, MoveHandler).SetDelay(0.6f);
        Value(slowTo, m_EndPos, 0.6f, Ease.OutCirc, MoveHandler).SetDelay(2.6f).OnComplete(BringEndHandler);
    }

    private Tween Value(float from, float to, float seconds, Ease ease, Action<float> step) =>
        Engine.Tweens.Value(SceneObject, from, to, seconds, step).SetEase(ease);

    /// <summary>
    /// The show's body as one object run again at each showing: it yields the start delay's wait (kept while the
    /// delay stays the same), then shows the panel and ends.
    /// </summary>
    private sealed class ShowSteps(UI_MyPanelManager panel) : IEnumerator, IDisposable
    {
        private WaitSeconds? _wait;
        private int _step;

        /// <summary>Started and not yet ended or stopped.</summary>
        public bool Running { get; private set; }

        public object? Current { get; private set; }

        public ShowSteps Begin()
        {
            _step = 0;
            Current = null;
            Running = true;
            return this;
        }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    Current = DelayWait(panel.m_StartDelay);
                    return true;
                case 1:
                    Current = null;
                    panel.ShowAfterDelay();
                    Running = false;
                    return false;
                default:
                    Running = false;
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        // The scheduler disposes a body when its routine ends or is stopped.
        public void Dispose() => Running = false;

        private object? DelayWait(float seconds)
        {
            if (!(seconds > 0f))
            {
                return null;
            }

            if (_wait is null || _wait.Seconds != seconds)
            {
                _wait = new WaitSeconds(seconds);
            }

            return _wait;
        }
    }
}
