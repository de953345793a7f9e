/*
 * Turns each game table resource into an array of typed rows by giving TableResource.Load a path
 * and the row type's own reader. Most readers need only the cells; others also take a language, a
 * random generator, the world map or this manager, and get them through a lambda. Loaders return
 * their array without putting it into the manager's table field, so the caller has to store it.
 * That makes order matter: m_WMT must be filled before the stage table is loaded.
 */
using Platform;

namespace Client.Data;

/// <summary>One loader per table: each reads the named resource and returns a new array of rows.</summary>
public partial class GameTableManager
{
    /// <summary>
    /// The pattern of the plain loaders: the reader turns the cells it is given into one row, and
    /// Load collects the rows. The element type is nullable, so code that walks a table must allow
    /// for null entries.
    /// </summary>
    public SoundDataTable?[] Load_SDT_CSVFile(string path) => TableResource.Load(path, SoundDataTable.Read);

    public SkillTable?[] Load_SKT_CSVFile(string path) => TableResource.Load(path, SkillTable.Read);

    public CharLevelTable?[] Load_LVT_CSVFile(string path) => TableResource.Load(path, CharLevelTable.Read);

    public FarmTable?[] Load_FAT_CSVFile(string path) => TableResource.Load(path, FarmTable.Read);

    public LevelBonusTable?[] Load_LVB_CSVFile(string path) => TableResource.Load(path, LevelBonusTable.Read);

    public PassiveTable?[] Load_PSV_CSVFile(string path) => TableResource.Load(path, PassiveTable.Read);

    public CharTable?[] Load_CHT_CSVFile(string path) => TableResource.Load(path, CharTable.Read);

    public MaterialItemTable?[] Load_MIT_CSVFile(string path) => TableResource.Load(path, MaterialItemTable.Read);

    /// <summary>
    /// The reader takes a second argument, a callback for notices, so it needs a lambda. The lambda
    /// is static and cannot capture this, so ReportTableNotice has to stay a static member.
    /// </summary>
    public MaterialMixTable?[] Load_MIX_CSVFile(string path) =>
        TableResource.Load(path, static c => MaterialMixTable.Read(c, ReportTableNotice));

    public BuffTable?[] Load_BUF_CSVFile(string path) => TableResource.Load(path, BuffTable.Read);

    public WorldMapTable?[] Load_WMT_CSVFile(string path)
    {
        var rows = TableResource.Load(path, WorldMapTable.Read);
        // Works on the whole array, so it can only run after the last row has been read. It
        // changes the rows in place, before a caller sees them.
        WorldMapTable.SetMaxLevels(rows);
        return rows;
    }

    /// <summary>The stage table, whose rows take what they leave open from the loaded world map.</summary>
    public StageStateTable?[] Load_SST_CSVFile(string path) => ReadStages(path, m_WMT, TableLanguage.ForLoading(path, 4));

    public AchievementTable?[] Load_ACV_CSVFile(string path) => TableResource.Load(path, AchievementTable.Read);

    public ShopTable?[] Load_SHT_CSVFile(string path) => TableResource.Load(path, ShopTable.Read);

    /// <summary>The hero talk table in the chosen language; its rows are also added to the lobby talk list.</summary>
    public CharTalkTable?[] Load_CTT_CSVFile(string path)
    {
        // ReadHeroTalks is static and only produces the rows; adding them to the lobby list is
        // kept to this method, so reading alone leaves the manager unchanged.
        var rows = ReadHeroTalks(path);
        AddToLobbyTalks(rows);
        return rows;
    }

    public SummonStoneTable?[] Load_SUT_CSVFile(string path) => TableResource.Load(path, SummonStoneTable.Read);

    public MonsterGroupTable?[] Load_MGT_CSVFile(string path) => TableResource.Load(path, MonsterGroupTable.Read);

    public PrincessSkillTable?[] Load_PST_CSVFile(string path) => TableResource.Load(path, PrincessSkillTable.Read);

    /// <summary>
    /// The reader gets this manager along with the cells. A table it looks up there must already be
    /// loaded, so check the reader before changing the load order. The same holds for the other
    /// loaders that pass this.
    /// </summary>
    public AzitTable?[] Load_AZT_CSVFile(string path) => TableResource.Load(path, c => AzitTable.Read(c, this));

    public RaidBossTable?[] Load_RBT_CSVFile(string path) => TableResource.Load(path, c => RaidBossTable.Read(c, this));

    public StoryQuestTable?[] Load_SQT_CSVFile(string path) => TableResource.Load(path, StoryQuestTable.Read);

    public TalkTable?[] Load_TKT_CSVFile(string path) => TableResource.Load(path, TalkTable.Read);

    public DayRewardTable?[] Load_DRT_CSVFile(string path) => TableResource.Load(path, DayRewardTable.Read);

    public RuneTable?[] Load_RNT_CSVFile(string path) => TableResource.Load(path, RuneTable.Read);

    public SkillLevelUpTable?[] Load_SLU_CSVFile(string path) => TableResource.Load(path, SkillLevelUpTable.Read);

    public SpecialWeaponTable?[] Load_SWT_CSVFile(string path) => TableResource.Load(path, SpecialWeaponTable.Read);

    public ServerBattleTable?[] Load_SBT_CSVFile(string path) => TableResource.Load(path, c => ServerBattleTable.Read(c, this));

    public Server5WinBattleTable?[] Load_SFB_CSVFile(string path) =>
        TableResource.Load(path, c => Server5WinBattleTable.Read(c, this));

    public PetTable?[] Load_PET_CSVFile(string path) => TableResource.Load(path, PetTable.Read);

    public PetLevelTable?[] Load_PLT_CSVFile(string path) => TableResource.Load(path, PetLevelTable.Read);

    public PrivateAzitTable?[] Load_PAZ_CSVFile(string path) => TableResource.Load(path, PrivateAzitTable.Read);

    /// <summary>
    /// One generic reader serves both enchant tables; the type argument alone decides whether rune
    /// or weapon rows are created, so a change to it affects both.
    /// </summary>
    public RuneEnchantPercentTable?[] Load_REP_CSVFile(string path) =>
        TableResource.Load(path, EnchantPercentTable.Read<RuneEnchantPercentTable>);

    public WeaponEnchantPercentTable?[] Load_WEP_CSVFile(string path) =>
        TableResource.Load(path, EnchantPercentTable.Read<WeaponEnchantPercentTable>);

    public DayQuestTable?[] Load_DQT_CSVFile(string path) => TableResource.Load(path, DayQuestTable.Read);

    public TestTowerTable?[] Load_TST_CSVFile(string path) => TableResource.Load(path, TestTowerTable.Read);

    public GuildBossTable?[] Load_GBT_CSVFile(string path) => TableResource.Load(path, GuildBossTable.Read);

    public GuildShopTable?[] Load_GST_CSVFile(string path) => TableResource.Load(path, GuildShopTable.Read);

    public WorldBossTable?[] Load_WBT_CSVFile(string path) => TableResource.Load(path, WorldBossTable.Read);

    public TutorialTable?[] Load_TTT_CSVFile(string path)
    {
        // Resolved once, before the first row, so the whole table is read in one language. The
        // number passed belongs to the table: 4 for tutorials, stages and hero talks, 3 for
        // weapons and bosses. Don't carry it over when copying a loader.
        var language = TableLanguage.ForLoading(path, 4);
        return TableResource.Load(path, c => TutorialTable.Read(c, language));
    }

    public ObjTable?[] Load_OBJ_CSVFile(string path) => TableResource.Load(path, ObjTable.Read);

    public WeaponTable?[] Load_WPT_CSVFile(string path)
    {
        var language = TableLanguage.ForLoading(path, 3);
        return TableResource.Load(path, c => WeaponTable.Read(c, language));
    }

    public BossTable?[] Load_BST_CSVFile(string path)
    {
        var language = TableLanguage.ForLoading(path, 3);
        return TableResource.Load(path, c => BossTable.Read(c, language));
    }

    /// <summary>
    /// Static, so the world map comes in as an argument instead of being taken from the manager's
    /// field.
    /// </summary>
    private static StageStateTable?[] ReadStages(string path, WorldMapTable?[]? areas, int language)
    {
        // Built once and shared by all stage rows, which saves a search through the world map for
        // each row. The areas are null if the map has not been loaded yet, and that null is passed
        // on as it is.
        var byIndex = WorldMapTable.FirstByIndex(areas);
        return TableResource.Load(path, c => StageStateTable.Read(c, byIndex, language));
    }

    private static CharTalkTable?[] ReadHeroTalks(string path)
    {
        var language = TableLanguage.ForLoading(path, 4);
        // Taken from the running engine, so Engine.Current must be set up before hero talks are
        // loaded. All rows share this one generator, so whatever a row draws from it shifts the
        // draws of the rows after it, and two loads of the same resource may differ.
        var random = Engine.Current.Random;
        return TableResource.Load(path, c => CharTalkTable.Read(c, language, random));
    }
}
