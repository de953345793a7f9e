using System.Globalization;
using F = Client.Net.LoginColumnForm;

namespace Client.Net;

using Client.Core;
using Client.Data;

/// <summary>
/// One row of the login reply, read whole before anything is written: every one of the 118 columns is parsed
/// in its form here, so a short row or a column that does not parse refuses the login and leaves the player
/// state as it was. Faults name the row and column, never the text (the row holds the account's ids and key).
/// </summary>
public sealed class LoginReplyRow
{
    public const int ColumnCount = 118;
    public const int DeckHeroColumn = 109;
    public const int DeckPetColumn = 110;

    private static readonly F[] Forms = new F[ColumnCount]
    {
        // 0-9: account and clan
        F.Text, F.Text, F.Int, F.Text, F.Text, F.Double, F.Int, F.Int, F.Int, F.Text,

        // 10-19: stages, currencies, session
        F.Int, F.Text, F.Int, F.Int, F.Int, F.Int, F.Long, F.Long, F.Int, F.Int,

        // 20-29: state texts
        F.Text, F.Long, F.Int, F.Text, F.Text, F.Text, F.Text, F.Text, F.Text, F.Float,

        // 30-39
        F.Int, F.Text, F.Text, F.Text, F.Text, F.Text, F.Text, F.Text, F.Text, F.Text,

        // 40-49: friends, summon, clock, experience, costumes
        F.Text, F.Text, F.Long, F.Int, F.Double, F.Long, F.Int, F.Int, F.Int, F.Int,

        // 50-59: prices, mines, raid tickets
        F.Int, F.Int, F.Int, F.Int, F.Int, F.Text, F.Int, F.Int, F.Seconds, F.Int,

        // 60-69: password chest and mines
        F.Int, F.Int, F.Text, F.Int, F.Int, F.Seconds, F.Text, F.Text, F.Text, F.Int,

        // 70-79: mines, territory war, PvP, story
        F.Int, F.Int, F.Seconds, F.Int, F.Int, F.Date, F.Date, F.Seconds, F.Int, F.Long,

        // 80-89: income
        F.Long, F.Long, F.Long, F.Long, F.Long, F.Long, F.Long, F.Long, F.Long, F.Long,

        // 90-99: income, day values, level bonus, potion buffs
        F.Long, F.Long, F.Int, F.Float, F.Float, F.Float, F.Float, F.Text, F.Int, F.Text,

        // 100-109: server state, lobby, decks
        F.Int, F.Text, F.Text, F.Text, F.Text, F.Int, F.Int, F.Int, F.Int, F.Text,

        // 110-117
        F.Text, F.Int, F.Int, F.Int, F.Int, F.Text, F.Int, F.Text,
    };

    private readonly string[] _texts;
    private readonly long[] _integers = new long[ColumnCount];
    private readonly double[] _reals = new double[ColumnCount];
    private int[]? _deckHeroes;
    private int[]? _deckPets;

    private LoginReplyRow(string[] texts) => _texts = texts;

    /// <summary>The hero deck list of column 109: four unique indexes for each of the 120 decks.</summary>
    public int[] DeckHeroes => _deckHeroes!;

    /// <summary>The pet deck list of column 110: one pet index per deck.</summary>
    public int[] DeckPets => _deckPets!;

    /// <summary>Columns after the 118th; they are not read.</summary>
    public int ExtraColumns => _texts.Length - ColumnCount;

    /// <exception cref="FormatException">The row is short or a column does not parse in its form.</exception>
    public static LoginReplyRow Read(ReplyRows rows, int row)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var columns = rows.Columns(row);
        if (columns.Length < ColumnCount)
        {
            throw new ReplyFormatException("Login reply row " + row + " has " + columns.Length + " columns, not " + ColumnCount + ".");
        }

        var read = new LoginReplyRow(columns);
        for (var c = 0; c < ColumnCount; c++)
        {
            read.Parse(rows, row, c);
        }

        PHPServerLayer.LoadVer2Deck(ref read._deckHeroes, columns[DeckHeroColumn], CharacterManager.DeckHeroEntryCount);
        PHPServerLayer.LoadVer2Deck(ref read._deckPets, columns[DeckPetColumn], CharacterManager.DeckCount);
        return read;
    }

    public string Text(int column) => Expect(column, F.Text)._texts[column];

    public int Int(int column) => (int)Expect(column, F.Int)._integers[column];

    public long Long(int column) => Expect(column, F.Long)._integers[column];

    public float Float(int column) => (float)Expect(column, F.Float)._reals[column];

    public double Double(int column) => Expect(column, F.Double)._reals[column];

    /// <summary>An int count of seconds as a double.</summary>
    public double Seconds(int column) => Expect(column, F.Seconds)._integers[column];

    /// <summary>A server date-time as seconds from 1970-01-01 09:00.</summary>
    public int Date(int column) => (int)Expect(column, F.Date)._integers[column];

    private void Parse(ReplyRows rows, int row, int c)
    {
        switch (Forms[c])
        {
            case F.Int:
            case F.Seconds:
                _integers[c] = rows.Int(row, c);
                break;
            case F.Long:
                _integers[c] = rows.Long(row, c);
                break;
            case F.Float:
                _reals[c] = rows.Float(row, c);
                break;
            case F.Double:
                _reals[c] = rows.Double(row, c);
                break;
            case F.Date:
                _integers[c] = IsDateTime(_texts[c])
                    ? CommonFuctions.strToTime(_texts[c])
                    : throw new ReplyFormatException("Reply row " + row + " column " + c + " is not a date and time.");
                break;
        }
    }

    // The test strToTime itself applies, so that a text it would turn into 0 refuses the login instead.
    private static bool IsDateTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    private LoginReplyRow Expect(int column, F form) =>
        Forms[column] == form
            ? this
            : throw new InvalidOperationException("Login column " + column + " is read as " + Forms[column] + ", not " + form + ".");
}
