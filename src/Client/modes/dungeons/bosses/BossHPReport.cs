namespace Client.Modes.Dungeons.Bosses;

using Client.Battle;
using Client.Core;
using Client.Net;

/// <summary>
/// The reply to a shared boss's damage report, the same for both boss modes: each row brings the boss's shared
/// hit points, which only ever lower the local boss (a shared value of 0 leaves it alive until the next hit), and
/// a notice flag; every fourth flagged row shows text 171 as a floating text. The rows are read whole first.
/// </summary>
internal static class BossHPReport
{
    public const int NoticeText = 171;

    /// <summary>The spacing of the notice, counted down by one per flagged row.</summary>
    public const float NoticeSpacing = 3f;

    public static string? Read(string? result, string? payload, ref float showDelayTime, Heron? boss)
    {
        if (result is null || !ReplyReader.Succeeded(result))
        {
            return result;
        }

        foreach (var (hp, flag) in ReplyReader.ReadAll(payload, static (r, i) => (r.Double(i, 1), r.Int(i, 2))))
        {
            if (flag == 1)
            {
                showDelayTime -= 1f;
                if (showDelayTime < 0f)
                {
                    showDelayTime = NoticeSpacing;
                    Main.m_RewardTextManager?.AddRewardText(ErrorList.GetErrorText(NoticeText));
                }
            }

            if (boss is not null && boss.m_CharStateValue.m_CurHP >= hp)
            {
                boss.m_CharStateValue.m_CurHP = hp;
                boss.UpdateHPBarHeight();
            }
        }

        return result;
    }
}
