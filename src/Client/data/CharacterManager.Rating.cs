using Platform.Logging;

namespace Client.Data;

using Client.Core;

/// <summary>Party level, a hero's attack and battle point, the party's battle rating and battle experience.</summary>
public partial class CharacterManager
{
    public const int BattleRatingRiseText = 246;
    public const int BattleRatingFallText = 247;

    /// <summary>The highest level in the party; 0 for an empty party.</summary>
    public int GetCharMaxLevel()
    {
        var max = 0;
        foreach (var member in m_MYChars)
        {
            if (member is not null)
            {
                max = Math.Max(max, GetLevel(member.m_CurExp));
            }
        }

        return max;
    }

    /// <summary>The hero's normal attack as an ally of group 0, with every bonus (or without, when <paramref name="_isDefault"/>).</summary>
    public double GetAttackPoint(CharInvenData _pCharInvenData, bool _isDefault)
    {
        var block = HeroStats(_pCharInvenData);
        return _isDefault ? block.m_DefaultNormalAttackStr : block.m_CurNormalAttackStr;
    }

    /// <summary>The hero's battle point: normal attack plus full HP, both with every bonus in force now.</summary>
    public double GetBattlePoint(CharInvenData _pCharInvenData)
    {
        var block = HeroStats(_pCharInvenData);
        return block.m_CurNormalAttackStr + block.m_BuffDefaultHP;
    }

    /// <summary>Sums the party's stored battle points, stores the sum and shows it in the lobby and the inn.</summary>
    public void UpdateMyBattleRating()
    {
        var sum = 0d;
        foreach (var member in m_MYChars)
        {
            if (member is not null)
            {
                sum += member.m_CurBP;
            }
        }

        UpdateMyBattleRating(sum);
        var text = string.Format(null, "{0}", CommonFuctions.DoubleToString(sum));
        if (Main.m_LobbyWindowManager?.m_BattleRatingLabel is { } lobby)
        {
            lobby.Text = text;
        }

        if (Main.m_INNWindowManager?.m_BattleRatingLabel is { } inn)
        {
            inn.Text = text;
        }
    }

    /// <summary>Stores a battle rating; a change is announced as a rise or a fall, with its sign.</summary>
    public void UpdateMyBattleRating(double _CurBattleRating)
    {
        if (Main.m_UserData?.m_UserInfo is { } info)
        {
            info.m_BattleRating = _CurBattleRating;
        }

        if (_CurBattleRating != m_nOldMyBattleRating)
        {
            var d = _CurBattleRating - m_nOldMyBattleRating;
            var message = m_ShowBRText ? RatingChangeText(d) : string.Empty;
            Main.m_RewardTextManager?.AddRewardText(message);
        }

        m_nOldMyBattleRating = _CurBattleRating;
    }

    /// <summary>The text of a rating change: text 246 for a rise, 247 for a fall, with the signed difference.</summary>
    public static string RatingChangeText(double _Difference)
    {
        var format = ErrorList.GetErrorText(_Difference > 0 ? BattleRatingRiseText : BattleRatingFallText);
        try
        {
            return string.Format(null, format, CommonFuctions.DoubleToString(_Difference));
        }
        catch (FormatException)
        {
            Log.Warning("CharacterManager: the battle rating text is not a valid format; it is shown as it stands");
            return format;
        }
    }

    /// <summary>
    /// Gives battle experience to every party hero, capped at its grade's maximum; the account's highest
    /// experience follows. The stored battle points stay until the roster updates them.
    /// </summary>
    public void AddExpCurSelectedChars(int _AddExp)
    {
        var info = Main.m_UserData?.m_UserInfo;
        foreach (var hero in m_MYChars)
        {
            if (hero is null)
            {
                continue;
            }

            var cap = GetThisGardeMaxExp(hero.m_CurGrade);
            hero.m_CurExp = (int)Math.Min((long)hero.m_CurExp + _AddExp, cap);
            if (info is not null && info.m_Exp < hero.m_CurExp)
            {
                info.m_Exp = hero.m_CurExp;
                info.m_CurExpCharCurGrade = hero.m_CurGrade;
                Main.m_LobbyWindowManager?.UpdateUserInfo();
            }
        }
    }

    private static CharStateValue HeroStats(CharInvenData hero)
    {
        var block = new CharStateValue();
        block.SetDefaultState(hero, true, 0, false);
        return block;
    }
}
