using System.Globalization;
using Platform.Ui;

namespace Client.Wars;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// One area icon of the five-win map: the owner's server emblem, server and name, the area's number, and the
/// balloon over the area the player registered for. Each icon's button is bound to <see cref="ClickBtn"/> by the scene.
/// </summary>
public class Server5WinBattleIcon : WarAreaIcon
{
    public Server5WinBattleTable? m_pAZT;
    public Label? m_ServerNameLabel;
    public Label? m_OwnerNameLabel;
    public Label? m_MapNumLabel;

    protected override string? OwnName => Main.m_UserData?.m_UserInfo.m_NickName;

    /// <summary>"serverempty" for an area without owner, else "server{0}" of the owner's server.</summary>
    public static string Emblem(int _OwnerServerIndex) =>
        _OwnerServerIndex == -1 ? "serverempty" : string.Format(CultureInfo.InvariantCulture, "server{0}", _OwnerServerIndex);

    public void SetData(Server5WinBattleTable _pAZT)
    {
        m_pAZT = _pAZT;
        UpdateWindow();
    }

    /// <summary>Draws the owner, the number and the player's registration as the last map reply gave it.</summary>
    public void UpdateWindow()
    {
        if (m_pAZT is not { } area)
        {
            return;
        }

        var owned = area.m_OwnerServerIndex != -1;
        OptionalWidgets.SetSprite(m_BuildingSprite, Emblem(area.m_OwnerServerIndex));
        OptionalWidgets.SetText(m_ServerNameLabel, owned ? "(" + CommonFuctions.GetServerName(area.m_OwnerServerIndex) + ")" : string.Empty);
        var owner = owned ? area.m_OwnerUserName ?? string.Empty : string.Empty;
        if (m_OwnerNameLabel is not null)
        {
            m_OwnerNameLabel.Text = MarkupText.Escape(owner);
            m_OwnerNameLabel.Color = WarColors.Of(owner, OwnName);
        }

        OptionalWidgets.SetText(m_MapNumLabel, area.m_Index.ToString(CultureInfo.InvariantCulture));
        var own = Main.m_UserData?.m_MyClanData;
        var map = Main.m_Server5WinBattleMapWindow;
        var registered = own is not null && map is not null
            && map.m_AzitBattleUniqueIndex == own.m_CurRegServer5WinBattleUniqueIndex && area.m_Index == own.m_CurRegAttackServer5WinAzitIndex;
        DrawBalloon(area.m_OwnerUserIndex != -1, registered, map?.m_AzitBattleState ?? 0);
    }

    public void ClickBtn() => Main.m_Server5WinBattleMapWindow?.SetMapFocus(this);
}
