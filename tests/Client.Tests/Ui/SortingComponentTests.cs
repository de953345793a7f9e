using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Ui;

[Collection("Client")]
public sealed class SortingComponentTests : IDisposable
{
    private readonly UiTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(70, 70)]
    [InlineData(71, 1)]
    public void Large_rigs_keep_only_the_princess_parts(int parts, int retained)
    {
        var figure = Figure(panelOrder: 5, Enumerable.Range(0, parts).Select(i => (i == 3 ? "princess_head" : "part" + i, 0)).ToArray());

        figure.Init();

        Assert.Equal(parts, figure.m_pSpriteRenderer.Count);
        Assert.Equal(retained, figure.m_pSpriteRenderer.Count(r => r is not null));
        Assert.All(figure.m_pSpriteRenderer.Where(r => r is not null), r => Assert.Equal(5 + 1 + 2, r!.SortingOrder));
        var dropped = figure.m_pSpriteRenderer.IndexOf(null);
        if (dropped >= 0)
        {
            Assert.Equal(0, figure.SceneObject.GetComponentsInChildren<Renderer>(true)[dropped].SortingOrder);
        }
    }

    [Fact]
    public void Parts_take_their_depth_from_the_rig_order_every_frame_until_stopped()
    {
        var figure = Figure(panelOrder: 0, ("body", 5), ("arm", -10));
        figure.Init();
        _scene.Frames(1);

        var body = figure.m_pSpriteRenderer[0]!.SceneObject;
        var arm = figure.m_pSpriteRenderer[1]!.SceneObject;
        Assert.Equal(-0.3f, body.Position.Z, 5);
        Assert.Equal(0f, arm.Position.Z, 5);
        Assert.Equal("Default", body.GetComponent<Renderer>()!.SortingLayerName);

        figure.Stop();
        body.Position = body.Position with { Z = 4f };
        _scene.Frames(2);
        Assert.Equal(4f, body.Position.Z);

        // A second set-up takes the orders the first one gave: 1 + 2 above the panel, + 10.
        figure.Init();
        _scene.Frames(1);
        Assert.Equal(-0.26f, body.Position.Z, 5);
    }

    [Fact]
    public void Preview_materials_are_given_and_taken_back()
    {
        var figure = Figure(panelOrder: 0, ("body", 0), ("arm", 0));
        figure.Init();
        var before = figure.m_pSpriteRenderer.Select(r => r!.SharedMaterial).ToList();
        var preview = new Material("Gray");

        figure.ChangeMaterial(preview);
        Assert.All(figure.m_pSpriteRenderer, r => Assert.Same(preview, r!.SharedMaterial));
        figure.ResetMaterial();
        Assert.Equal(before, figure.m_pSpriteRenderer.Select(r => r!.SharedMaterial));
    }

    [Fact]
    public void A_queue_modifier_applies_once_per_panel_queue()
    {
        var panelObject = _scene.Add("Window");
        var panel = panelObject.AddComponent<Panel>();
        panel.StartingRenderQueue = 3000;
        var effect = _scene.Add("Effect", panelObject, active: false);
        var renderer = _scene.Add<Renderer>("Spark", effect);
        var modifier = effect.AddComponent<RenderQueueModifier>();
        modifier.m_FrontOrBack = RenderType.BACK;

        effect.SetActive(true);
        Assert.Equal(2999, renderer.Material.RenderQueue);

        renderer.Material.RenderQueue = 5;
        effect.SetActive(false);
        effect.SetActive(true);
        Assert.Equal(5, renderer.Material.RenderQueue);

        panel.StartingRenderQueue = 3100;
        modifier.m_FrontOrBack = RenderType.FRONT;
        effect.SetActive(false);
        effect.SetActive(true);
        Assert.Equal(3101, renderer.Material.RenderQueue);
        Assert.Equal(3101, modifier.m_CurRenderQueue);
    }

    [Fact]
    public void Panel_sort_offsets_add_up_per_call_and_zero_changes_nothing()
    {
        var holder = _scene.Add("Map");
        var sorter = holder.AddComponent<UIPanelSortOrderController>();
        var hidden = _scene.Add<Panel>("Hidden", holder, active: false);
        var shown = _scene.Add<Panel>("Shown", holder);
        shown.SortingOrder = 2;

        sorter.Sort();
        Assert.Equal((0, 2), (hidden.SortingOrder, shown.SortingOrder));

        sorter.m_CurSortOrder = 3;
        sorter.Sort();
        sorter.Sort();
        Assert.Equal((6, 8), (hidden.SortingOrder, shown.SortingOrder));
        Assert.Equal(2, shown.RebuildCount);
    }

    [Fact]
    public void Components_that_act_once_set_orders_and_queues_of_the_renderers_below()
    {
        Holder<NPCTalkSortOrderController>(c => c.m_CurSortOrder = 4, out var talkShown, out var talkHidden, sprites: true);
        Assert.Equal((4 + 1, 4 + 1), (talkShown.SortingOrder, talkHidden.SortingOrder));

        Holder<EffectSortOrderController>(c => c.m_CurSortOrder = 9, out var effectShown, out var effectHidden);
        Assert.Equal((9, 9), (effectShown.SortingOrder, effectHidden.SortingOrder));

        Holder<RenderQueueController>(c => c.m_CurRenderQueue = 3500, out var queueShown, out var queueHidden);
        Assert.Equal((3500, Material.DefaultRenderQueue), (queueShown.SharedMaterial.RenderQueue, queueHidden.SharedMaterial.RenderQueue));

        Holder<RenderQueueController2>(c => c.m_CurRenderQueue = 2000, out var allShown, out var allHidden);
        Assert.Equal((2000, 2000), (allShown.SharedMaterial.RenderQueue, allHidden.SharedMaterial.RenderQueue));
        Assert.Equal((0, 0), (allShown.SortingOrder, allHidden.SortingOrder));
    }

    [Fact]
    public void Particles_show_only_while_their_panel_is_fully_shown()
    {
        var window = _scene.Add("Window");
        var panel = window.AddComponent<Panel>();
        var effect = _scene.Add("Effect", window);
        var renderer = effect.AddComponent<Renderer>();
        effect.AddComponent<ParticleSystem>();
        effect.AddComponent<PanelAlphaParticleInActive>();

        _scene.Frames(1);
        Assert.True(renderer.Enabled);

        panel.Alpha = 0.99f;
        _scene.Frames(1);
        Assert.False(renderer.Enabled);

        panel.Alpha = 1f;
        _scene.Frames(1);
        Assert.True(renderer.Enabled);
    }

    [Fact]
    public void A_backdrop_texture_is_loaded_while_enabled_and_let_go_when_disabled()
    {
        var folder = Directory.CreateTempSubdirectory("backdrops-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "LobbyBG.png"), PngHeader(64, 32));
            using var scene = new UiTestScene(resourceRoot: folder);
            var obj = scene.Add("Backdrop", active: false);
            var image = obj.AddComponent<TextureImage>();
            var loader = obj.AddComponent<ResourceBGTextureLoad>();
            loader.m_BGUITexture = image;
            loader.m_ResourceTextureName = "LobbyBG";

            obj.SetActive(true);
            Assert.Equal(("LobbyBG", 64, 32), (image.MainTexture!.Name, image.MainTexture.Width, image.MainTexture.Height));
            obj.SetActive(false);
            Assert.Null(image.MainTexture);

            loader.m_ResourceTextureName = "Missing";
            obj.SetActive(true);
            Assert.Null(image.MainTexture);
            Assert.True(scene.Log.Contains("'Missing'"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>A figure under a panel: one object per part with its rig order.</summary>
    private InGUICharSortingController Figure(int panelOrder, params (string Name, int Order)[] parts)
    {
        var window = _scene.Add("Window");
        window.AddComponent<Panel>().SortingOrder = panelOrder;
        var figure = _scene.Add("Figure", window);
        foreach (var (name, order) in parts)
        {
            var part = _scene.Add(name, figure);
            part.LocalPosition = new Vector3(1f, 2f, 0.5f);
            part.AddComponent<SpriteRenderer>().SortingOrder = order;
        }

        return figure.AddComponent<InGUICharSortingController>();
    }

    /// <summary>A holder with one shown and one hidden renderer below it, then the component added (it acts at once).</summary>
    private void Holder<T>(Action<T> configure, out Renderer shown, out Renderer hidden, bool sprites = false)
        where T : Component, new()
    {
        var holder = _scene.Add(typeof(T).Name, active: false);
        var off = _scene.Add("Off", holder, active: false);
        shown = sprites ? _scene.Add<SpriteRenderer>("On", holder) : _scene.Add<Renderer>("On", holder);
        hidden = sprites ? _scene.Add<SpriteRenderer>("Part", off) : _scene.Add<Renderer>("Part", off);
        shown.SortingOrder = 1;
        hidden.SortingOrder = 1;
        configure(holder.AddComponent<T>());
        holder.SetActive(true);
    }
}
