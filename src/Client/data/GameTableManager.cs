using Platform.Logging;
using Platform.Scene;

namespace Client;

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
    public bool LoadGameTable()
    {
        try
        {
            var psv = Load_PSV_CSVFile(TablePath("PSV2"));
            var cht = Load_CHT_CSVFile(TablePath("CHT"));
            var mit = Load_MIT_CSVFile(TablePath("MIT"));
            var mix = Load_MIX_CSVFile(TablePath("MIX2"));
            var buf = Load_BUF_CSVFile(TablePath("BUF"));
            var wmt = Load_WMT_CSVFile(TablePath("WMT"));
            var sst = ReadStages(TablePath("SST"), wmt);
            var acv = Load_ACV_CSVFile(TablePath("ACV"));
            var sht = Load_SHT_CSVFile(TablePath("SHT"));
            var ctt = ReadHeroTalks(TablePath("CTT"));
            var sut = Load_SUT_CSVFile(TablePath("SUT"));
            var mgt = Load_MGT_CSVFile(TablePath("MGT"));
            var pst = Load_PST_CSVFile(TablePath("PST"));
            var azt = Load_AZT_CSVFile(TablePath("AZT"));
            var rbt = Load_RBT_CSVFile(TablePath("RBT"));
            var sqt = Load_SQT_CSVFile(TablePath("SQT"));
            var tkt = Load_TKT_CSVFile(TablePath("TKT"));
            var drt = Load_DRT_CSVFile(TablePath("DRT"));
            var rnt = Load_RNT_CSVFile(TablePath("RNT"));
            var slu = Load_SLU_CSVFile(TablePath("SLU"));
            var swt = Load_SWT_CSVFile(TablePath("SWT"));
            var sbt = Load_SBT_CSVFile(TablePath("SBT"));
            var pet = Load_PET_CSVFile(TablePath("PET2"));
            var plt = Load_PLT_CSVFile(TablePath("PLT"));
            var paz = Load_PAZ_CSVFile(TablePath("PAZ"));
            var sfb = Load_SFB_CSVFile(TablePath("SFB"));
            var rep = Load_REP_CSVFile(TablePath("REP"));
            var wep = Load_WEP_CSVFile(TablePath("WEP"));
            var dqt = Load_DQT_CSVFile(TablePath("DQT2"));
            var tst = Load_TST_CSVFile(TablePath("TST2"));
            var gbt = Load_GBT_CSVFile(TablePath("GBT2"));
            var gst = Load_GST_CSVFile(TablePath("GST"));
            var wbt = Load_WBT_CSVFile(TablePath("WBT"));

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
