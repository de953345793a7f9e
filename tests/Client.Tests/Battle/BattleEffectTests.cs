/*
 * Plays effect sets and shakes the battle camera on a UnitScene, then reads the state left on the
 * scene objects. Two tests work on the hit effect pack of a freshly added unit, one for playing
 * and stopping by name and one for the sound option; the third calls ShockCamera and follows the
 * camera holder's height. Run moves the scene on between a call and its check, as particles and
 * shakes need steps to show.
 */
using Platform.Audio;
using Platform.Rendering;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Core;

/// <summary>
/// Classes of one xunit collection do not run in parallel with each other, which matters here
/// because Main's fields and UnitScene.Camera are static.
/// </summary>
[Collection("Client")]
public sealed class BattleEffectTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test, so no test sees units or effects of
    /// another.
    /// </summary>
    private readonly UnitScene _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_set_plays_its_children_by_name_and_replaying_restarts_a_running_one()
    {
        var unit = _f.Add(1, true);
        var pack = unit.m_HitEffectPack!;
        Assert.Equal(pack.SceneObject.Children, pack.m_Effects);
        Assert.All(pack.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true), p => Assert.Equal(32700, p.Renderer!.SortingOrder));
        Assert.All(pack.m_AudioSources, s => Assert.Equal(0.6f, s.Volume));
        Assert.NotEmpty(pack.m_AudioSources);

        pack.PlayEffect("Coin");
        var coin = pack.m_pCurOnEffect!;
        var particles = coin.GetComponent<ParticleSystem>()!;
        _f.Run(10);
        Assert.True(particles.IsPlaying);
        pack.PlayEffect("Coin");
        // IsPlaying would be true with or without a restart; only the count going to 2 proves the
        // second play.
        Assert.Equal(2, particles.PlayCount);
        Assert.Equal(ChangeLayerEx.BattleGroundLayerId, coin.Layer);

        // A name no child bears plays nothing and forgets the last effect.
        pack.PlayEffect("NoSuchEffect");
        Assert.Null(pack.m_pCurOnEffect);
        // Forgetting is not stopping: the coin stays active, and its play count stays at 2.
        Assert.True(coin.ActiveSelf);
        Assert.Equal(2, particles.PlayCount);
        pack.PlayEffect(string.Empty);
        Assert.Null(pack.m_pCurOnEffect);

        pack.StopEffect("Coin");
        // The current effect was null just before, so StopEffect finds the child by its name and
        // leaves it as the current one, though inactive.
        Assert.Same(coin, pack.m_pCurOnEffect);
        Assert.False(coin.ActiveSelf);

        // A copy of a set already played plays its own children, and the source still plays its own.
        var copy = pack.SceneObject.Copy().GetComponent<EffectPack>()!;
        copy.PlayEffect("Coin");
        Assert.Same(copy.SceneObject, copy.m_pCurOnEffect!.Parent);
        // The source's coin was stopped above, so it would be active here if the copy still
        // pointed at the source's children.
        Assert.False(coin.ActiveSelf);
        pack.PlayEffect("Coin");
        Assert.Same(coin, pack.m_pCurOnEffect);
        pack.StopEffect("Coin");

        // A disabled unit stops both of its sets.
        unit.m_PrincessEffectPack!.PlayEffect("guard");
        pack.PlayEffect("2D_Guard_02");
        unit.Disable();
        Assert.All(pack.m_Effects.Concat(unit.m_PrincessEffectPack.m_Effects), e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void Turning_effect_sounds_off_mutes_a_set_at_its_next_play()
    {
        var pack = _f.Add(1, true).m_HitEffectPack!;
        _f.SetOption(OptionTypeIndex.SoundFx, true);
        pack.PlayEffect("Coin");
        Assert.All(pack.m_AudioSources, s => Assert.False(s.Mute));

        _f.SetOption(OptionTypeIndex.SoundFx, false);
        // Changing the option alone leaves the sources as they are; the set takes it up at the
        // next PlayEffect.
        Assert.All(pack.m_AudioSources, s => Assert.False(s.Mute));
        pack.PlayEffect("Coin");
        Assert.False(pack.m_isFXSoundOn);
        Assert.All(pack.m_AudioSources, (SoundPlayer s) => Assert.True(s.Mute));

        _f.SetOption(OptionTypeIndex.SoundFx, true);
        // Another effect's name serves as well, since muting covers every source of the set.
        pack.PlayEffect("2D_Guard_02");
        Assert.All(pack.m_AudioSources, s => Assert.False(s.Mute));
    }

    [Fact]
    public void The_camera_shakes_only_with_battle_effects_on_and_every_shake_ends_at_height_0()
    {
        var holder = UnitScene.Camera;
        _f.SetOption(OptionTypeIndex.BattleEffect, false);
        _f.Maps.ShockCamera(20f);
        _f.Run(3);
        Assert.Equal(0f, holder.LocalPosition.Y);

        _f.SetOption(OptionTypeIndex.BattleEffect, true);
        // Without a front line the lobby backdrop leaves the camera's x where it is.
        Main.m_BattleManager!.m_fCurAllyFrontLine = -1f;
        holder.LocalPosition = holder.LocalPosition with { X = 120f };
        _f.Maps.ShockCamera(5f);
        _f.Run(3);
        _f.Maps.ShockCamera(20f);
        var heights = new List<float>();
        // Heights are taken after each of the 9 steps, because the end value of 0 alone would also
        // fit a camera that never moved.
        _f.Run(9, afterEach: _ => heights.Add(holder.LocalPosition.Y));
        Assert.Contains(heights, h => h != 0f);
        Assert.Equal(0f, holder.LocalPosition.Y);
        Assert.Equal(120f, holder.LocalPosition.X);
        // Three more steps show that no leftover of either shake moves the camera again.
        _f.Run(3);
        Assert.Equal(0f, holder.LocalPosition.Y);
        Assert.Same(_f.Maps.m_BattleCamera!.SceneObject.Parent, holder);
    }
}
