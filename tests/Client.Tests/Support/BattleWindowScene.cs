using Platform.Ui;

namespace Client.Tests.Support;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The client's windows on the shipped tables and texts, without the lobby: the battle window opened for a battle
/// of a chosen kind, whose room state the test sets, and units placed in the registry's pool by hand.
/// </summary>
internal sealed class BattleWindowScene : IDisposable
{
    // A hero row of the test's own: its button skill and passive are rows the test sets up.
    public const int TestHeroIndex = 900;
    public const int TestSkillIndex = 0;
    public const int TestPassiveIndex = 0;

    public BattleWindowScene(long gold = 0, string? dataDir = null)
    {
        Client = new ClientScene(dataDir: dataDir, windowsOnly: _ =>
        {
            Shipped.Tables(Main.m_GameTableManager!);
            Shipped.Texts();
            Main.m_UserData!.m_UserInfo.m_ID = "player-1";
        });
        User.m_GoldController.SetValue(gold);
        Skill = new SkillTable { m_SearchTargetType = SearchTargetType.None, m_MultiTargetType = 1, m_SkillIconName = "skill_test" };
        Passive = new PassiveTable();
        Tables.m_SKT![TestSkillIndex] = Skill;
        Tables.m_PSV![TestPassiveIndex] = Passive;
        HeroRow = new CharTable { m_Index = TestHeroIndex, m_SkillIndexs = [-1, -1, -1, TestSkillIndex], m_PassiveIndex = TestPassiveIndex };
    }

    public ClientScene Client { get; }

    public Platform.Engine Engine => Client.Engine;

    public GameTableManager Tables => Main.m_GameTableManager!;

    public UserData User => Main.m_UserData!;

    public StageWindowManager Window => Main.m_StageWindowManager!;

    public Stage Room => Main.m_Stage!;

    public BattleManager Battle => Main.m_BattleManager!;

    public BattleMPManager Mana => Main.m_BattleMPManager!;

    public PauseWindow Pause => Main.m_PauseWindow!;

    public SkillTable Skill { get; }

    public PassiveTable Passive { get; }

    public CharTable HeroRow { get; }

    /// <summary>The floating notices shown so far, oldest first.</summary>
    public IReadOnlyList<string> Notices => Client.Notices;

    /// <summary>Opens the battle window for a battle of that kind on that floor; the room stands in the state given.</summary>
    public void Open(StageType kind = StageType.Normal, int floor = 5, GAMEROOMSTATE state = GAMEROOMSTATE.PLAYING)
    {
        Room.m_StageType = kind;
        Room.m_CurSST = Tables.m_SST!.FirstOrDefault(r => r?.m_Floor == floor) ?? new StageStateTable { m_Floor = floor, m_iMonsterLevel = 1 };
        Room.m_RoomState = state;
        Window.OpenWindow();
        Client.Frames();
    }

    /// <summary>A unit of the test hero row in the pool: side, group, class, HP.</summary>
    public Heron Unit(bool ally = true, int group = 0, ArmyType army = ArmyType.Knight, double hp = 100, double maxHp = 100)
    {
        var unit = Battle.GetEmptySlot(null)!;
        unit.m_pCharInvenData = new CharInvenData { m_CharIndex = TestHeroIndex, m_CurGrade = 3, pCHT = HeroRow };
        unit.m_isAlly = ally;
        unit.m_iGroup = group;
        unit.m_ArmyType = army;
        unit.m_CharStateValue.m_CurHP = hp;
        unit.m_CharStateValue.m_BuffDefaultHP = maxHp;
        return unit;
    }

    public IngameSkillSlot AllySlot(int n) => Window.m_IngameAllySkillSlots[n]!;

    public Label LabelOf(int id) => UI_IDManager.FindInID<Label>(id)!;

    public void Dispose() => Client.Dispose();
}
