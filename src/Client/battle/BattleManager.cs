using Platform.Rendering;
using Platform.Scene;

namespace Client.Battle;

using Client.Data;
using Client.Stage;

/// <summary>
/// The one battle registry: the unit pool, the heroes and owners of both sides in groups, the start and result
/// records of the running battle, the equipment buffs of every group, the ally front line and the damage meters.
/// Group index: ally group g at g, enemy group g at g + 4; hero lists hold group g's heroes at 4g to 4g + 3.
/// </summary>
public partial class BattleManager : Component
{
    public const int GroupCount = 8;
    public const int HeroSlotCount = 16;
    public const int EnemyGroupOffset = 4;
    public const int GroupSize = 4;

    public Heron? m_AzitBattleBoss;
    public Heron? m_GuildBossBattleBoss;
    public Heron? m_ServerBattleBoss;
    public Heron? m_PrivateAzitBattleBoss;
    public Heron? m_Server5WinBattleBoss;
    public Heron? m_WorldBoss;

    /// <summary>The unit pool in creation order; units are never removed.</summary>
    public List<Heron> m_UnitList = new();

    /// <summary>What new units are copied from (scene data).</summary>
    public SceneObject? m_HeronTemplate;

    /// <summary>The parent of every unit (scene data).</summary>
    public SceneObject? m_StageRoot;
    public float m_fCurAllyFrontLine;
    public Heron? m_CurFrontLineHeron;
    public Material? m_NorMaterial;
    public Material? m_HitMaterial;
    public Material? m_DieMaterial;
    public Material? m_HideMaterial;
    public ServerStageStartInfo m_ServerStageStartInfo = new();

    /// <summary>The client's record of the running battle, made once and reused by every battle.</summary>
    public ServerStageStartInfo m_ClientStageStartInfo = new();
    public ArtifactState[] m_CharBuffState = NewBuffStates();
    public bool[] m_AutoSkill = NewAutoSkill();
    public CharInvenData?[] m_AllyCharsList = new CharInvenData?[HeroSlotCount];
    public CharInvenData?[] m_EnemyCharsList = new CharInvenData?[HeroSlotCount];

    /// <summary>Entries 0 to 3: the player's princess skill levels, copied when the groups are reset.</summary>
    public int[] m_AllyPrincessSkillLevel = new int[HeroSlotCount];
    public int[] m_EnemyPrincessSkillLevel = new int[HeroSlotCount];
    public int m_AllyGroupCnt = 1;
    public int m_EnemyGroupCnt = 1;
    public string?[] m_GroupUserName = new string?[GroupCount];
    public double[] m_GroupUserBattleRating = new double[GroupCount];

    /// <summary>The princess dress of each group index, -1 for none.</summary>
    public int[] m_PrincessCostumIndex = new int[GroupCount];

    /// <summary>The pet of each group index, -1 for none.</summary>
    public int[] m_PetIndex = new int[GroupCount];
    public float[] m_PetExp = new float[GroupCount];

    /// <summary>Placement counters of the units' start positions.</summary>
    public int[] m_HeronFront = new int[12];
    public double m_fDPS;
    public double m_fCurDPS;
    public double m_fMaxDPS;
    public double m_fAvgDPS;
    public int m_iAvgCnt;

    /// <summary>The average of the damage meter's samples so far; 0 before the first (not the quotient of nothing).</summary>
    public double AverageDPS => m_iAvgCnt > 0 ? m_fAvgDPS / m_iAvgCnt : 0d;
    public float m_fDPSResetTime;
    public double m_fNDPS;
    public double m_fCurNDPS;
    public double m_fMaxNDPS;
    public double m_fAvgNDPS;
    public int m_iAvgNDPSCnt;
    public float m_fNDPSResetTime;

    /// <summary>The extra level of elite normal stages.</summary>
    public int m_EleteDungeonAddLevel;

    private readonly FieldIndex _field;

    public BattleManager()
    {
        _field = new FieldIndex(m_UnitList);
        FieldSearch = _field;
    }

    /// <summary>The array index of a group: ally group g at g, enemy group g at g + 4.</summary>
    public static int GroupIndex(bool _isAlly, int _Group) => _isAlly ? _Group : _Group + EnemyGroupOffset;

    public ServerStageStartInfo GetClientStageStartInfo() => m_ClientStageStartInfo;

    /// <summary>Stores a start reply's record and readies the client's record for the new battle.</summary>
    public void SetServerStageStartInfo(ServerStageStartInfo _ServerStageStartInfo)
    {
        m_ServerStageStartInfo = _ServerStageStartInfo;
        var client = m_ClientStageStartInfo;
        client.m_StageIndex = _ServerStageStartInfo.m_StageIndex;
        client.m_isClear = 0;
        client.m_ExpValue = 0;
        client.m_DropCoinCnt = 0;
        client.m_UsePotionPrice = 0;
        Main.m_UserData?.m_InGamePlusGoldController.SetValue(0);
        client.m_ItemDropCnt ??= new int[4];
        Array.Clear(client.m_ItemDropCnt);
        client.m_TotalAttackValue = 0d;
        client.m_ReportAttackValue = 0d;
        client.m_PlayStartTime = (float)Engine.Time.Time;
        client.m_RaidBossMaxHP = _ServerStageStartInfo.m_RaidBossMaxHP;
        client.DropSummmonStoneGrade = -1;
        client.DropSummmonStoneCnt = 0;
    }

    /// <summary>
    /// The position of a hero in a party or deck text (unique indexes joined by ","), counting every element;
    /// -1 when no element names it.
    /// </summary>
    public int GetSelectCurCharSortIndex(int _CharUniqueIndex, string? _CurSelectedChar) => PartySummaryText.PositionOf(_CharUniqueIndex, _CurSelectedChar);

    /// <summary>The stage bonus percent: how far the stage's monster level is above the party's best hero, never below 0.</summary>
    public int CalculateStageBonusValue(int _StageMonsterLevel)
    {
        var best = Main.m_CharacterManager?.GetCharMaxLevel() ?? 0;
        return Math.Max(0, _StageMonsterLevel - best);
    }

    protected override void OnCreate()
    {
        m_CharBuffState = NewBuffStates();
        m_AutoSkill = NewAutoSkill();
        foreach (var unit in m_UnitList)
        {
            unit.Disable();
        }
    }

    protected override void OnFirstStart() => m_EleteDungeonAddLevel = 300;

    protected override void OnFrame()
    {
        UpdateDPS(false);
        UpdateNDPS(false);
    }

    private static ArtifactState[] NewBuffStates()
    {
        var states = new ArtifactState[GroupCount];
        for (var i = 0; i < states.Length; i++)
        {
            states[i] = new ArtifactState();
        }

        return states;
    }

    private static bool[] NewAutoSkill()
    {
        var auto = new bool[GroupCount];
        Array.Fill(auto, true);

        // The player's own party uses its skills automatically only when the battle window's Auto button says so.
        auto[0] = false;
        return auto;
    }
}
