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
            // Begun as the login request went out where it could be (see BeginGameTables); otherwise here.
            using var batch = TakeBegun(parallel) ?? Begin(parallel);

            // In the order of a load one by one. The material mixes raise notices and the hero talks draw from
            // the engine's random source: those run here, on the calling thread, each once the tables before it
            // have loaded. The stages follow the world map on a worker.
            var psv = batch.Take<PassiveTable?[]>("PSV2");
            var cht = batch.Take<CharTable?[]>("CHT");
            var mit = batch.Take<MaterialItemTable?[]>("MIT");
            var mix = Load_MIX_CSVFile(TablePath("MIX2"));
            var buf = batch.Take<BuffTable?[]>("BUF");
            var wmt = batch.Take<WorldMapTable?[]>("WMT");

            // Read ahead in the language of that time; a language changed since then reads them again here.
            var sst = batch.StagesLanguage == TableLanguage.Current
                ? batch.Take<StageStateTable?[]>("SST")
                : ReadStages(TablePath("SST"), wmt, TableLanguage.ForLoading(TablePath("SST"), 4));
            var acv = batch.Take<AchievementTable?[]>("ACV");
            var sht = batch.Take<ShopTable?[]>("SHT");
            var ctt = ReadHeroTalks(TablePath("CTT"));
            var sut = batch.Take<SummonStoneTable?[]>("SUT");
            var mgt = batch.Take<MonsterGroupTable?[]>("MGT");
            var pst = batch.Take<PrincessSkillTable?[]>("PST");
            var azt = batch.Take<AzitTable?[]>("AZT");
            var rbt = batch.Take<RaidBossTable?[]>("RBT");
            var sqt = batch.Take<StoryQuestTable?[]>("SQT");
            var tkt = batch.Take<TalkTable?[]>("TKT");
            var drt = batch.Take<DayRewardTable?[]>("DRT");
            var rnt = batch.Take<RuneTable?[]>("RNT");
            var slu = batch.Take<SkillLevelUpTable?[]>("SLU");
            var swt = batch.Take<SpecialWeaponTable?[]>("SWT");
            var sbt = batch.Take<ServerBattleTable?[]>("SBT");
            var pet = batch.Take<PetTable?[]>("PET2");
            var plt = batch.Take<PetLevelTable?[]>("PLT");
            var paz = batch.Take<PrivateAzitTable?[]>("PAZ");
            var sfb = batch.Take<Server5WinBattleTable?[]>("SFB");
            var rep = batch.Take<RuneEnchantPercentTable?[]>("REP");
            var wep = batch.Take<WeaponEnchantPercentTable?[]>("WEP");
            var dqt = batch.Take<DayQuestTable?[]>("DQT2");
            var tst = batch.Take<TestTowerTable?[]>("TST2");
            var gbt = batch.Take<GuildBossTable?[]>("GBT2");
            var gst = batch.Take<GuildShopTable?[]>("GST");
            var wbt = batch.Take<WorldBossTable?[]>("WBT");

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

    /// <summary>
    /// Starts reading the after-login tables that load on workers, for the next <see cref="LoadGameTable()"/>: the
    /// login calls it as its request goes out, so they are read while the reply is on its way. The load takes
    /// them as it would have read them itself, with the same rows and the same faults.
    /// </summary>
    public void BeginGameTables() => _begun ??= Begin(parallel: true);

    private TableLoadBatch? _begun;

    // The batch begun ahead, once; a load that keeps to the calling thread reads its own.
    private TableLoadBatch? TakeBegun(bool parallel)
    {
        var begun = parallel ? _begun : null;
        _begun = null;
        return begun;
    }

    // The tables that depend on nothing of the load are read on workers, by resource name.
    private TableLoadBatch Begin(bool parallel)
    {
        var batch = new TableLoadBatch(AfterLoginTables.Select(TablePath), parallel);
        batch.Start("PSV2", Load_PSV_CSVFile);
        batch.Start("CHT", Load_CHT_CSVFile);
        batch.Start("MIT", Load_MIT_CSVFile);
        batch.Start("BUF", Load_BUF_CSVFile);
        batch.Start("WMT", Load_WMT_CSVFile);
        var language = TableLanguage.ForLoading(TablePath("SST"), 4);
        batch.StagesLanguage = language;
        batch.StartAfter<WorldMapTable?[], StageStateTable?[]>("SST", "WMT", (path, wmt) => ReadStages(path, wmt, language));
        batch.Start("ACV", Load_ACV_CSVFile);
        batch.Start("SHT", Load_SHT_CSVFile);
        batch.Start("SUT", Load_SUT_CSVFile);
        batch.Start("MGT", Load_MGT_CSVFile);
        batch.Start("PST", Load_PST_CSVFile);
        batch.Start("AZT", Load_AZT_CSVFile);
        batch.Start("RBT", Load_RBT_CSVFile);
        batch.Start("SQT", Load_SQT_CSVFile);
        batch.Start("TKT", Load_TKT_CSVFile);
        batch.Start("DRT", Load_DRT_CSVFile);
        batch.Start("RNT", Load_RNT_CSVFile);
        batch.Start("SLU", Load_SLU_CSVFile);
        batch.Start("SWT", Load_SWT_CSVFile);
        batch.Start("SBT", Load_SBT_CSVFile);
        batch.Start("PET2", Load_PET_CSVFile);
        batch.Start("PLT", Load_PLT_CSVFile);
        batch.Start("PAZ", Load_PAZ_CSVFile);
        batch.Start("SFB", Load_SFB_CSVFile);
        batch.Start("REP", Load_REP_CSVFile);
        batch.Start("WEP", Load_WEP_CSVFile);
        batch.Start("DQT2", Load_DQT_CSVFile);
        batch.Start("TST2", Load_TST_CSVFile);
        batch.Start("GBT2", Load_GBT_CSVFile);
        batch.Start("GST", Load_GST_CSVFile);
        batch.Start("WBT", Load_WBT_CSVFile);
        return batch;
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
