using System.Collections;
using Platform.Logging;

namespace Client.Data;

using Client.Net;
using Client.Ui;

// The hero inventory of the login: one request, and the roster built from its records.
public partial class CharacterManager
{
    /// <summary>Asks for the whole hero inventory; ends once the reply has been handled.</summary>
    public IEnumerator REQ_GetCharInven() => RequestRoad.Run(RequestRoad.Create("getcharinven"), RequestPolicy.Waiting);

    /// <summary>
    /// "getcharinven": on "1" every record becomes a roster hero (one already there is kept as it is); a record
    /// that does not read is logged and skipped, and the records after it still arrive. "0" shows an empty notice.
    /// </summary>
    public string RES_GetCharInven(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                var rows = new ReplyRows(_text);
                for (var i = 0; i < rows.Count; i++)
                {
                    CharInvenData hero;
                    try
                    {
                        hero = HeroRecordText.Read(rows, i);
                    }
                    catch (FormatException ex)
                    {
                        Log.Warning("CharacterManager: " + ex.Message + " The hero is skipped.");
                        continue;
                    }

                    AddInvenChar(hero);
                }

                break;
            case "0":
                if (Main.m_MessageBoxManager is { } box)
                {
                    box.Add_Message(GameMessageType.NorMessage, string.Empty);
                }

                break;
        }

        return _Result;
    }
}
