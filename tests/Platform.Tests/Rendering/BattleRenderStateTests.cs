/*
 * Covers engine state that battle rendering leans on: world depth of renderers, named layers,
 * templates and restarted animations. Each test builds its objects in a fresh engine, acts on
 * them, and reads the result back from the objects or from the captured log. The log sink is
 * handed to the engine at construction, so messages about unknown layers and missing templates can
 * be checked.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.SceneDescription;
using Platform.Ui;

namespace Platform.Tests.Rendering;

public sealed class BattleRenderStateTests : IDisposable
{
    private readonly CapturingLogSink _log = new();
    private readonly Engine _engine;

    public BattleRenderStateTests() => _engine = new Engine(new EngineOptions { LogSink = _log });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Setting_a_renderers_world_z_keeps_its_world_x_and_y_under_a_moved_and_scaled_parent()
    {
        var root = _engine.Scene.CreateObject("Root");
        root.LocalPosition = new Vector3(100, 20, 5);
        root.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var part = _engine.Scene.CreateObject("chr_1_weapon", root);
        part.LocalPosition = new Vector3(10, 4, 0);
        var renderer = part.AddComponent<SpriteRenderer>();
        var before = part.Position;

        // The part starts at world (115, 26, 5), since 100 + 10 * 1.5 = 115 and 20 + 4 * 1.5 = 26.
        // Only the depth may change, so the write has to allow for the parent's own z of 5.
        renderer.WorldZ = -0.75f;

        Assert.Equal(before.X, part.Position.X, 4);
        Assert.Equal(before.Y, part.Position.Y, 4);
        Assert.Equal(-0.75f, renderer.WorldZ, 4);
        Assert.Equal("chr_1_weapon", renderer.Name);
    }

    [Fact]
    public void A_named_layer_goes_on_one_object_or_a_whole_subtree_and_an_unknown_name_is_logged()
    {
        _engine.Layers.Define(8, "BattleGround");
        var root = _engine.Scene.CreateObject("Effect");
        var child = _engine.Scene.CreateObject("Spark", root);

        Assert.True(_engine.Layers.SetLayer(root, "BattleGround"));
        // Without the subtree flag the child stays on layer 0.
        Assert.Equal((8, 0), (root.Layer, child.Layer));

        // "UI" resolves to layer 5 without being defined in this test.
        Assert.True(_engine.Layers.SetLayer(root, "UI", subtree: true));
        Assert.Equal((5, 5), (root.Layer, child.Layer));

        Assert.False(_engine.Layers.SetLayer(root, "Nowhere"));
        // A refused name leaves the layer from the previous call in place.
        Assert.Equal(5, root.Layer);
        Assert.Contains(_log.Messages, m => m.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void The_scene_description_takes_a_layer_by_name_and_refuses_an_unknown_one()
    {
        _engine.Layers.Define(8, "BattleGround");
        var loader = new SceneDescriptionLoader(_engine);
        loader.Load([new SceneSource("Scene/A.json", """{ "objects": [ { "name": "Map", "layer": "BattleGround" } ] }""")]);
        Assert.Equal(8, _engine.Scene.Find("Map")!.Layer);

        var ex = Assert.Throws<SceneDescriptionException>(() =>
            loader.Load([new SceneSource("Scene/B.json", """{ "objects": [ { "name": "X", "layer": "Sky" } ] }""")]));
        Assert.Contains("Sky", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Loading_a_missing_template_logs_no_resource_and_builds_nothing()
    {
        var loader = new SceneDescriptionLoader(_engine);
        loader.Load([new SceneSource("Scene/T.json", """{ "templates": [ { "name": "Knight01", "children": [ { "name": "body" } ] } ] }""")]);
        var holder = _engine.Scene.CreateObject("Holder");

        var made = _engine.Templates.Load("Knight01", holder);
        Assert.NotNull(made);
        Assert.Same(holder, made!.Parent);

        Assert.Null(_engine.Templates.Load("Dragon99", holder));
        // The one child is the Knight01 copy, so the failed load attached nothing to the holder.
        Assert.Single(holder.Children);
        Assert.Contains(_log.Messages, m => m == "no resource: Dragon99");
    }

    [Fact]
    public void An_attack_restarted_while_it_plays_fires_its_events_again_from_time_zero()
    {
        var obj = _engine.Scene.CreateObject("Figure");
        var recorder = obj.AddComponent<EventRecorder>();
        var animator = new Animator { States = "idle 1 loop; attack1 0.3 next=idle AttackEvent@0.1 AttackEndEvent@0.3", ApplyRootMotion = false };
        obj.AddComponent(animator);
        animator.CullingMode = AnimatorCullingMode.CullUpdateTransforms;

        // A tenth of a second takes three frames here. The first run fires its attack at frame 3
        // and is restarted after frame 4, so the second fires at 4 + 3 = 7 and ends at 4 + 9 = 13.
        // The first run's own end, due at frame 9, must not appear.
        animator.PlayFromStart("attack1");
        _engine.StepFrames(4);
        animator.PlayFromStart("attack1");
        _engine.StepFrames(10);

        Assert.Equal(new[] { "attack@3", "attack@7", "end@13" }, recorder.Events);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.False(animator.ApplyRootMotion);
        Assert.False(new Panel().UpdateAtOnce);
    }
}
