using Platform.Scene;

namespace Client;

/// <summary>The potion use pop-up and the strip of the five potion buff timers.</summary>
public class UsePotionWindow : GameWindow
{
    // The potions whose buffs the strip shows, in list order (the server names buffs by this position).
    private static readonly int[] PotionIndexes = [105, 106, 107, 122, 123];

    public bool m_isVisibleBuffWindow;
    public SceneObject? m_BuffWindowPanel;
    public List<PotionBuffState> m_BuffList = NewBuffList();
    public MaterialItemTable? m_pMIT;

    /// <summary>The local time of the last buff tick; the login reply sets it after the buff times.</summary>
    public DateTime m_LastCheckTime;

    protected override int MainPanelID => 10200;

    /// <summary>Whether the buff of the potion with that material index is running.</summary>
    public bool GetPotionState(int _MITIndex)
    {
        foreach (var buff in m_BuffList)
        {
            if (buff.m_MITIndex == _MITIndex && buff.m_isActive)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens the use pop-up of one potion or buff item.</summary>
    public void OpenWindow(MaterialItemTable _pMIT)
    {
        m_pMIT = _pMIT;
        ShowWindow();
    }

    /// <summary>Shows the buff strip.</summary>
    public void OpenBuffWindow()
    {
        m_BuffWindowPanel?.SetActive(true);
        m_isVisibleBuffWindow = true;
    }

    /// <summary>Hides the buff strip.</summary>
    public void CloseBuffWindow()
    {
        m_BuffWindowPanel?.SetActive(false);
        m_isVisibleBuffWindow = false;
    }

    /// <summary>The buffs' running times from the login: entry k is the seconds since buff k began.</summary>
    public void SetServerBuffTimeData(string? _ServerBuffState)
    {
        const string owner = "Potion buff times";
        var times = ServerStateList.ReadDoubles(_ServerBuffState, owner);
        if (times is null)
        {
            return;
        }

        ServerStateList.CheckCovers(times.Length, m_BuffList.Count, owner);
        for (var k = 0; k < m_BuffList.Count && k < times.Length; k++)
        {
            if (times[k] is { } time)
            {
                m_BuffList[k].m_BuffTime = time;
            }
        }
    }

    protected override void OnInitGUI() => m_BuffWindowPanel = Find<SceneObject>(10230);

    private static List<PotionBuffState> NewBuffList()
    {
        var list = new List<PotionBuffState>(PotionIndexes.Length);
        foreach (var index in PotionIndexes)
        {
            list.Add(new PotionBuffState { m_MITIndex = index });
        }

        return list;
    }
}
