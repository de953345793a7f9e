namespace Client.Wars;

using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>The info window of one area of a territory or server war, opened over the war's map.</summary>
public abstract class WarInfoWindow : GameWindow
{
    /// <summary>The time of the last battle message this war's window received; its damage reports send it.</summary>
    public long m_LastMessageTime;

    /// <summary>Also resets the world map's focus.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_WorldMapWindow?.SetResetFocus();
    }

    /// <summary>Every war battle opens the room this way: the PvP window closes first, then the room opens on the row.</summary>
    protected static void OpenWarStage(StageType kind, StageStateTable row)
    {
        Main.m_PvPWindow?.CloseWindow();
        if (Main.m_Stage is { } stage)
        {
            stage.m_StageType = kind;
            stage.OpenStage(row);
        }
    }
}
