using System.Globalization;

namespace Client.Lobby.Summoning;

using Client.Data;

/// <summary>
/// The gold prices of the summons and the split of a waiting time, shared by the manager and both summon windows.
/// Prices are 64-bit: a skip of more than about five days or a summon of all with many free places passes 2^31.
/// </summary>
public static class SummonPrices
{
    /// <summary>Skipping the rest of a timed summon.</summary>
    public static long Skip(long leftSeconds) => ((Math.Max(leftSeconds, 0) / 2) + 1) * 10000L;

    /// <summary>One instant summon with a stone of that waiting time: no factor 10000.</summary>
    public static int Instant(int summonSeconds) => (summonSeconds / 2) + 1;

    /// <summary>The instant summon of all: every free place at ten times the instant price.</summary>
    public static long All(int freePlaces, int summonSeconds) => freePlaces * (Instant(summonSeconds) * 10L);

    /// <summary>The roster's places: the base places and those bought.</summary>
    public static int Capacity => (Main.m_UserData?.m_AddInnSlot ?? 0) + UserData.BaseRosterPlaces;

    public static int RosterCount => Main.m_CharacterManager?.m_CharInven.Count ?? 0;

    public static int FreePlaces => Capacity - RosterCount;

    /// <summary>Hours, minutes and seconds of a waiting time in the given format ("{0:00}:{1:00}:{2:00}").</summary>
    public static string TimeText(int leftSeconds, string format)
    {
        var hours = leftSeconds / 3600;
        return string.Format(CultureInfo.InvariantCulture, format, hours, (leftSeconds / 60) - (hours * 60), leftSeconds % 60);
    }
}
