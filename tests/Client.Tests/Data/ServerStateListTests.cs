/*
 * Feeds malformed and short state strings to the readers of material counts, potion buff times,
 * pet unlocks and artifact ownership, then checks what the rows hold. Each test fills the tables
 * of its own registry scene first, because the strings are applied to rows that already exist.
 * Starting values are picked so that an untouched row can be told from a rewritten one.
 */
namespace Client.Tests.Data;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Stage;

/// <summary>Server state lists that do not fit their rows: a bad entry changes nothing, a short list changes what it covers.</summary>
[Collection("Client")]
public sealed class ServerStateListTests
{
    [Fact]
    public void A_list_with_an_entry_that_is_not_a_number_changes_nothing()
    {
        using var scene = new RegistryScene();
        scene.Tables.m_MIT = [new MaterialItemTable { m_CurCnt = 2 }, new MaterialItemTable { m_CurCnt = 2 }];
        var items = scene.Add<MaterialItemManager>();
        // Equals the two rows of 2, so a total still at 4 shows that the valid leading 5 was not
        // counted either.
        items.m_CurMITCnt = 4;
        items.LoadMaterialItemStateString("5,x");
        Assert.Equal([2, 2], scene.Tables.m_MIT.Select(r => r!.m_CurCnt));
        Assert.Equal(4, items.GetTotalMITCnt());
        Assert.True(scene.Log.Contains("entry 1"));

        var potions = scene.Window<UsePotionWindow>();
        potions.m_BuffList[0].m_BuffTime = 7;
        // Entry 0 parses, yet row 0 must keep its 7: one bad entry discards the whole list.
        potions.SetServerBuffTimeData("1.5,abc,3,4,5");
        Assert.Equal(7, potions.m_BuffList[0].m_BuffTime);
    }

    [Fact]
    public void A_short_list_sets_the_rows_it_covers_and_is_logged()
    {
        using var scene = new RegistryScene();
        var potions = scene.Window<UsePotionWindow>();
        potions.m_BuffList[4].m_BuffTime = 9;
        potions.SetServerBuffTimeData("1,2");
        // Row 4 held 9 and ends at 1800, so rows past the end of the list are reset, not kept.
        Assert.Equal([1d, 2d, 1800d, 1800d, 1800d], potions.m_BuffList.Select(b => b.m_BuffTime));
        Assert.True(scene.Log.Contains("2 entries for 5 rows"));

        scene.Tables.m_PET = [new PetTable { m_Category = 0, m_Level = 1 }, new PetTable { m_Category = 3, m_Level = 1 }];
        scene.Window<PetWindow>().LoadPetUnlockStateString("1,0,0");
        Assert.Equal([1, 0], scene.Tables.m_PET.Select(p => p!.m_isUnlock));
    }

    [Fact]
    public void Equipment_text_with_a_bad_entry_keeps_the_buffs_and_the_ownership()
    {
        using var scene = new RegistryScene();
        scene.Tables.m_BUF = [new BuffTable()];
        scene.Tables.m_MIX = [new MaterialMixTable { m_iResultType = 4, m_BuffInfo = [new MaterialMixTable_BuffInfo { m_BuffIndex = 0, m_EffectValue = 3 }] }];
        var battle = scene.Add<BattleManager>();
        battle.SetArtifactState(true, 0, "1");
        // Must follow the valid "1", which sets the owned flag and the effect of 3 that the bad
        // text has to leave alone.
        battle.SetArtifactState(true, 0, "?");
        Assert.True(scene.Tables.m_MIX[0]!.m_isHave[0]);
        Assert.Equal(3f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 0));
    }
}
