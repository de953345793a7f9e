using System.Collections;
using Platform.Logging;

namespace Client.Battle;

using Client.Net;
using Client.Ui;

// The gold of the heal potions bought in a battle, reported at its end.
public partial class StageWindowManager
{
    /// <summary>Reports the potion spending: posts "usejewelheal" once the layer is free; the spending is zeroed as it is taken.</summary>
    public IEnumerator REQ_usejewelheal() =>
        RequestRoad.Run(RequestLayer.Main, "usejewelheal", TakePotionSpending, RequestPolicy.Waiting);

    /// <summary>Reply of "usejewelheal": each row's column 1 is the new gold total; "0" shows an empty notice.</summary>
    public string RES_usejewelheal(string _Result, string _text)
    {
        if (_Result == "0")
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.NorMessage, string.Empty);
            return _Result;
        }

        if (_Result != "1")
        {
            return _Result;
        }

        var totals = ReplyReader.ReadAll(_text, static (r, i) => r.ColumnCount(i) < 2 ? (long?)null : r.Long(i, 1));
        foreach (var gold in totals)
        {
            if (gold is { } value)
            {
                Main.m_UserData?.m_GoldController.SetValue(value);
            }
            else
            {
                Log.Warning("RES_usejewelheal: a reply row without a gold total was skipped.");
            }
        }

        return _Result;
    }

    private static ServerRequest TakePotionSpending()
    {
        var record = Main.m_BattleManager?.m_ClientStageStartInfo;
        var price = record?.m_UsePotionPrice ?? 0;
        if (record is not null)
        {
            record.m_UsePotionPrice = 0;
        }

        return RequestRoad.Create("usejewelheal").Add("PotionPrice", price);
    }
}
