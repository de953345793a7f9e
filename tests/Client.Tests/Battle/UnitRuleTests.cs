/*
 * Checks single rules of a unit's life in battle, such as stun, death, limited life time, damage
 * lanes, HP bar and hit flash, and one rule of the background layers. One theory takes a rule's
 * sentence as its argument and switches on it, each case working in a fresh UnitScene. Time passes
 * only through Run, at 1/30 s a frame, so the frame counts are chosen to fall just before and just
 * after a limit.
 */
using Platform.Rendering;

namespace Client.Tests.Battle;

using Client.Battle;

[Collection("Client")]
public sealed class UnitRuleTests
{
    /// <summary>
    /// Each sentence must match a case label below letter for letter. One without a case ends in
    /// the default branch and fails there.
    /// </summary>
    public static TheoryData<string> Rules => new()
    {
        "a stunned unit neither walks nor counts cool-downs but is sorted",
        "a dead enemy is disabled after 3 s, a dead ally stays",
        "the summoned unit vanishes once below 1 s and is gone below 0",
        "ten busy lanes give lane 1",
        "the HP bar stands over the model in the side's colours",
        "an empty layer slot is skipped",
        "a hit flashes for 0.1 s and ends in the look of the unit's state",
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Unit_rules(string rule)
    {
        using var f = new UnitScene();
        switch (rule)
        {
            case "a stunned unit neither walks nor counts cool-downs but is sorted":
                {
                    var unit = f.Add(1001, false);
                    // 5 s outlast the 31 frames run below, so the unit stays stunned throughout.
                    unit.m_StunTime = 5f;
                    var (x, cool, interval) = (UnitScene.At(unit).X, unit.m_MonstarSkillCoolTime, unit.m_fAttackInterval);
                    // Takes lane 0 and starts its cool-down. Unlike the skill and attack timers,
                    // this one runs on during a stun, as the last check of this case shows.
                    unit.GetEmptyDamageSpaceIndex();
                    f.Run(1);
                    var z = unit.m_pSpriteRenderer[1]!.WorldZ;
                    f.Battle.m_fCurAllyFrontLine = 100f;
                    f.Run(30);
                    Assert.Equal((x, cool, interval), (UnitScene.At(unit).X, unit.m_MonstarSkillCoolTime, unit.m_fAttackInterval));
                    Assert.Equal(z + 0.1f, unit.m_pSpriteRenderer[1]!.WorldZ, 4);
                    Assert.Equal(0f, unit.m_fDamageSpaceCoolTime[0]);
                    break;
                }

            case "a dead enemy is disabled after 3 s, a dead ally stays":
                {
                    var ally = f.Add(1, true);
                    var enemy = f.Add(1001, false);
                    foreach (var u in new[] { ally, enemy })
                    {
                        // A stunned unit does not count its timers down, so the stun is cleared
                        // before the unit is made to die.
                        u.m_StunTime = 0f;
                        u.SetState(HeronState.Die);
                    }

                    // 89 frames are about 2.97 s, just short of the limit; the three frames
                    // further down bring it to 3.07 s.
                    f.Run(89);
                    Assert.True(enemy.m_isUse);
                    Assert.True(enemy.isDie() && !enemy.m_HPBarRoot!.ActiveSelf);
                    Assert.Equal("HeronDie", enemy.m_pSpriteRenderer[1]!.SharedMaterial.Name);
                    Assert.Equal("die", enemy.m_Animator!.CurrentStateName);
                    f.Run(3);
                    Assert.False(enemy.m_isUse || enemy.SceneObject.ActiveSelf);
                    Assert.True(ally.m_isUse && ally.SceneObject.ActiveSelf && ally.isDie());
                    break;
                }

            case "the summoned unit vanishes once below 1 s and is gone below 0":
                {
                    var record = f.Record(12);
                    // The life time belongs to the record, so it is set before the unit is added.
                    // The steps below leave about 1.03 s after 14 frames, 0.97 s after 16, 0.3 s
                    // after 36, and nothing after 46.
                    record.m_LifeTime = 1.5f;
                    var unit = f.Battle.AddChar(record, true, 0, false)!;
                    Assert.True(unit.m_LeftLifeLabel!.SceneObject.ActiveSelf);
                    unit.m_StunTime = 0f;
                    unit.SetState(HeronState.Battle);
                    f.Run(14);
                    Assert.Null(unit.m_PrincessEffectPack!.m_pCurOnEffect);
                    f.Run(2);
                    var vanish = unit.m_PrincessEffectPack.m_pCurOnEffect!;
                    Assert.Equal("pavdisapear", vanish.Name);
                    Assert.Equal("1s", unit.m_LeftLifeLabel.Text);
                    f.Run(20);
                    // The life time has been below 1 s for some twenty frames, yet the effect was
                    // started only once, on the way past the limit.
                    Assert.Equal(1, vanish.GetComponent<ParticleSystem>()!.PlayCount);
                    Assert.True(unit.m_isUse);
                    f.Run(10);
                    Assert.False(unit.m_isUse);
                    // 46 frames take about 1.53 s from 1.5 s. The record ends at exactly 0, not at
                    // the negative rest.
                    Assert.Equal(0f, record.m_LifeTime);
                    Assert.False(vanish.ActiveSelf);
                    break;
                }

            case "ten busy lanes give lane 1":
                {
                    var unit = f.Add(1, true);
                    // Each call takes the lane it returns, so ten calls in a row use up lanes 0 to
                    // 9.
                    Assert.Equal(Enumerable.Range(0, 10), Enumerable.Range(0, 10).Select(_ => unit.GetEmptyDamageSpaceIndex()));
                    Assert.Equal(1, unit.GetEmptyDamageSpaceIndex());
                    // Critical hits have lanes of their own, so lane 0 is still free there while
                    // the normal ones are full.
                    Assert.Equal(0, unit.GetEmptyCriDamageSpaceIndex());
                    // 31 frames, just over 1 s, are enough for the lanes to come free again.
                    f.Run(31);
                    Assert.Equal(0, unit.GetEmptyDamageSpaceIndex());
                    Assert.Equal(0, unit.GetEmptyCriDamageSpaceIndex());
                    break;
                }

            case "the HP bar stands over the model in the side's colours":
                {
                    var ally = f.Add(1, true);
                    var enemy = f.Add(1002, false);
                    var red = Color.FromBytes(226, 58, 75);
                    Assert.Equal(ally.m_pCharInvenData!.pCHT!.m_HPBarHeight + 50f, ally.m_HPBarRoot!.LocalPosition.Y);
                    Assert.Equal((red, Color.FromBytes(146, 225, 80)), (ally.m_HPBarBg!.Color, ally.m_HPBarForeground!.Color));
                    Assert.Equal((red, Color.FromBytes(255, 215, 14)), (enemy.m_HPBarBg!.Color, enemy.m_HPBarForeground!.Color));
                    // An enemy is turned by -180 degrees about Y; turning its bar by 180 cancels
                    // that, so the bar does not appear mirrored.
                    Assert.Equal((0f, 180f), (ally.m_HPBarRoot.LocalEulerAngles.Y, enemy.m_HPBarRoot!.LocalEulerAngles.Y));
                    Assert.Equal(("card_job_knight", "card_job_archer"), (ally.m_ElementsTypeSprite!.SpriteName, enemy.m_ElementsTypeSprite!.SpriteName));
                    Assert.Equal((Color.White, "1"), (ally.m_LevelLabel!.Color, ally.m_LevelLabel.Text));
                    Assert.Equal(1f, ally.m_HPBar!.Value);
                    Assert.Equal(ally.m_CharStateValue.m_CurHP.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ally.m_CurHPLabel!.Text);
                    Assert.True(ally.m_SkillTextPanel!.UpdateAtOnce);
                    Assert.False(ally.m_LeftLifeLabel!.SceneObject.ActiveSelf);
                    break;
                }

            case "an empty layer slot is skipped":
                {
                    var map = f.Map(1);
                    // Makes sure that this map really has a gap; without one the case would prove
                    // nothing about skipping.
                    Assert.Null(map.m_MapLayers[6]);
                    f.Battle.m_fCurAllyFrontLine = 200f;
                    f.Run(1);
                    Assert.Equal(200f, map.m_fCurMoveValue);
                    // 200 * 0.9 = 180. Layer 5 comes before the gap in slot 6, and layer 0 below
                    // does not move at all.
                    Assert.Equal(200f * (1f - 0.1f), map.m_MapLayers[5]!.LocalPosition.X, 3);
                    Assert.Equal(0f, map.m_MapLayers[0]!.LocalPosition.X);
                    Assert.Same(f.Battle.m_StageRoot, map.m_BattleStageTrans);
                    break;
                }

            case "a hit flashes for 0.1 s and ends in the look of the unit's state":
                {
                    var unit = f.Add(1, true);
                    string Look() => unit.m_pSpriteRenderer[1]!.SharedMaterial.Name;
                    // The routine runs up to its first wait inside StartRoutine, so the hit
                    // material is on before any frame has passed.
                    unit.StartRoutine(unit.FlashSprites());
                    Assert.Equal("HeronHit", Look());
                    // Two frames are 0.067 s, still inside the flash; the third reaches 0.1 s and
                    // ends it.
                    f.Run(2);
                    Assert.Equal("HeronHit", Look());
                    f.Run(1);
                    Assert.Equal("HeronNormal", Look());

                    unit.StartRoutine(unit.FlashSprites());
                    // The unit dies while the flash is running. The look to end in must be chosen
                    // when the flash ends; one remembered from its start would bring back
                    // HeronNormal.
                    unit.m_isDie = true;
                    f.Run(3);
                    Assert.Equal("HeronDie", Look());
                    break;
                }

            default:
                Assert.Fail("no rule " + rule);
                break;
        }
    }
}
