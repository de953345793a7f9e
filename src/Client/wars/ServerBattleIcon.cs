using Platform.Ui;

namespace Client.Wars;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// One area icon of the clan server battle map; the scene binds its button to <see cref="ClickBtn"/> and its
/// reward button to <see cref="ClickServerRewardBtn"/>. It shows no registration mark.
/// </summary>
public class ServerBattleIcon : WarAreaIcon
{
    public ServerBattleTable? m_pAZT;
    public Label? m_ServerLabel;
    public Label? m_AttackBtnLabel;
    public Button? m_GetSameServerRubyRewardBtn;
    public Label? m_GetSameServerRubyRewardLabel;

    protected override string? OwnName => Main.m_UserData?.m_UserInfo.m_MyClanName;

    public void SetData(ServerBattleTable _pAZT)
    {
        m_pAZT = _pAZT;
        UpdateWindow();
    }

    /// <summary>Level and name, and the owner with its server; an unowned area shows no owner.</summary>
    public void UpdateWindow()
    {
        if (m_pAZT is not { } area)
        {
            return;
        }

        var owned = area.m_OwnerServerIndex != -1;
        Draw(area.m_AzitMonsterLevel, area.m_Name, owned ? ServerBattleInfoWindow.OwnerText(area) : string.Empty, owned, false, 0);

        // The owner is the player's clan by its name, not by the text with the server in front.
        if (m_OwnerClanNameLabel is not null)
        {
            m_OwnerClanNameLabel.Color = WarColors.Of(owned ? area.m_OwnerClanName : null, OwnName);
        }

        OptionalWidgets.SetText(m_ServerLabel, string.Empty);
        OptionalWidgets.SetText(m_AttackBtnLabel, ErrorList.GetErrorText(20479));
    }

    public void ClickBtn() => Main.m_ServerBattleMapWindow?.SetMapFocus(this);

    /// <summary>The area's server reward, which the map asks for only outside the battle period.</summary>
    public void ClickServerRewardBtn()
    {
        if (Main.m_ServerBattleMapWindow is not { } map)
        {
            return;
        }

        if (map.m_AzitBattleState == 1)
        {
            FloatingNotice.PostText(20554);
            return;
        }

        map.ClickServerRewardBtn(this);
    }
}
