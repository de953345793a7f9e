using Platform.Scene;
using Platform.Ui;

namespace Client.Lobby;

using Client.Ui;

/// <summary>A lobby figure panel beside the party: a name, a figure and a talk bubble.</summary>
public abstract class LobbyCostumInfo : Component
{
    public Label? m_NameLabel;
    public Sprite? m_StarSprite;
    public InGUICharSortingController? m_InGUICharSortingController;
    public SceneObject? TalkObj;
    public Label? TalkLabel;
    public float TalkBoxShowLeftTime;
    public float m_TalkStartLeftTime;

    /// <summary>Draws the bound row again.</summary>
    public abstract void UpdateWindow();

    /// <summary>Releases the figure.</summary>
    public void CloseWindow() => LobbyFigure.Release(m_InGUICharSortingController);

    /// <summary>Schedules a line in the talk bubble, as the party cells do.</summary>
    public void SetTalk(string _Message, float _Delay) =>
        TalkBubble.Set(TalkLabel, _Message, _Delay, out m_TalkStartLeftTime, out TalkBoxShowLeftTime);

    protected void Show(string name, string modelName, bool rootMotionOff)
    {
        if (m_NameLabel is not null)
        {
            m_NameLabel.Text = name;
        }

        LobbyFigure.Build(m_InGUICharSortingController, modelName, null, rootMotionOff);
    }

    protected void HideBubble() => TalkBubble.Hide(TalkObj, ref TalkBoxShowLeftTime);

    protected override void OnFrame() =>
        TalkBubble.Step(TalkObj, Engine.Time.DeltaTime, ref m_TalkStartLeftTime, ref TalkBoxShowLeftTime);
}
