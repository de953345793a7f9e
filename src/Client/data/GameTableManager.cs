using Platform.Logging;
using Platform.Scene;

namespace Client.Data;

using Client.Ui;

/// <summary>
/// The game data tables: one row array per three-letter table code, filled from the text resources
/// under "GameTable/". Five tables load when the scene starts, the others once the login is accepted.
/// A slot of an array is null where its line was skipped; a table not loaded has no array.
/// </summary>
public partial class GameTableManager : Component
{
    public MaterialItemTable?[]? m_MIT;
    public MaterialMixTable?[]? m_MIX;
    public BuffTable?[]? m_BUF;
    public StageStateTable?[]? m_SST;
    public ObjTable?[]? m_OBJ;
    public WeaponTable?[]? m_WPT;
    public AchievementTable?[]? m_ACV;
    public BossTable?[]? m_BST;
    public ShopTable?[]? m_SHT;
    public CharTalkTable?[]? m_CTT;
    public SoundDataTable?[]? m_SDT;
    public TutorialTable?[]? m_TTT;
    public CharTable?[]? m_CHT;
    public WorldMapTable?[]? m_WMT;
    public SummonStoneTable?[]? m_SUT;
    public SkillTable?[]? m_SKT;
    public MonsterGroupTable?[]? m_MGT;
    public CharLevelTable?[]? m_LVT;
    public PrincessSkillTable?[]? m_PST;
    public AzitTable?[]? m_AZT;
    public RaidBossTable?[]? m_RBT;
    public StoryQuestTable?[]? m_SQT;
    public FarmTable?[]? m_FAT;
    public TalkTable?[]? m_TKT;
    public DayRewardTable?[]? m_DRT;
    public LevelBonusTable?[]? m_LVB;
    public RuneTable?[]? m_RNT;
    public SkillLevelUpTable?[]? m_SLU;
    public SpecialWeaponTable?[]? m_SWT;
    public ServerBattleTable?[]? m_SBT;
    public Server5WinBattleTable?[]? m_SFB;
    public PetTable?[]? m_PET;
    public PetLevelTable?[]? m_PLT;
    public PrivateAzitTable?[]? m_PAZ;
    public RuneEnchantPercentTable?[]? m_REP;
    public WeaponEnchantPercentTable?[]? m_WEP;
    public DayQuestTable?[]? m_DQT;
    public TestTowerTable?[]? m_TST;
    public PassiveTable?[]? m_PSV;
    public GuildBossTable?[]? m_GBT;
    public GuildShopTable?[]? m_GST;
    public WorldBossTable?[]? m_WBT;

    /// <summary>The resource names of the tables that load once the login is accepted.</summary>
    private static readonly string[] AfterLoginTables =
    {
        "PSV2", "CHT", "MIT", "MIX2", "BUF", "WMT", "SST", "ACV", "SHT", "CTT", "SUT", "MGT", "PST", "AZT", "RBT", "SQT", "TKT",
        "DRT", "RNT", "SLU", "SWT", "SBT", "PET2", "PLT", "PAZ", "SFB", "REP", "WEP", "DQT2", "TST2", "GBT2", "GST", "WBT",
    };

    /// <summary>The resource path of a table: "GameTable/" and its resource name.</summary>
    public static string TablePath(string resourceName) => "GameTable/" + resourceName;

    /// <summary>
    /// Loads the sound, skill, level, farm and level-bonus tables. On a fault of the data nothing is
    /// replaced, one error names the table, line and column, and the result is false.
    /// </summary>
    public bool LoadStartupTables()
    {
        try
        {
            var sdt = Load_SDT_CSVFile(TablePath("SDT"));
            var skt = Load_SKT_CSVFile(TablePath("SKT"));
            var lvt = Load_LVT_CSVFile(TablePath("LVT"));
            var fat = Load_FAT_CSVFile(TablePath("FAT"));
            var lvb = Load_LVB_CSVFile(TablePath("LVB"));
            (m_SDT, m_SKT, m_LVT, m_FAT, m_LVB) = (sdt, skt, lvt, fat, lvb);
            return true;
        }
        catch (GameTableFormatException ex)
        {
            Log.Error("start-up game tables not loaded: " + ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Loads the thirty-three tables of a logged-in player, in the order their dependencies need, into
    /// new arrays that replace the old ones; the hero talk rows are added to the lobby talk list. On a
    /// fault of the data every old array stays, one error names the table, line and column, and the
    /// result is false. Live values of the old rows are not carried over: the login data is applied again.
    /// </summary>
    public bool LoadGameTable() => LoadGameTable(parallel: true);

    /// <summary>The same load; <paramref name="parallel"/> false keeps it on the calling thread.</summary>
    internal bool LoadGameTable(bool parallel)
    {
        try
        {
            using var batch = new TableLoadBatch(AfterLoginTables.Select(TablePath), parallel);
            var psvTask = batch.Start(() => Load_PSV_CSVFile(TablePath("PSV2")));
            var chtTask = batch.Start(() => Load_CHT_CSVFile(TablePath("CHT")));
            var mitTask = batch.Start(() => Load_MIT_CSVFile(TablePath("MIT")));
            var bufTask = batch.Start(() => Load_BUF_CSVFile(TablePath("BUF")));
            var wmtTask = batch.Start(() => Load_WMT_CSVFile(TablePath("WMT")));
            var acvTask = batch.Start(() => Load_ACV_CSVFile(TablePath("ACV")));
            var shtTask = batch.Start(() => Load_SHT_CSVFile(TablePath("SHT")));
            var sutTask = batch.Start(() => Load_SUT_CSVFile(TablePath("SUT")));
            var mgtTask = batch.Start(() => Load_MGT_CSVFile(TablePath("MGT")));
            var pstTask = batch.Start(() => Load_PST_CSVFile(TablePath("PST")));
            var aztTask = batch.Start(() => Load_AZT_CSVFile(TablePath("AZT")));
            var rbtTask = batch.Start(() => Load_RBT_CSVFile(TablePath("RBT")));
            var sqtTask = batch.Start(() => Load_SQT_CSVFile(TablePath("SQT")));
            var tktTask = batch.Start(() => Load_TKT_CSVFile(TablePath("TKT")));
            var drtTask = batch.Start(() => Load_DRT_CSVFile(TablePath("DRT")));
            var rntTask = batch.Start(() => Load_RNT_CSVFile(TablePath("RNT")));
            var sluTask = batch.Start(() => Load_SLU_CSVFile(TablePath("SLU")));
            var swtTask = batch.Start(() => Load_SWT_CSVFile(TablePath("SWT")));
            var sbtTask = batch.Start(() => Load_SBT_CSVFile(TablePath("SBT")));
            var petTask = batch.Start(() => Load_PET_CSVFile(TablePath("PET2")));
            var pltTask = batch.Start(() => Load_PLT_CSVFile(TablePath("PLT")));
            var pazTask = batch.Start(() => Load_PAZ_CSVFile(TablePath("PAZ")));
            var sfbTask = batch.Start(() => Load_SFB_CSVFile(TablePath("SFB")));
            var repTask = batch.Start(() => Load_REP_CSVFile(TablePath("REP")));
            var wepTask = batch.Start(() => Load_WEP_CSVFile(TablePath("WEP")));
            var dqtTask = batch.Start(() => Load_DQT_CSVFile(TablePath("DQT2")));
            var tstTask = batch.Start(() => Load_TST_CSVFile(TablePath("TST2")));
            var gbtTask = batch.Start(() => Load_GBT_CSVFile(TablePath("GBT2")));
            var gstTask = batch.Start(() => Load_GST_CSVFile(TablePath("GST")));
            var wbtTask = batch.Start(() => Load_WBT_CSVFile(TablePath("WBT")));

            // In the order of a load one by one. The material mixes raise notices, the stages need the world
            // map and choose the language, and the hero talks draw from the engine's random source: those run
            // here, on the calling thread, each once the tables before it have loaded.
            var psv = TableLoadBatch.Take(psvTask);
            var cht = TableLoadBatch.Take(chtTask);
            var mit = TableLoadBatch.Take(mitTask);
            var mix = Load_MIX_CSVFile(TablePath("MIX2"));
            var buf = TableLoadBatch.Take(bufTask);
            var wmt = TableLoadBatch.Take(wmtTask);
            var sst = ReadStages(TablePath("SST"), wmt);
            var acv = TableLoadBatch.Take(acvTask);
            var sht = TableLoadBatch.Take(shtTask);
            var ctt = ReadHeroTalks(TablePath("CTT"));
            var sut = TableLoadBatch.Take(sutTask);
            var mgt = TableLoadBatch.Take(mgtTask);
            var pst = TableLoadBatch.Take(pstTask);
            var azt = TableLoadBatch.Take(aztTask);
            var rbt = TableLoadBatch.Take(rbtTask);
            var sqt = TableLoadBatch.Take(sqtTask);
            var tkt = TableLoadBatch.Take(tktTask);
            var drt = TableLoadBatch.Take(drtTask);
            var rnt = TableLoadBatch.Take(rntTask);
            var slu = TableLoadBatch.Take(sluTask);
            var swt = TableLoadBatch.Take(swtTask);
            var sbt = TableLoadBatch.Take(sbtTask);
            var pet = TableLoadBatch.Take(petTask);
            var plt = TableLoadBatch.Take(pltTask);
            var paz = TableLoadBatch.Take(pazTask);
            var sfb = TableLoadBatch.Take(sfbTask);
            var rep = TableLoadBatch.Take(repTask);
            var wep = TableLoadBatch.Take(wepTask);
            var dqt = TableLoadBatch.Take(dqtTask);
            var tst = TableLoadBatch.Take(tstTask);
            var gbt = TableLoadBatch.Take(gbtTask);
            var gst = TableLoadBatch.Take(gstTask);
            var wbt = TableLoadBatch.Take(wbtTask);

            (m_PSV, m_CHT, m_MIT, m_MIX, m_BUF, m_WMT, m_SST, m_ACV, m_SHT, m_CTT, m_SUT) =
                (psv, cht, mit, mix, buf, wmt, sst, acv, sht, ctt, sut);
            (m_MGT, m_PST, m_AZT, m_RBT, m_SQT, m_TKT, m_DRT, m_RNT, m_SLU, m_SWT, m_SBT) =
                (mgt, pst, azt, rbt, sqt, tkt, drt, rnt, slu, swt, sbt);
            (m_PET, m_PLT, m_PAZ, m_SFB, m_REP, m_WEP, m_DQT, m_TST, m_GBT, m_GST, m_WBT) =
                (pet, plt, paz, sfb, rep, wep, dqt, tst, gbt, gst, wbt);
            AddToLobbyTalks(ctt);
            return true;
        }
        catch (GameTableFormatException ex)
        {
            Log.Error("game tables not loaded: " + ex.Message);
            return false;
        }
    }

    protected override void OnFirstStart() => LoadStartupTables();

    /// <summary>The level row a loader derives hit points or rewards from; a level without a row is a fault of the data.</summary>
    internal CharLevelTable LevelRowOf(ITableLine line, int column, int level) =>
        Find_LVT_Table(level) ?? throw line.Fault(column, "level " + level + " has no row in " + TablePath("LVT"));

    /// <summary>A notice raised by the data while it loads: logged and shown as a floating notice.</summary>
    private static void ReportTableNotice(string text)
    {
        Log.Warning("game table notice: " + text);
        Main.m_MessageBoxManager?.Add_Message(GameMessageType.NorMessage, text);
    }

    private static void AddToLobbyTalks(CharTalkTable?[] rows)
    {
        var manager = Main.m_CharTalkManager;
        if (manager is null)
        {
            Log.Warning("no lobby talk manager; the hero talk rows are not added to the lobby talk");
            return;
        }

        foreach (var row in rows)
        {
            if (row is not null)
            {
                manager.m_pCTT.Add(row);
            }
        }
    }
}
