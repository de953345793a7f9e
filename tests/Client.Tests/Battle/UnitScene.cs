using System.Numerics;
using Platform.Scene;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Stage;

/// <summary>
/// The client's own scene (unit template, models, maps, camera holder) with the shipped tables loaded and no lobby:
/// units are added through the registry and frames run as in a battle, the front line's rule after each frame.
/// </summary>
internal sealed class UnitScene : IDisposable
{
    public const float Frame = 1f / 30f;

    public UnitScene(StageType kind = StageType.Normal)
    {
        Scene = new ClientScene(windowsOnly: _ =>
        {
            Main.m_GameTableManager = Tables;
            Main.m_UserData!.m_SelectedLanguageIndex = 1;
            Main.m_UserData.iSelectedPetIndex = -1;
            Shipped.Tables(Tables);
        });
        Room.m_StageType = kind;
        Battle.Reset();
    }

    public ClientScene Scene { get; }

    public Platform.Engine Engine => Scene.Engine;

    public GameTableManager Tables { get; } = new();

    public BattleManager Battle => Main.m_BattleManager!;

    public BattleMapManager Maps => Main.m_BattleMapManager!;

    public Stage Room => Main.m_Stage!;

    /// <summary>A unit of a hero-table row, added as the spawners add it.</summary>
    public Heron Add(int charIndex, bool ally, int group = 0, bool endLine = false) =>
        Battle.AddChar(Record(charIndex), ally, group, endLine) ?? throw new Xunit.Sdk.XunitException("no unit for hero " + charIndex);

    public CharInvenData Record(int charIndex) => new() { m_CharIndex = charIndex, pCHT = Tables.Find_CHT_Table(charIndex) };

    /// <summary>A battle background of the scene's templates under a root of the test.</summary>
    public BattleMap Map(int index)
    {
        var holder = Engine.Scene.CreateObject("StageBG");
        var map = Engine.Templates.Load("BattleMap" + index, holder) ?? throw new Xunit.Sdk.XunitException("no map " + index);
        return map.GetComponent<BattleMap>()!;
    }

    /// <summary>Runs frames; with <paramref name="playing"/> the front line's per-frame rule follows each, as the room does.</summary>
    public void Run(int frames, bool playing = false, Action<int>? afterEach = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Frames();
            if (playing)
            {
                Battle.UpdateFrontLine(Engine.Time.DeltaTime);
            }

            afterEach?.Invoke(i);
        }
    }

    public void SetOption(OptionTypeIndex option, bool on) => Main.m_OptionWindow!.m_OptionLines[(int)option]!.SetIntValue(on ? 1 : 0);

    public static Vector3 At(Heron unit) => unit.SceneObject.LocalPosition;

    public static SceneObject Camera => Main.m_BattleMapManager!.m_BattleMovingCamera!;

    public void Dispose() => Scene.Dispose();
}
