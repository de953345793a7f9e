/*
 * Checks where the battle registry puts the units it adds and how it reuses units and models. Each
 * test opens its own UnitScene, adds units through it, and reads back positions, depth, materials
 * and pool contents. The longest test goes through one battle in order (spawn, stand, retreat,
 * advance), so its later numbers depend on the frames run before them. The others cover the spawn
 * distances and rows of other battle kinds, the pooling of units and models, shared end-line
 * bosses, the princess's parts, and a record that has no hero row.
 */
using System.Numerics;
using Platform.Rendering;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>
/// The scene is reached through the static members of Main, so these classes share one xUnit
/// collection, which keeps them from running in parallel and replacing each other's managers.
/// </summary>
[Collection("Client")]
public sealed class UnitPlacementTests
{
    /// <summary>
    /// Five allies are needed to see the row counter wrap: the fifth lands on the first one's row.
    /// The order matters too, as the battle below takes index 0 as the knight that leads and index
    /// 1 as the archer.
    /// </summary>
    private static readonly int[] Allies = [1, 3, 5, 7, 9];
    private static readonly int[] Enemies = [1001, 1002, 1003];

    /// <summary>
    /// The steps share one scene and build on each other: 29 frames standing, 61 frames of retreat,
    /// then 300 frames of play. Changing one frame count shifts what the later steps find.
    /// </summary>
    [Fact]
    public void Units_take_their_places()
    {
        using var f = new UnitScene();
        // ToList adds the units once, here. Left lazy, the query would add five more allies each
        // time an assertion walked it.
        var allies = Allies.Select(i => f.Add(i, true)).ToList();
        var enemies = Enemies.Select(i => f.Add(i, false)).ToList();
        var map = f.Map(0);

        // Spawn: 660 behind and ahead of the line, one row counter per side that wraps after four.
        Assert.Equal([-660f], allies.Select(u => UnitScene.At(u).X).Distinct());
        // The rows go 0, 20, 40, -20, and the fifth ally starts over at 0. The three enemies below
        // also start at 0, which shows that they have a counter of their own.
        Assert.Equal([0f, 20f, 40f, -20f, 0f], allies.Select(u => UnitScene.At(u).Y));
        Assert.Equal([660f], enemies.Select(u => UnitScene.At(u).X).Distinct());
        Assert.Equal([0f, 20f, 40f], enemies.Select(u => UnitScene.At(u).Y));
        Assert.All(allies, u => Assert.Equal(HeronState.Idle, u.GetState()));
        Assert.All(enemies, u => Assert.Equal(HeronState.Battle, u.GetState()));
        Assert.Contains(allies, u => u.m_ArmyType == ArmyType.Princess);

        // New units stand still for their first second.
        f.Run(29);
        // 29 frames at 1/30 s are about 0.97 s, just inside the second in which new units stand.
        Assert.All(allies.Concat(enemies), u => Assert.Equal(u.m_isAlly ? -660f : 660f, UnitScene.At(u).X));

        // The enemies fall; the allies walk back to their resting places behind the line.
        f.Battle.SetAllDie(false);
        // 61 frames are about 2.03 s. That is time enough for the allies to arrive, yet short of
        // the 3 s after which a dead enemy is disabled, so the fallen are still there for the
        // depth check.
        f.Run(61);
        Assert.Equal([-121f, -289f, -200f, -372f, -422f], allies.Select(u => u.m_BasePos.X));
        // Units move in steps and may stop a little beside the resting place, hence the 10 either
        // way.
        Assert.All(allies, u => Assert.InRange(UnitScene.At(u).X - u.m_BasePos.X, -10f, 10f));

        // Depth: right and low comes nearer, each part keeps its order, the dead lie 0.6 further back.
        foreach (var unit in allies.Concat(enemies))
        {
            var p = UnitScene.At(unit);
            // Worked example: a unit 121 behind the line at Y 20 has the key -121 + 600 - 200 =
            // 279. A part of default order 1 then lies at 280 / -1000 = -0.28, or at 0.32 once the
            // unit is dead. The cast drops the fraction before the part's order is added.
            var key = (int)(p.X - f.Battle.m_fCurAllyFrontLine + 600f + (p.Y * -10f));
            for (var i = 0; i < unit.m_pSpriteRenderer.Length; i++)
            {
                // The renderer array can hold null slots, as it does for the princess. The index
                // has to be kept, because the default orders are stored under the same one.
                if (unit.m_pSpriteRenderer[i] is { } r)
                {
                    var alive = (unit.m_pSpriteRendererDefaultSortingOrder[i] + key) / -1000f;
                    Assert.Equal(unit.isDie() ? alive + 0.6f : alive, r.WorldZ, 4);
                }
            }
        }

        // Play: the line falls at most 1000 a second, then follows the foremost ally; the camera follows a line that is not negative.
        f.Battle.SetArmyState(true, HeronState.Battle);
        // Line and camera are remembered from one frame to the next, since both the fall limit and
        // the camera rule compare against the frame before.
        var lastLine = f.Battle.m_fCurAllyFrontLine;
        var lastCamera = UnitScene.Camera.LocalPosition.X;
        var frozen = 0;
        var followed = 0;
        // Run calls UpdateFrontLine after the frame and before this callback. The line read here
        // is therefore already the new one, while the camera was moved with the old.
        f.Run(300, playing: true, afterEach: _ =>
        {
            var line = f.Battle.m_fCurAllyFrontLine;
            // At 30 frames a second the limit is 1000 / 30, about 33.3 a frame; the 0.01 takes up
            // float rounding.
            Assert.True(line >= lastLine - (1000f * UnitScene.Frame) - 0.01f, "the line fell faster than 1000 a second");

            // Units walk one step after they last asked for the line: it may lag the foremost one by that step.
            var front = allies.Max(u => UnitScene.At(u).X);
            // Without a leading unit there is nobody to follow, and only the fall limit holds.
            Assert.True(f.Battle.m_CurFrontLineHeron is null || line >= front - 11f, "the line lags the foremost ally");

            // The background scrolled at the start of the frame, with the line as the last frame left it.
            var camera = UnitScene.Camera.LocalPosition.X;
            if (lastLine < 0f)
            {
                Assert.Equal(lastCamera, camera);
                frozen++;
            }
            else
            {
                Assert.Equal(lastLine, camera);
                followed++;
            }

            for (var i = 0; i < BattleMap.LayerCount; i++)
            {
                if (map.m_MapLayers[i] is { } layer)
                {
                    // A layer moves by the camera's X times one minus its multiple: with the
                    // camera at 200 and a multiple of 0.1 it stands at 180. A multiple of 1 would
                    // leave it at 0.
                    Assert.Equal(camera * (1f - map.m_LayerMoveMultiple[i]), layer.LocalPosition.X, 3);
                }
            }

            // Saved last, after the checks above have used the values of the frame before.
            lastLine = line;
            lastCamera = camera;
        });
        // Guards the loop itself: if the line had stayed on one side of 0, one of the two camera
        // branches would have passed without being run.
        Assert.True(frozen > 0 && followed > 0, "the line should start below 0 and pass it");
        Assert.Same(allies[0], f.Battle.m_CurFrontLineHeron);

        // With no enemy left the archer keeps 250 behind the knight that leads.
        Assert.InRange(UnitScene.At(allies[1]).X - (UnitScene.At(allies[0]).X - 250f), -50f, 50f);
        // By now the enemies have been dead for some 12 s, well past the 3 s after which they are
        // released.
        Assert.All(enemies, u => Assert.False(u.m_isUse));
    }

    [Theory]
    [InlineData(StageType.PVP, -660f, 1260f, HeronState.Idle)]
    [InlineData(StageType.LogBridge, -660f, 1260f, HeronState.Idle)]
    [InlineData(StageType.Raid, -1460f, 1400f, HeronState.Battle)]
    public void Duels_and_raids_bring_the_sides_in_from_further_away(StageType kind, float allyX, float enemyX, HeronState enemyState)
    {
        using var f = new UnitScene(kind);
        // A line other than 0 shows that the distances are added to it: a PVP ally stands at 100 -
        // 660 = -560 and its opponent at 100 + 1260 = 1360.
        f.Battle.m_fCurAllyFrontLine = 100f;
        var ally = f.Add(1, true);
        var enemy = f.Add(1001, false);
        Assert.Equal(100f + allyX, UnitScene.At(ally).X);
        Assert.Equal(100f + enemyX, UnitScene.At(enemy).X);
        Assert.Equal(enemyState, enemy.GetState());
        Assert.Equal(new Vector3(0f, -180f, 0f), enemy.SceneObject.LocalEulerAngles);
    }

    [Fact]
    public void Raid_rows_count_per_side_and_army_type_and_wrap_after_the_groups()
    {
        using var f = new UnitScene(StageType.Raid);
        f.Battle.m_AllyGroupCnt = 2;

        // Three knights of two groups: rows 1, 2, then back to 0; a pet keeps its own height.
        var knights = Enumerable.Range(0, 3).Select(g => f.Add(1, true, g % 2)).ToList();
        // The height is -15 - 60 * row. The counter steps before it is used and returns to 0 once
        // it passes the group count of 2, giving rows 1, 2, 0. The group passed in does not choose
        // the row: the first and third knight are both of group 0.
        Assert.Equal([-75f, -135f, -15f], knights.Select(u => UnitScene.At(u).Y));
        Assert.Equal(250f, UnitScene.At(f.Add(10, true)).Y);

        // Ally pets share their counter with the enemy knights.
        f.Battle.m_EnemyGroupCnt = 3;
        Assert.Equal(1, f.Battle.m_HeronFront[5]);
        // The pet already moved the shared counter to 1, so the first enemy knight gets row 2, -15
        // - 120 = -135. With a counter of its own it would stand in row 1 at -75.
        Assert.Equal(-135f, UnitScene.At(f.Add(1001, false)).Y);
    }

    [Fact]
    public void A_raid_end_line_boss_is_drawn_larger_and_a_reused_unit_rebuilds_its_model()
    {
        using var f = new UnitScene(StageType.Raid);
        var boss = f.Add(1101, false, endLine: true);
        Assert.True(boss.m_CharStateValue.m_isEndLineBoss);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), boss.SceneObject.LocalScale);
        Assert.Equal("Boss_GoblinChief", Assert.Single(boss.m_CharSpriteRoot!.Children).Name);

        // Clear hands the boss's unit back to the pool and the next Add takes it again. What the
        // boss changed, its scale and its model, must be gone from the hero that follows.
        f.Battle.Clear();
        var hero = f.Add(3, true);
        Assert.Same(boss, hero);
        Assert.Equal(Vector3.One, hero.SceneObject.LocalScale);
        Assert.Equal("Char_Cael", Assert.Single(hero.m_CharSpriteRoot!.Children).Name);
        Assert.False(hero.m_Animator!.ApplyRootMotion);
        Assert.Equal(AnimatorCullingMode.AlwaysAnimate, hero.m_Animator.CullingMode);
        // The animation events reach the unit through this component on the model, so it must name
        // the unit that wears the model now.
        Assert.Same(hero, hero.m_Animator.SceneObject.GetComponent<HeronAniEventTrigger>()!.m_ParentHeron);
        // The parts share sorting order 1; their own default order goes into WorldZ instead, as
        // the depth check in Units_take_their_places works out.
        Assert.All(hero.m_pSpriteRenderer, r => Assert.Equal(("HeronNormal", 1), (r!.SharedMaterial.Name, r.SortingOrder)));
    }

    [Fact]
    public void A_model_a_unit_no_longer_wears_is_worn_again_by_the_next_unit_of_that_model_as_if_new()
    {
        using var f = new UnitScene();
        var first = f.Add(3, true);
        var model = first.m_CharSpriteRoot!.Children.Single();
        var part = first.m_pSpriteRendererTransform.First(p => p is not null)!;
        var firstPlace = part.LocalPosition;
        // Moves a part, swaps the material and starts an animation, so that the model goes to the
        // shelf with three traces of use. Each has its own check after the model is worn again.
        part.LocalPosition += new Vector3(7f, 3f, 0f);
        first.ChangeMaterial(f.Battle.m_HitMaterial);
        first.m_Animator!.PlayFromStart("attack");

        // The pool's only unit becomes a goblin: the hero's model goes to the shelf; the next hero wears it again.
        f.Battle.Clear();
        var goblin = f.Add(1001, false);
        Assert.Same(first, goblin);
        Assert.DoesNotContain(model, goblin.m_CharSpriteRoot!.Children);
        // The goblin still holds the only unit, so a second unit has to be built, yet it takes the
        // shelved model rather than a new one.
        var second = f.Add(3, true);
        Assert.NotSame(first, second);
        Assert.Same(model, Assert.Single(second.m_CharSpriteRoot!.Children));
        Assert.Equal(firstPlace, part.LocalPosition);
        Assert.All(second.m_pSpriteRenderer.Where(r => r is not null), r => Assert.Equal("HeronNormal", r!.SharedMaterial.Name));
        Assert.NotEqual("attack", second.m_Animator!.CurrentStateName);
        Assert.Same(second, second.m_Animator.SceneObject.GetComponent<HeronAniEventTrigger>()!.m_ParentHeron);
        // A second event component, added when the model was worn again, would be caught here,
        // even on an inactive object.
        Assert.Single(model.GetComponentsInChildren<HeronAniEventTrigger>(includeInactive: true));
    }

    [Fact]
    public void A_battle_made_ready_spawns_into_free_units_and_shelved_models_and_a_second_fill_builds_no_more()
    {
        using var f = new UnitScene();
        var name = f.Tables.Find_CHT_Table(1001)!.m_ModelName;
        // The name is listed twice to ask for two copies of the same model.
        string[] models = [name, name];
        f.Battle.Prefill(3, models);
        // Prefill fills up to the requested amounts. If it added them on each call, there would be
        // six units and four parked models here.
        f.Battle.Prefill(3, models);
        Assert.Equal(3, f.Battle.m_UnitList.Count);
        Assert.All(f.Battle.m_UnitList, u => Assert.False(u.m_isUse || u.SceneObject.ActiveSelf));
        Assert.Equal(2, f.Battle.Models.Parked(name));

        var goblin = f.Add(1001, false);
        Assert.Equal(1, f.Battle.Models.Parked(name));
        Assert.Equal(3, f.Battle.m_UnitList.Count);
        Assert.Same(f.Battle.m_UnitList[0], goblin);
    }

    [Theory]
    [InlineData(StageType.Azit)]
    [InlineData(StageType.TestAzit)]
    [InlineData(StageType.GuildBoss)]
    [InlineData(StageType.ServerBattle)]
    [InlineData(StageType.Server5WinBattle)]
    [InlineData(StageType.PrivateAzit)]
    [InlineData(StageType.WorldBoss)]
    public void The_end_line_boss_of_a_shared_boss_battle_is_known_to_the_registry_and_reported_at_once_except_the_territorys(StageType kind)
    {
        using var f = new UnitScene(kind);
        f.Room.m_RoomState = GAMEROOMSTATE.PLAYING;
        // 0.7 is neither 0 nor the 1 that a report sets, so an untouched timer can be told from a
        // restarted one. The ordinary enemy added first must leave it alone.
        f.Room.m_ChatUpdateLeftTime = 0.7f;
        f.Add(1001, false);
        Assert.Equal(0.7f, f.Room.m_ChatUpdateLeftTime);

        var boss = f.Add(1101, false, endLine: true);
        var b = f.Battle;
        // The registry keeps the boss in a field per battle kind, with Azit and TestAzit sharing
        // one. Among this theory's cases, the default arm is reached by WorldBoss alone.
        var shared = kind switch
        {
            StageType.Azit or StageType.TestAzit => b.m_AzitBattleBoss,
            StageType.GuildBoss => b.m_GuildBossBattleBoss,
            StageType.ServerBattle => b.m_ServerBattleBoss,
            StageType.Server5WinBattle => b.m_Server5WinBattleBoss,
            StageType.PrivateAzit => b.m_PrivateAzitBattleBoss,
            _ => b.m_WorldBoss,
        };
        Assert.Same(boss, shared);

        // A report that goes out sets the next one a second away; the territory's boss waits for the room's own.
        var territory = kind is StageType.Azit or StageType.TestAzit;
        Assert.Equal(territory ? 0.7f : 1f, f.Room.m_ChatUpdateLeftTime);
    }

    [Fact]
    public void A_princess_keeps_only_her_own_parts_and_her_materials()
    {
        using var f = new UnitScene();
        var princess = f.Add(9, true);
        var kept = princess.m_pSpriteRenderer.Where(r => r is not null).Select(r => r!.Name).ToList();
        Assert.NotEmpty(kept);
        Assert.All(kept, n => Assert.Contains("princess", n, StringComparison.Ordinal));
        // Slots of parts that are not hers stay in the array as null, so code that walks the
        // renderers has to expect gaps.
        Assert.Contains(null, princess.m_pSpriteRenderer);

        // For other units ChangeMaterial replaces the material of the parts; for her the call must
        // have no such effect.
        princess.ChangeMaterial(f.Battle.m_DieMaterial);
        Assert.All(princess.m_pSpriteRenderer.Where(r => r is not null), r => Assert.NotEqual("HeronDie", r!.SharedMaterial.Name));
        Assert.False(princess.m_HPBarRoot!.ActiveSelf);
    }

    [Fact]
    public void A_record_without_a_hero_row_adds_no_unit_and_leaves_the_slot_free()
    {
        using var f = new UnitScene();
        var before = f.Battle.m_UnitList.Count;
        // Calls AddChar directly because the scene's Add throws when no unit comes back.
        Assert.Null(f.Battle.AddChar(new CharInvenData { m_CharIndex = 424242 }, false, 0, false));
        Assert.True(f.Scene.Logged("424242"));
        Assert.All(f.Battle.m_UnitList, u => Assert.False(u.m_isUse));

        // The freed unit is the next one handed out.
        var next = f.Add(1, true);
        // If the pool was empty, the failed call has already built one unit and left it free, so
        // the count is 1 and not 0. The next Add must take that unit rather than build another.
        Assert.Equal(Math.Max(before, 1), f.Battle.m_UnitList.Count);
        Assert.Same(f.Battle.m_UnitList[0], next);
    }
}
