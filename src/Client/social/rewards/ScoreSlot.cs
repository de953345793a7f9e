using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Ui;

/// <summary>One row of the score ranking: its rank and the ranked player's name; the other widgets are the scene's.</summary>
public class ScoreSlot : Component
{
    public bool m_isUse;
    public Label? m_RankNumLabel;
    public Sprite? m_FaceIcon;
    public Label? m_TitleLabel;
    public Label? m_UserIDLabel;
    public Label? m_FloorNumLabel;
    public Label? m_PlayTimeLabel;
    public SceneObject? m_FriendFaceObj;
    public TextureImage? m_FriendFace;

    /// <summary>Shows the row as rank <paramref name="rank"/>; the name is another player's and shows as written.</summary>
    public void SetData(int rank, ScoreData data)
    {
        OptionalWidgets.SetText(m_RankNumLabel, rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_UserIDLabel, MarkupText.Escape(data.m_UserID));
        SceneObject.SetActive(true);
    }
}
