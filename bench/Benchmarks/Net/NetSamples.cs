using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Benchmarks.Net;

/// <summary>The typical request and the login-sized reply that the envelope benchmarks work on.</summary>
public static class NetSamples
{
    public const int ReplyColumns = 118;

    /// <summary>A key text made for the run; none is kept in the repository.</summary>
    public static string NewKey() => RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 32);

    /// <summary>The ten members a party-window request builds before the two login keys.</summary>
    public static readonly (string Key, string? Value)[] RequestMembers =
    [
        ("select", "changeselectedchar"),
        ("UserID", "user_1234567"),
        ("ChangeSelectedCharString", "120301,120402,120503,120604"),
        ("Deck", "12,13,14,15,-1,-1,-1,-1,21,22,23,24"),
        ("CurSelectedDeckIndex", "3"),
        ("CurBattleRating", "123456.5"),
        ("PetDeck", "1,2,3,-1"),
        ("iSelectedPetIndex", "2"),
        ("NickName", "용사님"),
        ("Message", "hello \"friend\" \\ see you"),
    ];

    /// <summary>A login-shaped reply: one row of 118 columns of numbers, lists, dates and a Korean nickname.</summary>
    public static string ReplyText()
    {
        var text = new StringBuilder("login?1&");
        for (var i = 0; i < ReplyColumns; i++)
        {
            if (i > 0)
            {
                text.Append('`');
            }

            text.Append((i % 4) switch
            {
                0 => (i * 7919L).ToString(CultureInfo.InvariantCulture),
                1 => "1,0,3,-1,5,6,7,8,9,10,11,12",
                2 => "2024-05-0" + (i % 9) + " 12:34:56",
                _ => "용사" + i.ToString(CultureInfo.InvariantCulture),
            });
        }

        return text.Append('&').ToString();
    }
}
