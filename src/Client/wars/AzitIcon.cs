namespace Client.Wars;

using Client.Data;

/// <summary>One area icon of the clan territory war map; each icon's button is bound to <see cref="ClickBtn"/> by the scene.</summary>
public class AzitIcon : WarAreaIcon
{
    public AzitTable? m_pAZT;

    protected override string? OwnName => Main.m_UserData?.m_UserInfo.m_MyClanName;

    public void SetData(AzitTable _pAZT)
    {
        m_pAZT = _pAZT;
        UpdateWindow();
    }

    /// <summary>Draws the area, the map's state and the clan's registration.</summary>
    public void UpdateWindow()
    {
        if (m_pAZT is not { } area)
        {
            return;
        }

        var clan = Main.m_UserData?.m_MyClanData;
        var map = Main.m_AzitMapWindow;
        var registered = clan is not null && map is not null
            && map.m_AzitBattleUniqueIndex == clan.m_CurRegAzitBattleUniqueIndex && area.m_Index == clan.m_CurRegAttackAzitIndex;
        Draw(area.m_AzitMonsterLevel, area.m_Name, area.m_OwnerClanName, area.m_OwnerClanIndex != -1, registered, map?.m_AzitBattleState ?? 0);
    }

    public void ClickBtn() => Main.m_AzitMapWindow?.SetMapFocus(this);
}
