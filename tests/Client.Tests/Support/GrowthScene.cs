using Client.Tests.DevServer;
using DevServer;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Ui;

/// <summary>
/// The shipped client with the pet, princess skill and rune windows set up, the message texts loaded in English,
/// small tables of pets, pet levels, runes and princess skills, and the main layer posting to a dev server whose
/// answers the test registers.
/// </summary>
internal sealed class GrowthScene : IDisposable
{
    public GrowthScene(DevServerFixture server)
    {
        Server = server;
        Core = new CoreScene(server);
        Shipped.Texts();
        Tables.m_PET = [.. PetRows(0, 10, level => level - 1), .. PetRows(3, 2, _ => 0), .. PetRows(5, 10, level => level == 4 ? 3 : 0)];
        Tables.m_PLT = [Level(1, 100, 0, 0.5f), Level(2, 200, 100, 0.75f), Level(3, 300, 300, 1f)];
        Tables.m_RNT = [Rune(0, 1, 3), Rune(1, 2, 7), Rune(2, 3, 0), Rune(3, 4, 2), Rune(4, 1, 5, isUse: 0), Rune(5, 2, 1)];
        Tables.m_PST = [.. Enumerable.Range(0, 4).SelectMany(type => Enumerable.Range(0, 30).Select(level => Skill(type, level)))];
        User.m_JewelController.SetValue(5000);
        User.m_GoldController.SetValue(1_000_000);
    }

    public CoreScene Core { get; }

    public DevServerFixture Server { get; }

    public ClientScene Client => Core.Client;

    public GameTableManager Tables => Core.Tables;

    public UserData User => Main.m_UserData!;

    public PetWindow Pets => Main.m_PetWindow!;

    public PetExpRuneWindow Feeding => Main.m_PetExpRuneWindow!;

    public SkillLevelUpWindow Princess => Main.m_SkillLevelUpWindow!;

    /// <summary>Every floating notice shown so far, oldest first.</summary>
    public IReadOnlyList<string> Notices => Client.Notices;

    /// <summary>The maps of the requests of that command the dev server received.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string?>> Sent(string command) =>
        [.. Server.Requests.Of(ServerLayer.Main, command).Select(r => r.Map)];

    /// <summary>The member names of the last request of that command, in the order the client wrote them.</summary>
    public IReadOnlyList<string> KeysOf(string command) =>
        [.. System.Text.Json.JsonDocument.Parse(Server.Requests.Of(ServerLayer.Main, command)[^1].Json).RootElement.EnumerateObject().Select(p => p.Name)];

    /// <summary>The dev server answers the command with that result and payload.</summary>
    public void Answer(string command, string result, string payload = "") =>
        Server.Register(ServerLayer.Main, command, (_, _) => CommandReply.Of(result, payload));

    /// <summary>Presses a widget by code, visible or not (for windows shown without their opening animation finished).</summary>
    public void Press(int id)
    {
        Assert.True(Client.Engine.Ui.Click(UI_IDManager.FindInID<SceneObject>(id)!), "widget " + id + " did not take the press");
        Client.Frames();
    }

    /// <summary>Frames until the requests of the layer have been answered.</summary>
    public void Settle() => Client.Seconds(0.5);

    public string Label(int id) => UI_IDManager.FindInID<Label>(id)!.PlainText;

    public bool Shown(int id) => UI_IDManager.FindInID<SceneObject>(id)!.ActiveInHierarchy;

    public void Dispose() => Core.Dispose();

    /// <summary>Pet rows of a kind at levels 1 to <paramref name="levels"/>, with the enchant figure of each level.</summary>
    private static IEnumerable<PetTable> PetRows(int kind, int levels, Func<int, int> chanceFigure) =>
        Enumerable.Range(1, levels).Select(level =>
        {
            var row = new PetTable
            {
                m_iIndex = (100 * kind) + level,
                m_Category = kind,
                m_Level = level,
                m_PassiveType = [0, 5, -1],
                m_PassiveValue = [level, 0.5f * level, 0],
                m_NeedLevel = 10 * level,
                m_NeedRuby = 300 + (100 * kind),
                m_PetModelName = "Pet_Pip",
                m_Name = ["펫" + kind, "Pet" + kind, "ペット" + kind, "Pet" + kind],
                m_BuffString = ["", "Attack +{0}% ({1}),HP +{0}%,Mana +{0}", "", ""],
            };
            row.TempValue = [0, chanceFigure(level), 0, 7, 8, 9];
            return row;
        });

    private static PetLevelTable Level(int level, int need, int min, float mana) =>
        new() { m_iLevel = level, m_iNextLevelNeedExp = need, m_iMinExp = min, m_fAddSecMP = mana };

    private static RuneTable Rune(int index, int grade, int owned, int isUse = 1) => new()
    {
        m_iIndex = index,
        RuneGrade = grade,
        isUse = isUse,
        m_CurCnt = owned,
        m_Name = ["룬" + index, "Rune" + index, "ルーン" + index, "Rune" + index],
        m_Explain = ["", "", "", ""],
    };

    private static PrincessSkillTable Skill(int type, int level) => new()
    {
        m_iIndex = (100 * type) + level,
        m_SkillType = type,
        m_Level = level,
        m_UpgradePrice = 1000 * (level + 1),
        m_SkillValue = 5,
        m_SkillTime = 2.5f,
        m_SkillIconFileName = "PSkill_" + type,
        m_Name = ["", "Skill" + type, "", ""],
        m_Explain = ["", "Lasts {0} s for {1}%", "", ""],
    };
}
