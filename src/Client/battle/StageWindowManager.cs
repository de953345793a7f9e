using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The in-battle window; while it is open a battle is running.</summary>
public partial class StageWindowManager : GameWindow
{
    /// <summary>The auto toggles of the four heroes of the player's own party (their states are kept in the file "AutoToggle").</summary>
    public Toggle?[] m_SkillAutoToggle = new Toggle?[4];

    /// <summary>The parent of the battle background.</summary>
    public SceneObject? m_StageBGRoot;
    public Panel? m_StageIntroPanel;
    public Label? m_StageIntroTextLabel;
    public bool m_PlaySpeedBoostOn;

    /// <summary>The chosen game speed, 1 or 2; every part that changes the time scale returns to it.</summary>
    public float m_CurBoostTimeScale = 1f;

    /// <summary>The skill-mana bars and texts; entries 0 to 4 are bound, entry 0 shows the player's own pool.</summary>
    public Slider?[] m_MPBar = new Slider?[8];
    public Label?[] m_MPLabel = new Label?[8];

    /// <summary>The two damage meter texts, written by the battle registry.</summary>
    public Label? m_DPSLabel;
    public Label? m_NDPSLabel;

    /// <summary>The campaign layout's slot of the stage's first drop item.</summary>
    public ItemSlot? m_ResultObtainItemSlots;

    protected override int MainPanelID => 8500;

    /// <summary>Redraws the battle's damage total against a shared boss.</summary>
    public void UpdateRaidDamageLabel(double _Damage)
    {
    }

    /// <summary>Shows a tip of the tutorial battle and holds the battle still.</summary>
    public void ShowIntroTip(int _TipIndex)
    {
    }

    /// <summary>Also removes the battle background.</summary>
    public override void CloseWindow()
    {
        UI_IDManager.ClearSubObj(m_StageBGRoot);
        HideMainPanel();
        m_isVisible = false;
    }

    /// <summary>Shows the stage title of the current battle kind, fully opaque.</summary>
    public void ShowStageIntro()
    {
        if (m_StageIntroTextLabel is not null && StageTitle() is { } title)
        {
            m_StageIntroTextLabel.Text = title;
        }

        if (m_StageIntroPanel is not null)
        {
            m_StageIntroPanel.Alpha = 1f;
            m_StageIntroPanel.SceneObject.SetActive(true);
        }
    }

    protected override void OnInitGUI()
    {
        for (var k = 0; k < m_SkillAutoToggle.Length; k++)
        {
            m_SkillAutoToggle[k] = Find<Toggle>(8560 + k);
        }

        for (var k = 0; k < 5; k++)
        {
            m_MPBar[k] = Find<Slider>(8600 + k);
            m_MPLabel[k] = Find<Label>(8610 + k);
        }

        m_StageBGRoot = Find<SceneObject>(8531);
        m_StageIntroPanel = Find<Panel>(4900);
        m_StageIntroTextLabel = Find<Label>(4901);
    }

    /// <summary>Shows the end-line boss's HP gauge (null hides it); with <paramref name="_HPOnly"/> only its HP is redrawn.</summary>
    public void UpdateStageBossHP(Heron? pBossHeron, bool _HPOnly)
    {
    }

    /// <summary>The title of the running battle kind; null leaves the label as it is.</summary>
    private static string? StageTitle()
    {
        var stage = Main.m_Stage;
        if (stage is null)
        {
            return null;
        }

        return stage.m_StageType switch
        {
            StageType.Normal => string.Format(CultureInfo.InvariantCulture, "{0}", stage.GetNormalStageName(stage.GetCurStageTable())),
            StageType.Raid => "Raid",
            StageType.PVP => "PvP",
            StageType.Azit or StageType.TestAzit => "Guild Battle",
            StageType.LogBridge => "LogBridge",
            StageType.InfinityDungeon => "InfinityDungeon",
            StageType.DayDungeon => "DayDungeon",
            StageType.ServerBattle => "ServerBattle",
            StageType.PrivateAzit => "Solo Conquer",
            StageType.Server5WinBattle => "Bingo Conquer",
            StageType.TestTower => "Tower of Traials",
            StageType.RubyDungeon => "RubyDungeon",
            StageType.MaxDPSBattle => "MaxDPSBattle",
            StageType.AvgDPSBattle => "AvgDPSBattle",
            StageType.WorldBoss => "WorldBoss",
            _ => null,
        };
    }
}
