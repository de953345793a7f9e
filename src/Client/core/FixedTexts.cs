using System.Globalization;
using System.Text;

namespace Client;

/// <summary>
/// Notices that the game shows in the same words in every language: they are not message texts of the table, so
/// they live here, in one place, rather than scattered through the windows.
/// </summary>
public static class FixedTexts
{
    /// <summary>A pet kind was bought; {0} is its name.</summary>
    public static readonly CompositeFormat PetBought = CompositeFormat.Parse("{0} 펫 을 구입하였습니다.");

    /// <summary>Runes were fed to the pets; {0} is the experience gained.</summary>
    public static readonly CompositeFormat PetExpGained = CompositeFormat.Parse("펫 경험치가 {0:F2} 올랐습니다.");

    /// <summary>The princess skill upgrade was refused.</summary>
    public const string UpgradeFailed = "fail";

    /// <summary>The princess skill is at its highest level.</summary>
    public const string UpgradeMaxLevel = "max level";

    /// <summary>The server found too little gold for the princess skill upgrade.</summary>
    public const string UpgradeNotEnoughGold = "not enough gold";

    /// <summary>A fixed text with its value filled in, written the same in every culture.</summary>
    public static string Fill<T>(CompositeFormat format, T value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
