using System.Reflection;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Stage;

/// <summary>
/// One battle frame runs the room's step, the meters, the mana, the battle window (its skill buttons, then its
/// labels), then every unit's late step, then the room routine at the frame's end. The frame steps run in the
/// order their objects stand below "Main".
/// </summary>
[Collection("Client")]
public sealed class FrameOrderTests : IDisposable
{
    private readonly ClientScene _client = new(startUp: false);

    public void Dispose() => _client.Dispose();

    [Fact]
    public void The_battle_objects_stand_below_Main_in_frame_order()
    {
        var main = _client.Engine.Scene.Find("Main")!;
        Type[] order = [typeof(Stage), typeof(BattleManager), typeof(BattleMPManager), typeof(StageWindowManager)];
        var places = order.Select(t => main.Children.ToList().FindIndex(c => c.GetComponent(t) is not null)).ToArray();
        Assert.All(places, p => Assert.True(p >= 0));
        Assert.Equal(places.Order(), places);

        // Units come from the pool at run time; they step late, after every manager.
        Assert.True(Overrides(typeof(Heron), "OnLateFrame"));
        Assert.False(Overrides(typeof(Heron), "OnFrame"));
        Assert.True(Overrides(typeof(BattleManager), "OnFrame"));
        Assert.True(Overrides(typeof(BattleMPManager), "OnFrame"));
    }

    [Fact]
    public void The_registry_is_set_on_the_scene_with_its_template_stage_root_and_materials()
    {
        var battle = _client.Engine.Scene.FindAll<BattleManager>().Single();
        Assert.NotNull(battle.m_HeronTemplate?.GetComponent<Heron>());
        Assert.False(battle.m_HeronTemplate!.ActiveSelf);
        Assert.NotNull(battle.m_StageRoot);
        Assert.All(new[] { battle.m_NorMaterial, battle.m_HitMaterial, battle.m_DieMaterial, battle.m_HideMaterial }, Assert.NotNull);
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType == type;
}
