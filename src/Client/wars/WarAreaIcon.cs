using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Wars;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// One area icon of a war map: level and name, the owner, and the balloon over the area the player (or the
/// player's clan) registered for in the current war.
/// </summary>
public abstract class WarAreaIcon : Component
{
    public Sprite? m_BuildingSprite;
    public Label? m_NameLabel;
    public Label? m_OwnerClanNameLabel;
    public Label? m_GuildLevelLabel;
    public Button? m_EnterBtn;
    public Sprite? m_AreaBG;
    public SceneObject? m_BallonTipRoot;
    public Label? m_ClanStateLabel;

    /// <summary>Draws the icon: <paramref name="registered"/> is whether the current war's registration names this area.</summary>
    protected void Draw(int level, string[] names, string? owner, bool hasOwner, bool registered, int state)
    {
        OptionalWidgets.SetText(m_NameLabel, string.Format(CultureInfo.InvariantCulture, "Lv.{0} {1}", level, names[TableLanguage.Current]));
        OptionalWidgets.SetText(m_GuildLevelLabel, string.Empty);
        if (m_OwnerClanNameLabel is not null)
        {
            m_OwnerClanNameLabel.Text = MarkupText.Escape(owner ?? string.Empty);
            m_OwnerClanNameLabel.Color = WarColors.Of(owner, OwnName);
        }

        DrawBalloon(hasOwner, registered, state);
    }

    /// <summary>The balloon over the registered area: its text by the war's state, hidden once the area has an owner in battle.</summary>
    protected void DrawBalloon(bool hasOwner, bool registered, int state)
    {
        m_BallonTipRoot?.SetActive(false);
        if (!registered)
        {
            return;
        }

        m_BallonTipRoot?.SetActive(true);
        if (state == 0)
        {
            OptionalWidgets.SetText(m_ClanStateLabel, ErrorList.GetErrorText(20412));
        }
        else if (state == 1 && !hasOwner)
        {
            OptionalWidgets.SetText(m_ClanStateLabel, ErrorList.GetErrorText(20413));
        }
        else if (state == 1)
        {
            m_BallonTipRoot?.SetActive(false);
        }
    }

    /// <summary>The name the owner label is marked yellow for.</summary>
    protected abstract string? OwnName { get; }
}
