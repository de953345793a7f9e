using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Support;

using Client.Battle;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The shipped game data and message texts with a roster, battle services, a battle room and a floating
/// text pool whose texts can be read back. Everything lives in the registry, as in the client.
/// </summary>
internal sealed class HeroWorld : IDisposable
{
    private readonly TableTestEngine _t = new(shippedResources: true);

    public HeroWorld()
    {
        Shipped.Tables(Tables);
        Shipped.Texts();
        Main.m_UserData!.iSelectedPetIndex = -1;
        Main.m_CharacterManager = Heroes;
        Main.m_BattleManager = Battle;
        Main.m_Stage = Room;

        var root = _t.Engine.Scene.CreateObject("Texts");
        Texts = root.AddComponent<RewardTextManager>();
        Texts.m_DamageShowRoot = _t.Engine.Scene.CreateObject("Show", root);
        var template = _t.Engine.Scene.CreateObject("Template", root, active: false);
        template.AddComponent<RewardText>();
        _t.Engine.Scene.CreateObject("Message", template).AddComponent<Label>();
        Texts.m_RewardTextTemplate = template;
        Main.m_RewardTextManager = Texts;
    }

    public GameTableManager Tables => _t.Tables;

    public Platform.Engine Engine => _t.Engine;

    public CharacterManager Heroes { get; } = new();

    // The elite extra level is set at the registry's first frame, which a plain registry never runs.
    public BattleManager Battle { get; } = new() { m_EleteDungeonAddLevel = 300 };

    public Stage Room { get; } = new();

    public RewardTextManager Texts { get; }

    public UserInfo Account => Main.m_UserData!.m_UserInfo;

    public Platform.Logging.CapturingLogSink Log => _t.Log;

    /// <summary>The floating texts shown so far, oldest first.</summary>
    public IReadOnlyList<string> FloatingTexts => Texts.m_RewardTextList.Select(t => t.m_MessageLabel?.Text ?? string.Empty).ToList();

    /// <summary>The start experience of a level.</summary>
    public int ExpOf(int level) => Tables.Find_LVT_Table(level)!.m_iMinExp;

    /// <summary>A record of a hero-table row, its row set as the roster would.</summary>
    public CharInvenData Unit(int charIndex, int unique = -1, int level = 1, int grade = 3) => new()
    {
        m_CharIndex = charIndex,
        m_UniqueIndex = unique,
        m_CurExp = ExpOf(level),
        m_CurGrade = grade,
        pCHT = Tables.Find_CHT_Table(charIndex),
    };

    /// <summary>Stat block of a unit filled as the hero panels fill it (ally, group 0, not on the end line).</summary>
    public static CharStateValue Stats(CharInvenData unit, bool ally = true, int group = 0, bool endLine = false)
    {
        var block = new CharStateValue();
        block.SetDefaultState(unit, ally, group, endLine);
        return block;
    }

    public void Dispose()
    {
        Main.m_CharacterManager = null;
        Main.m_BattleManager = null;
        Main.m_Stage = null;
        Main.m_RewardTextManager = null;
        Main.m_DeckWindowManager = null;
        Main.m_INNWindowManager = null;
        Main.m_LobbyWindowManager = null;
        Main.m_DefenseTownWindow = null;
        Main.m_InfinityDungeonWindow = null;
        _t.Dispose();
    }
}
