namespace Client.Ui;

/// <summary>The kind of a talk; it decides what happens when the talk's last speech has been passed.</summary>
public enum TalkType
{
    Intro = 0,
    StageIntro = 1,
    StageEnd = 2,
    Tutorial = 3,
    FirstLobbyTalk = 4,
    TutorialTalk = 5,
}
