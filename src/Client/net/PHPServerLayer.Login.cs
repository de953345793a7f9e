using System.Collections;
using System.Globalization;
using Platform.Logging;

namespace Client.Net;

// The login and the nickname creation, which the main layer sends itself.
public partial class PHPServerLayer
{
    /// <summary>What <see cref="RES_Login"/> returns for a reply it refuses: the login did not happen.</summary>
    public const string LoginRefused = "0";

    /// <summary>
    /// Sends the identity chosen on the login window. There is no "UserID": the account is not known yet. The
    /// start-up state machine reads what became of it from <paramref name="outcome"/>.
    /// </summary>
    public IEnumerator REQ_Login(RequestOutcome? outcome = null) =>
        RequestRoad.Run(RequestLayer.Main, "login", BuildLogin, RequestPolicy.Waiting, outcome);

    /// <summary>
    /// "login": the one row of 118 columns fills the player state. The whole reply is read before anything is
    /// written, so a missing row, a short row or a column that does not parse leaves the state as it was and
    /// returns <see cref="LoginRefused"/>. Any result but "1" returns at once.
    /// </summary>
    public string RES_Login(string _Result, string _text)
    {
        LoginRefusal = null;
        if (_Result != "1")
        {
            return _Result;
        }

        if (Main.m_UserData is not { } data)
        {
            return Refuse("there is no player data");
        }

        var rows = new ReplyRows(_text);
        if (rows.Count == 0)
        {
            return Refuse("it holds no row");
        }

        var read = new LoginReplyRow[rows.Count];
        try
        {
            for (var i = 0; i < read.Length; i++)
            {
                read[i] = LoginReplyRow.Read(rows, i);
            }
        }
        catch (FormatException ex)
        {
            return Refuse(ex.Message.TrimEnd('.'));
        }

        foreach (var row in read)
        {
            if (row.ExtraColumns > 0)
            {
                Log.Debug("Login reply row has " + row.ExtraColumns + " columns after the last one read; they are ignored.");
            }

            LoginStateWriter.Apply(row, data);
        }

        return _Result;
    }

    /// <summary>Why the last login reply of "1" was refused (where it does not read), or null.</summary>
    public string? LoginRefusal { get; private set; }

    private string Refuse(string why)
    {
        LoginRefusal = why;
        Log.Warning("Login reply refused: " + why + ". The player state is unchanged.");
        return LoginRefused;
    }

    /// <summary>
    /// Stores through <paramref name="_pDest"/> a new deck list of <paramref name="MaxLength"/> entries from a ","
    /// list: entry i is piece i, -1 where the piece is empty or the list ends. Entries past the list's length
    /// are ignored (and logged).
    /// </summary>
    /// <exception cref="FormatException">A piece is not a whole number; <paramref name="_pDest"/> is left as it was.</exception>
    public static void LoadVer2Deck(ref int[]? _pDest, string _Source, int MaxLength)
    {
        var list = new int[MaxLength];
        Array.Fill(list, -1);
        if (!string.IsNullOrEmpty(_Source))
        {
            var pieces = _Source.Split(',');
            if (pieces.Length > MaxLength)
            {
                Log.Warning("A deck list holds " + pieces.Length + " entries; only the first " + MaxLength + " are kept.");
            }

            for (var i = 0; i < pieces.Length && i < MaxLength; i++)
            {
                if (pieces[i].Length == 0)
                {
                    continue;
                }

                list[i] = int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : throw new ReplyFormatException("Deck list entry " + i + " is not a whole number.");
            }
        }

        _pDest = list;
    }

    /// <summary>"createnickname" with the name and the recommender's code as typed ("" when left empty).</summary>
    public IEnumerator REQ_CreateNickName(string _UserNickName, string _RecomCode) =>
        RequestRoad.Run(RequestLayer.Main, "createnickname", () => RequestRoad.Create("createnickname").Add("NickName", _UserNickName).Add("RecomCode", _RecomCode), RequestPolicy.Waiting);

    private static ServerRequest? BuildLogin()
    {
        if (Main.m_LoginWindow is not { } login)
        {
            Log.Warning("Request 'login' was not sent: there is no login window.");
            return null;
        }

        return RequestRoad.Create("login")
            .Add("GoogleID", login.m_GoogleID)
            .Add("GoogleUserNickName", login.m_GoogleUserNickName)
            .Add("UserNickName", login.m_NickName);
    }
}
