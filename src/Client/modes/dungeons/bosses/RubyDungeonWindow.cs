using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The ruby dungeon window: the clan's jewel mine, which the members fill with medals and then mine in battles.
/// While the mine is empty it offers the donation and shows the gauge; while it holds jewels, the entry. Every
/// action needs a clan.
/// </summary>
[Button(15409, nameof(ClickMedalGibu))]
[Button(15410, nameof(ClickEnterRubyDungeon))]
public class RubyDungeonWindow : HubModeWindow
{
    public const int FullGauge = 30000;
    public const int DonationMedals = 10;
    public const int EntryMedals = 3;
    public const int NoClanText = 20564;
    public const int TooFewMedalsText = 20565;
    public const int DonationClosedText = 20566;
    public const int MineOpenedText = 20567;
    public const int TitleText = 20338;
    public const int BattleGroup = 1000;
    public const int FirstLevel = 30;

    /// <summary>The tower row a level without its own row fights on.</summary>
    public const int FallbackTowerRow = 202;

    // The mine's picture from the gauge's percent: the first threshold it passes from the top.
    private static readonly (int Above, string Sprite)[] MinePictures =
        [(90, "ui_shop_ruby5"), (70, "ui_shop_ruby4"), (50, "ui_shop_ruby3"), (30, "ui_shop_ruby2"), (10, "ui_shop_ruby1")];

    [Widget(15401)]
    public Label? m_CurRubyDungeonLevelLabel;

    [Widget(15402)]
    public Label? m_UseMedalCntLabel;

    [Widget(15403)]
    public Label? m_GetRubyCntLabel;

    [Widget(15404)]
    public Sprite? m_MineRubyImg;

    [Widget(15405)]
    public Label? m_MineLeftRubyCntLabel;

    [Widget(15406)]
    public Slider? m_MineOpenGauge;

    [Widget(15406)]
    public SceneObject? m_GibuRoot;

    [Widget(15407)]
    public Label? m_MineOpenGibuPointLabel;

    [Widget(15408)]
    public Label? m_MineOpenGibuPercentLabel;

    [Widget(15410)]
    public SceneObject? m_EnterDungeonRoot;

    public override bool ClosedAtBattleEntry => true;

    protected override int MainPanelID => 15400;

    public override bool HasOwnClose => false;

    private static UserData User => Main.m_UserData ?? new UserData();

    private static bool HasClan => User.m_MyClanData.m_ClanIndex != -1;

    /// <summary>The gauge's percent, cut to a whole number from the single-precision fill.</summary>
    public static int Percent(int gauge) => (int)((float)gauge / FullGauge * 100f);

    /// <summary>Without a clan: text 20564 and the empty values; with one the info is asked for.</summary>
    public override void OpenWindow()
    {
        if (HasClan)
        {
            StartRoutine(REQ_getrubydungeoninfo());
        }
        else
        {
            FloatingNotice.PostText(NoClanText);
            Draw(0, 0, 0, 0, 0);
            OptionalWidgets.SetSprite(m_MineRubyImg, MinePictures[0].Sprite);
        }

        base.OpenWindow();
    }

    public void UpdateWindow()
    {
        var user = User;
        Draw(user.m_iRubyDungeonLevel, user.m_iRubyDungeonMyGibuPoint, user.m_iRubyDungeonMyGetRubyCnt, user.m_MyClanData.m_iRubyDungeonLeftRuby, user.m_MyClanData.m_iRubyDungeonGauge);
    }

    public void ClickMedalGibu()
    {
        if (CanAct(DonationMedals))
        {
            StartRoutine(REQ_rubydungeongibu());
        }
    }

    /// <summary>The party window on the level's tower row.</summary>
    public void ClickEnterRubyDungeon()
    {
        if (CanAct(EntryMedals) && StageRow() is { } row)
        {
            Main.m_DeckWindowManager?.OpenWindow(row, ErrorList.GetErrorText(TitleText), StageType.RubyDungeon, 0);
        }
    }

    /// <summary>The room of a run on the level's row.</summary>
    public void EnterStage()
    {
        if (Main.m_Stage is { } stage && StageRow() is { } row)
        {
            row.m_StageName = "RubyDungeon";
            stage.OpenStage(row);
        }
    }

    public IEnumerator REQ_getrubydungeoninfo() => RequestRoad.Run("getrubydungeoninfo", static m => m.ClanIndex(), RequestPolicy.Waiting);

    public string RES_getrubydungeoninfo(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var (level, points, won, left, gauge) in ReplyReader.ReadAll(_Payload, static (r, i) => (r.Int(i, 1), r.Int(i, 2), r.Int(i, 3), r.Int(i, 4), r.Int(i, 5))))
        {
            var user = User;
            user.m_iRubyDungeonLevel = level;
            user.m_iRubyDungeonMyGibuPoint = points;
            user.m_iRubyDungeonMyGetRubyCnt = won;
            user.m_MyClanData.m_iRubyDungeonLeftRuby = left;
            user.m_MyClanData.m_iRubyDungeonGauge = gauge;
            UpdateWindow();
        }

        return _Result;
    }

    public IEnumerator REQ_rubydungeongibu() => RequestRoad.Run("rubydungeongibu", static m => m.ClanIndex(), RequestPolicy.Waiting);

    /// <summary>"1": the medals, the gauge and the points; a donation that filled the gauge reopens the window. "5": text 20566.</summary>
    public string RES_rubydungeongibu(string _Result, string _Payload)
    {
        if (_Result == "5")
        {
            FloatingNotice.PostText(DonationClosedText);
            return _Result;
        }

        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var (medals, gauge, opened, points) in ReplyReader.ReadAll(_Payload, static (r, i) => (r.Long(i, 1), r.Int(i, 2), r.Int(i, 3), r.Int(i, 4))))
        {
            var user = User;
            user.m_iRubyDungeonMyGibuPoint = points;
            user.m_MedalController.SetValue(medals);
            user.m_MyClanData.m_iRubyDungeonGauge = gauge;
            if (opened == 1)
            {
                FloatingNotice.PostText(MineOpenedText);
                OpenWindow();
            }
            else
            {
                UpdateWindow();
            }
        }

        return _Result;
    }

    /// <summary>Starts a ruby dungeon run; given up after 10 s of game time.</summary>
    public IEnumerator REQ_StartRubyDungeon() => BattleRequest.Run("startrubydungeon", m => m.ClanIndex(), RequestPolicy.TimeOut);

    /// <summary>"1": the medals left, the player's own party, and the run's room. It builds no start record.</summary>
    public string RES_StartRubyDungeon(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var medals in ReplyReader.ReadAll(_Payload, static (r, i) => r.Long(i, 1)))
        {
            Main.m_Stage?.m_StageType = StageType.RubyDungeon;
            User.m_MedalController.SetValue(medals);
            Main.m_BattleManager?.ResetGroupInfo();
            EnterStage();
        }

        return _Result;
    }

    /// <summary>The run's end; given up after 10 s of game time.</summary>
    public IEnumerator REQ_RubyDungeonClear() =>
        BattleRequest.Run(
            "rubydungeonclear",
            m => m.ClanIndex().ClearFlag("isClear").Add("StageIndex", Main.m_BattleManager?.m_ClientStageStartInfo.m_StageIndex ?? 0),
            RequestPolicy.TimeOut);

    /// <summary>"1": the jewels, the player's total won and new level, then the result with this run's jewels and the mine's.</summary>
    public string RES_RubyDungeonClear(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_Payload, static (r, i) => (Jewels: r.Long(i, 1), Won: r.Int(i, 2), Total: r.Int(i, 3), Clear: r.Int(i, 4), Left: r.Int(i, 5), Level: r.Int(i, 6))))
        {
            var user = User;
            user.m_iRubyDungeonMyGetRubyCnt = row.Total;
            user.m_iRubyDungeonLevel = row.Level;
            user.m_JewelController.SetValue(row.Jewels);
            Main.m_RubyDungeonResultWindow?.OpenWindow(row.Won, row.Left, row.Clear);
        }

        return _Result;
    }

    // A clan and enough medals, else the notice of the first that is missing.
    private static bool CanAct(int medals)
    {
        if (!HasClan)
        {
            FloatingNotice.PostText(NoClanText);
            return false;
        }

        if (!User.m_MedalController.isEnoughValue(medals))
        {
            FloatingNotice.PostText(TooFewMedalsText);
            return false;
        }

        return true;
    }

    // The level's tower row (row 202 for a level without one): its map, group 1000, the level + 30.
    private static StageStateTable? StageRow()
    {
        var level = User.m_iRubyDungeonLevel;
        var tables = Main.m_GameTableManager;
        if ((tables?.Find_TST_Table(level) ?? tables?.Find_TST_Table(FallbackTowerRow)) is not { } tower)
        {
            Log.Warning("Ruby dungeon: no tower row for level " + level + " nor row " + FallbackTowerRow + "; the battle does not start.");
            return null;
        }

        return new StageStateTable { m_UseMapIndex = tower.m_iMapIndex, m_iMGT_Index = BattleGroup, m_iMonsterLevel = level + FirstLevel };
    }

    private void Draw(int level, int points, int won, int left, int gauge)
    {
        OptionalWidgets.SetText(m_CurRubyDungeonLevelLabel, "Lv." + (level + 1).ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_UseMedalCntLabel, points.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_GetRubyCntLabel, won.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_MineLeftRubyCntLabel, left.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_MineOpenGibuPointLabel, string.Format(CultureInfo.InvariantCulture, "{0:N0} / {1:N0}", gauge, FullGauge));
        var fill = (float)gauge / FullGauge;
        var percent = Percent(gauge);
        OptionalWidgets.SetText(m_MineOpenGibuPercentLabel, percent.ToString(CultureInfo.InvariantCulture) + "%");
        OptionalWidgets.SetGauge(m_MineOpenGauge, fill);
        foreach (var (above, sprite) in MinePictures)
        {
            if (percent > above)
            {
                OptionalWidgets.SetSprite(m_MineRubyImg, sprite);
                break;
            }
        }

        // The phase follows the jewels left alone.
        m_EnterDungeonRoot?.SetActive(left >= 1);
        m_GibuRoot?.SetActive(left < 1);
    }
}
