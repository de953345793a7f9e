using System.Collections;
using Platform.Scene;
using Platform.SceneDescription;

namespace Client.Stage;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Ui;

/// <summary>
/// The potion use pop-up ("usepotion") and the strip of the five potion buff timers. The client keeps each buff's
/// running time itself, from the login's start values, adding the wall-clock time that passes once a second.
/// </summary>
[Button(10209, nameof(CloseWindow))]
public class UsePotionWindow : GameWindow
{
    public const int AttackPotion = 122;
    public const int CriticalPotion = 123;

    // The potions whose buffs the strip shows, in list order (the server names buffs by this position).
    private static readonly int[] PotionIndexes = [105, 106, 107, AttackPotion, CriticalPotion];

    public bool m_isVisibleBuffWindow;
    [Widget(10230)]
    public SceneObject? m_BuffWindowPanel;
    public List<PotionBuffState> m_BuffList = NewBuffList();
    [Widget(10210)]
    public MaterialInvenSlot? m_MaterialInvenSlot;
    public MaterialItemTable? m_pMIT;

    /// <summary>The local time of the last buff tick; the login reply sets it after the buff times.</summary>
    public DateTime m_LastCheckTime;
    [Widget(10220)]
    public StageBuffSlot?[] m_StageBuffSlot = new StageBuffSlot?[5];
    private readonly SecondTicker _tick = new();
    public float m_fUpdateInterval = 1f;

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
        m_MaterialInvenSlot?.SetData(_pMIT, MaterialInvenSlotOpenType.Sell);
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

    /// <summary>The use button: the server checks the count and restarts the buff.</summary>
    [Button(10208)]
    public void ClicBtn() => StartRoutine(nameof(REQ_UsePotion));

    /// <summary>Uses the chosen potion: posts "usepotion" and ends once its reply is handled.</summary>
    public IEnumerator REQ_UsePotion()
    {
        if (m_pMIT is not { } item)
        {
            return RequestRoad.Refuse("Potion use: no potion is chosen; nothing was sent.");
        }

        return RequestRoad.Run(RequestRoad.Create("usepotion").Add("MITIndex", item.m_iIndex), RequestPolicy.Waiting);
    }

    /// <summary>Reply of "usepotion": each row gives the potion's new count and the buff that restarts; the pop-up closes.</summary>
    public string RES_UsePotion(string _Result, string _text)
    {
        if (_Result == "0")
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.NorMessage, string.Empty);
            return _Result;
        }

        if (_Result != "1")
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Count: r.Int(i, 1), Buff: r.Int(i, 2)));
        foreach (var (count, buff) in rows)
        {
            if (m_pMIT is not null)
            {
                m_pMIT.m_CurCnt = count;
            }

            if ((uint)buff < (uint)m_BuffList.Count)
            {
                m_BuffList[buff].m_BuffTime = 0d;
            }
        }

        Main.m_MaterialItemManager?.UpdateTotalMITCnt();
        Main.m_MaterialInvenWindow?.UpdateWindow();
        CloseWindow();
        return _Result;
    }

    /// <summary>
    /// The buffs' running times from the login: entry k is the seconds since buff k began. A buff the list does not
    /// reach counts as ended (a time of 0 would start it at the next tick).
    /// </summary>
    public void SetServerBuffTimeData(string? _ServerBuffState)
    {
        const string owner = "Potion buff times";
        var times = ServerStateList.ReadDoubles(_ServerBuffState, owner);
        if (times is null)
        {
            return;
        }

        ServerStateList.CheckCovers(times.Length, m_BuffList.Count, owner);
        for (var k = 0; k < m_BuffList.Count; k++)
        {
            if (k >= times.Length)
            {
                m_BuffList[k].m_BuffTime = PotionBuffState.BuffSeconds;
            }
            else if (times[k] is { } time)
            {
                m_BuffList[k].m_BuffTime = time;
            }
        }
    }

    // Game time paces the tick (a campaign pause stops it); the buffs age by the wall-clock time between ticks.
    protected override void OnFrame()
    {
        if (_tick.Due(Engine.Time.DeltaTime, m_fUpdateInterval))
        {
            Tick(Engine.Clock.LocalNow);
        }
    }

    /// <summary>One tick: every buff ages by the time since the last; running ones fill the strip's slots from the left.</summary>
    public void Tick(DateTime now)
    {
        foreach (var slot in m_StageBuffSlot)
        {
            slot?.m_Root?.SetActive(false);
        }

        var elapsed = (now - m_LastCheckTime).TotalSeconds;
        var free = 0;
        var tables = Main.m_GameTableManager;
        foreach (var buff in m_BuffList)
        {
            buff.m_BuffTime += elapsed;
            if (buff.m_BuffTime >= PotionBuffState.BuffSeconds || buff.m_BuffTime == 0d)
            {
                buff.m_isActive = false;
            }
            else if (tables?.Find_MIT_Table(buff.m_MITIndex) is { } row)
            {
                if (free < m_StageBuffSlot.Length && m_StageBuffSlot[free] is { } slot)
                {
                    slot.m_Root?.SetActive(true);
                    slot.SetData(row, (int)buff.m_BuffTime);
                }

                buff.m_isActive = true;
                free++;
            }
        }

        m_LastCheckTime = now;
    }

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
