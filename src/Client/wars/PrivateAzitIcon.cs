using System.Globalization;

namespace Client.Wars;

using Client.Data;
using Client.Ui;

/// <summary>One area icon of the private territory map; each icon's button is bound to <see cref="ClickBtn"/> by the scene.</summary>
public class PrivateAzitIcon : WarAreaIcon
{
    public PrivateAzitTable? m_pPAZ;

    /// <summary>Owners are players: the player's own nickname is marked.</summary>
    protected override string? OwnName => Main.m_UserData?.m_UserInfo.m_NickName;

    public void SetData(PrivateAzitTable _pPAZ)
    {
        m_pPAZ = _pPAZ;
        UpdateWindow();
    }

    /// <summary>Draws the area's picture, level, name and owner, and the balloon of the player's own registration.</summary>
    public void UpdateWindow()
    {
        if (m_pPAZ is not { } area)
        {
            return;
        }

        OptionalWidgets.SetSprite(m_BuildingSprite, PictureName(area.m_ImageIndex));
        m_BuildingSprite?.MakePixelPerfect();
        var own = Main.m_UserData?.m_MyClanData;
        var map = Main.m_PrivateAzitMapWindow;
        var registered = own is not null && map is not null
            && map.m_AzitBattleUniqueIndex == own.m_CurRegPrivateAzitBattleUniqueIndex && area.m_Index == own.m_CurRegAttackPrivateAzitIndex;
        Draw(area.m_AzitMonsterLevel, area.m_Name, area.m_OwnerUserName, area.m_OwnerUserIndex != -1, registered, map?.m_AzitBattleState ?? 0);
    }

    public void ClickBtn() => Main.m_PrivateAzitMapWindow?.SetMapFocus(this);

    /// <summary>The sprite of a private area's picture, on the map and in the area window.</summary>
    public static string PictureName(int _ImageIndex) => "ui_personalworld_" + _ImageIndex.ToString(CultureInfo.InvariantCulture);

    public const string PictureFormat = "ui_personalworld_{0}";
}
