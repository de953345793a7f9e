using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Net;
using Client.Ui;

/// <summary>
/// The pop-up that founds a clan; the server charges the price and answers the new clan's index and the gold total.
/// The clan's name and record come with the "myclaninfo" that the my-clan window then asks for.
/// </summary>
[Button(6303, nameof(CloseWindow))]
public class Clan_CreateClan_Window : GameWindow
{
    [Widget(6301)]
    public InputField? m_ClanNameInput;

    protected override int MainPanelID => 6300;

    public void OpenWindow() => ShowWindow();

    [Button(6302)]
    public void ClickCreateClanBtn()
    {
        if (ClanText.TextToSend(m_ClanNameInput) is { } name)
        {
            StartRoutine(REQ_createclan(name));
        }
    }

    public IEnumerator REQ_createclan(string ClanName) =>
        RequestRoad.Run(
            RequestRoad.Create("createclan").Add("UserNickName", Main.m_UserData?.m_UserInfo.m_NickName).Add("ClanName", ClanName).Add("VerCheck12", "check"),
            RequestPolicy.Waiting);

    /// <summary>"1": per row the new clan's index [0] and the gold total [1]; 154, then the my-clan window. "4": 153.</summary>
    public string RES_createclan(string _Result, string _text)
    {
        if (!ClanText.Succeeded(_Result, "4", 153))
        {
            return _Result;
        }

        foreach (var (clan, gold) in ReplyReader.ReadAll(_text, static (r, i) => (Clan: r.Int(i, 0), Gold: r.Long(i, 1))))
        {
            if (Main.m_UserData is { } data)
            {
                data.m_UserInfo.m_MyClanIndex = clan;
                FloatingNotice.PostText(154);
                data.m_GoldController.SetValue(gold);
            }

            CloseWindow();
            Main.m_Clan_MyClanInfo_Window?.OpenWindow();
        }

        return _Result;
    }
}
