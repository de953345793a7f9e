using Platform.Scene;

namespace Client.Lobby;

using Client.Core;
using Client.Data;

/// <summary>
/// The lobby talk: every few seconds the party heroes and the princess speak one short exchange of the hero
/// talk table in their bubbles, the exchanges spoken least coming first. Outside the lobby it only waits.
/// </summary>
public class CharTalkManager : Component
{
    /// <summary>The princess speaks lines of this class.</summary>
    public const int PrincessClass = (int)ArmyType.Princess;

    public float m_UpdateAutoTalkLeftTime;

    /// <summary>Every hero talk row loaded so far; the table loader appends to it and nothing clears it.</summary>
    public List<CharTalkTable> m_pCTT = new();

    /// <summary>Seconds between two lines of one exchange.</summary>
    public float m_MessageShowTime = 2f;
    public bool m_InitGUI;

    public static int ListSort(CharTalkTable a, CharTalkTable b) => a.m_UseCnt.CompareTo(b.m_UseCnt);

    public void InitGUI() => m_InitGUI = true;

    /// <summary>The exchange spoken least whose first line is of class <paramref name="_CharType"/> (any with -1); null when none.</summary>
    public CharTalkTable? GetRandomCTT(int _CharType)
    {
        SortByUse(m_pCTT);
        foreach (var talk in m_pCTT)
        {
            if (_CharType == -1 || (talk.Talk.Count > 0 && talk.Talk[0].m_CharTypeIndex == _CharType))
            {
                talk.m_UseCnt++;
                return talk;
            }
        }

        return null;
    }

    /// <summary>Speaks one exchange in the lobby; returns the seconds until the next try.</summary>
    public float UpdataAutoTalk()
    {
        var wait = 2f;
        var random = Engine.Random;
        if (Main.m_Lobby?.GetState() == LOBBYSTATE.LOBBY && GetRandomCTT(random.Range(0, 5)) is { } talk)
        {
            var lobby = Main.m_LobbyWindowManager;
            for (var i = 0; i < talk.Talk.Count; i++)
            {
                var line = talk.Talk[i];
                var delay = i * m_MessageShowTime;
                if (line.m_CharTypeIndex == PrincessClass)
                {
                    if (lobby?.m_LobbyPrincessCostumInfo is not { } princess)
                    {
                        continue;
                    }

                    princess.SetTalk(line.m_Message, delay);
                }
                else if (lobby?.GetTalkChar(line.m_CharTypeIndex) is { } speaker)
                {
                    speaker.SetTalk(line.m_Message, delay);
                }
                else
                {
                    continue;
                }

                wait += delay;
            }
        }

        return wait + random.Range(2, 10);
    }

    // An insertion sort: the list is short and nearly sorted, and the frame step must not allocate (a library sort makes a delegate).
    private static void SortByUse(List<CharTalkTable> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && ListSort(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    protected override void OnFrame()
    {
        m_UpdateAutoTalkLeftTime -= Engine.Time.DeltaTime;
        if (m_UpdateAutoTalkLeftTime <= 0f)
        {
            m_UpdateAutoTalkLeftTime = UpdataAutoTalk();
        }
    }
}
