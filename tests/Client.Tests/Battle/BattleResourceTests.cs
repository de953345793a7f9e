/*
 * Compares the names in the sample tables with the scene's templates, so that a model, effect or
 * map that a row asks for cannot be missing unnoticed. Hero and pet models are checked for
 * animation states, attack events and named sprites, the effect sets of a pooled unit for each
 * effect name, and stage maps for a first layer. UnitScene supplies the engine and tables, and the
 * failure messages name the model or effects at fault.
 */
using Platform.Rendering;

namespace Client.Tests.Battle;

using Client.Data;

/// <summary>Every model, effect and map the sample tables name exists in the scene's templates with the parts the battle uses.</summary>
[Collection("Client")]
public sealed class BattleResourceTests : IDisposable
{
    /// <summary>
    /// The order matters: the test below takes everything from index 3 on as attacks, so a state
    /// that is no attack belongs before "attack1".
    /// </summary>
    private static readonly string[] AnimationStates = ["idle", "run", "die", "attack1", "attack2", "attack3", "skill"];
    private static readonly string[] EffectNames =
        ["Coin", "2D_Status_Sleep_01", "bossSkillCancel", "ChargeEnd_1shot", "2D_Guard_02", "pavdisapear", "pavspawn", "2xattack", "heist", "guard", "3D_Recovery_04"];

    private readonly UnitScene _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Every_hero_and_pet_model_exists_with_its_clips_and_parts()
    {
        // The class is kept beside the name because the required parts depend on it; Distinct
        // drops rows that share both.
        var models = _f.Tables.m_CHT!.OfType<CharTable>().Select(r => (r.m_ModelName, (ArmyType)r.m_ArmyType))
            .Concat(_f.Tables.m_PET!.OfType<PetTable>().Select(p => (p.m_PetModelName, ArmyType.Pet)))
            .Distinct().ToList();
        Assert.NotEmpty(models);
        foreach (var (name, army) in models)
        {
            var model = _f.Engine.Templates.Find(name);
            Assert.True(model is not null, "no model " + name);
            // Inactive children are searched too, otherwise a part that is switched off in the
            // template would be reported as missing.
            var animator = model!.GetComponentInChildren<Animator>(includeInactive: true);
            Assert.True(animator is not null, name + " has no animator");
            foreach (var state in AnimationStates)
            {
                Assert.True(animator!.FindState(state) is not null, name + " has no state " + state);
            }

            foreach (var attack in AnimationStates[3..])
            {
                var events = animator!.FindState(attack)!.Events.Select(e => e.Method).ToList();
                Assert.Contains("AttackEvent", events);
                // An attack may close with either event; one with neither would leave its unit
                // attacking with nothing to end it.
                Assert.True(events.Contains("AttackEndEvent") || events.Contains("DamageEndEvent"), name + " " + attack + " never ends");
            }

            var parts = model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Name).ToList();
            // A princess needs a sprite with "princess" in its name, other classes need the weapon
            // sprite by its exact name, and a pet needs neither.
            if (army == ArmyType.Princess)
            {
                Assert.Contains(parts, p => p.Contains("princess", StringComparison.Ordinal));
            }
            else if (army is not ArmyType.Pet)
            {
                Assert.Contains("chr_1_weapon", parts);
            }
        }
    }

    [Fact]
    public void Both_effect_sets_of_the_unit_carry_every_named_and_every_skill_effect()
    {
        // An empty effect name means that the skill has no such effect, so it is not looked up.
        var skills = _f.Tables.m_SKT!.OfType<SkillTable>().SelectMany(s => new[] { s.m_FireEffectName, s.m_HitEffectName }).Where(n => n.Length > 0);
        var unit = _f.Add(1, true);
        foreach (var pack in new[] { unit.m_HitEffectPack!, unit.m_PrincessEffectPack! })
        {
            var names = pack.m_Effects.Select(e => e.Name).ToHashSet();
            // The whole list is collected before asserting, so one failure reports all the effects
            // a pack lacks.
            var missing = EffectNames.Concat(skills).Where(n => !names.Contains(n)).ToList();
            Assert.True(missing.Count == 0, pack.Name + " lacks " + string.Join(", ", missing));
        }

        Assert.All(new object?[] { unit.m_HPBarRoot, unit.m_HPBar, unit.m_HPBarBg, unit.m_HPBarForeground, unit.m_CurHPLabel, unit.m_LevelLabel, unit.m_LeftLifeLabel, unit.m_ElementsTypeSprite, unit.m_SkillTextPanel, unit.m_SkillTextLabel, unit.m_CharSpriteRoot }, Assert.NotNull);
        Assert.Same(unit.SceneObject, unit.m_MyTransform);
    }

    [Fact]
    public void Every_stage_map_exists_with_a_background_and_a_missing_one_is_no_resource()
    {
        // Rows with a negative map index name no map and are skipped.
        var maps = _f.Tables.m_SST!.OfType<StageStateTable>().Select(s => s.m_UseMapIndex).Where(i => i >= 0).Distinct().ToList();
        Assert.NotEmpty(maps);
        Assert.All(maps, i => Assert.NotNull(_f.Map(i).m_MapLayers[0]));

        // A missing map is reported as null plus a log line, not as an exception.
        Assert.Null(_f.Engine.Templates.Load("BattleMap9999"));
        Assert.True(_f.Scene.Logged("no resource: BattleMap9999"));
    }
}
