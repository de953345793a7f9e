namespace DevServer.Game.Heroes;

/// <summary>One hero an account owns, written in the two texts the client reads heroes from.</summary>
internal sealed class OwnedHero(int uniqueIndex, int heroIndex, int grade)
{
    public int UniqueIndex { get; } = uniqueIndex;

    /// <summary>The hero kind; the default-grade upgrade changes it.</summary>
    public int HeroIndex { get; set; } = heroIndex;

    public int Grade { get; set; } = grade;

    public int Exp { get; set; }

    // The client reads exactly four option slots and five rune slots.
    public int[] OptionIndexes { get; } = [-1, -1, -1, -1];

    public int[] OptionValues { get; } = [0, 0, 0, 0];

    public const int LockedSlot = -2;
    public const int OpenSlot = -1;
    public const int NoWeapon = -1;

    /// <summary>-2 not opened, -1 open and empty: a new hero has its first rune slot open.</summary>
    public int[] Runes { get; } = [OpenSlot, LockedSlot, LockedSlot, LockedSlot, LockedSlot];

    public int Lock { get; set; }

    public int SkillLevel { get; set; } = 1;

    public int SpecialWeapon { get; set; } = NoWeapon;

    public int Passive { get; set; } = -1;

    public int EnchantLevel { get; set; }

    /// <summary>One hero record of the inventory reply, fields 0 to 12, without the row end.</summary>
    public string RecordText(string userId) => ReplyText.Columns(
        userId,
        ReplyText.Num(HeroIndex),
        ReplyText.Num(UniqueIndex),
        ReplyText.Num(Exp),
        ReplyText.Num(Grade),
        ReplyText.List(OptionIndexes),
        ReplyText.List(OptionValues),
        ReplyText.Num(Lock),
        ReplyText.List(Runes),
        ReplyText.Num(SkillLevel),
        ReplyText.Num(SpecialWeapon),
        ReplyText.Num(Passive),
        ReplyText.Num(EnchantLevel));

    /// <summary>The hero's group of the party summary text: 19 values and the closing '|'.</summary>
    public string SummaryGroup() =>
        string.Join(',', [UniqueIndex, HeroIndex, Exp, Grade, .. OptionIndexes, .. OptionValues, .. Runes, SkillLevel, SpecialWeapon]) + "|";
}
