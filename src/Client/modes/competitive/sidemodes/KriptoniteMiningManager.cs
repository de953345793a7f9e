using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.Time;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The kriptonite mine, shown in the lobby: one unit per interval, at most 48, collected into the kryptonite counter.</summary>
public class KriptoniteMiningManager : Component
{
    public const int MaxUnits = 48;

    public readonly MineClock m_Clock = new("Kriptonite mine");

    private readonly PressGate _press = new();

    public Label? m_CntLabel;
    public Label? m_LeftTimeLabel;

    public bool m_InitGUI;

    public int m_DefaultMiningTimeMin { get => m_Clock.m_DefaultMiningTimeMin; set => m_Clock.m_DefaultMiningTimeMin = value; }

    public int m_KriptoniteMiningLevel { get => m_Clock.m_Level; set => m_Clock.m_Level = value; }

    /// <summary>Seconds mined, as the server gave them at <see cref="m_LastCheckReading"/>; the device's elapsed time is added from there.</summary>
    public double m_MiningTime { get => m_Clock.m_MiningTime; set => m_Clock.m_MiningTime = value; }

    /// <summary>The monotonic clock's reading the mining time counts on from.</summary>
    public ClockReading m_LastCheckReading { get => m_Clock.m_LastCheckReading; set => m_Clock.m_LastCheckReading = value; }

    /// <summary>Units ready to collect.</summary>
    public int m_iGetKriptoniteCnt;

    public void InitGUI()
    {
        if (m_InitGUI)
        {
            return;
        }

        m_InitGUI = true;
        m_CntLabel = UI_IDManager.FindInID<Label>(4601);
        m_LeftTimeLabel = UI_IDManager.FindInID<Label>(4602);
        UI_IDManager.SetButtonEvent(4603, this, nameof(ClickGetKriptonite));
        OptionalWidgets.SetText(m_CntLabel, "0");
        OptionalWidgets.SetText(m_LeftTimeLabel, "00:00");
    }

    /// <summary>With nothing to collect a notice; else "getminingkriptonite".</summary>
    public void ClickGetKriptonite()
    {
        if (m_iGetKriptoniteCnt < 1)
        {
            FloatingNotice.Post(FixedTexts.NoKriptoniteToCollect);
            return;
        }

        _press.Start(this, REQ_GetMiningKriptonite);
    }

    public IEnumerator REQ_GetMiningKriptonite() => RequestRoad.Run(RequestRoad.Create("getminingkriptonite"), RequestPolicy.Waiting);

    /// <summary>"1": the mining time is the server's (0 stops the mine) and the kryptonite total is set; a refusal floats nothing.</summary>
    public string RES_GetMiningKriptonite(string _Result, string _text)
    {
        if (!ReplyReader.Claimed(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, KriptoniteMineRow.Read))
        {
            m_Clock.Restart(row.MiningTime, Engine.Clock);
            Main.m_UserData?.m_KryptonController.SetValue(row.Kryptonite);
        }

        return _Result;
    }

    /// <summary>The count ready and the time to the next unit; the time keeps cycling at 48.</summary>
    public void UpdateLeftTimeLabel()
    {
        var interval = (double)m_Clock.m_fMiningInterval;
        m_iGetKriptoniteCnt = (int)Math.Min(MaxUnits, Math.Floor(m_Clock.m_MiningTime / interval));
        OptionalWidgets.SetText(m_CntLabel, m_iGetKriptoniteCnt.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_LeftTimeLabel, MineClock.TimeLeftText(interval - (m_Clock.m_MiningTime % interval)));
    }

    protected override void OnFrame()
    {
        if (m_Clock.Step(Engine.Clock, Engine.Time.DeltaTime))
        {
            UpdateLeftTimeLabel();
        }
    }
}

/// <summary>One row of the "getminingkriptonite" reply; column 3 is not read.</summary>
internal sealed record KriptoniteMineRow(double MiningTime, long Kryptonite)
{
    public static KriptoniteMineRow Read(ReplyRows r, int i) => new(r.Double(i, 1), r.Long(i, 2));
}
