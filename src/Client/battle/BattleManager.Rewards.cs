namespace Client.Battle;

using Client.Items;

// Kill rewards, the boss's drops and the damage totals against a shared boss.
public partial class BattleManager
{
    public const int DropKindCount = 4;
    public const int FirstLevelDropMaterial = 88;
    public const int LastLevelDropMaterial = 97;
    public const int LastDropKindMaterial = 108;

    /// <summary>Where the battle's events are recorded; null in play, so nothing is formatted.</summary>
    public IBattleEventSink? m_EventSink;

    /// <summary>The rewards of one killed enemy monster: the kill count, its gold and experience shares, and the boss's drops.</summary>
    public void KillMonster(Heron _MonsterHeron)
    {
        if (Main.m_QuestWindow is { } quests)
        {
            quests.m_KillMonsterCnt++;
        }

        var client = m_ClientStageStartInfo;
        var gold = GetPerMonsterDropGold(_MonsterHeron);
        client.m_DropCoinCnt += gold;
        Main.m_UserData?.m_InGamePlusGoldController.SetValue(client.m_DropCoinCnt);
        var p = _MonsterHeron.SceneObject.Position;
        Main.m_EnemyDieDropItemManager?.CreateEnemyDieDropItem(DropItemType.GOLD, gold, p.X, p.Y, p.Z);
        var exp = GetPerMonsterDropExp(_MonsterHeron);
        client.m_ExpValue += exp;
        m_EventSink?.KillShare(_MonsterHeron, gold, exp);
        DropItem(_MonsterHeron);
    }

    /// <summary>
    /// The monster's gold: about half the stage's gold shared by the others, the rest to the end-line boss. With one
    /// monster or none in the group the others get nothing (there is nobody to share among).
    /// </summary>
    public int GetPerMonsterDropGold(Heron _MonsterHeron)
    {
        if (MonsterCount() is not int n)
        {
            return 0;
        }

        var total = m_ServerStageStartInfo.m_DropCoinCnt;
        var share = n <= 1 ? 0 : (int)((total + (total * -0.5f)) / (n - 1));
        return _MonsterHeron.m_CharStateValue.m_isEndLineBoss ? total - (share * (n - 1)) : share;
    }

    /// <summary>The monster's experience: half to the end-line boss, the rest shared by the others (its remainder is lost).</summary>
    public int GetPerMonsterDropExp(Heron _MonsterHeron)
    {
        if (MonsterCount() is not int n)
        {
            return 0;
        }

        var total = m_ServerStageStartInfo.m_ExpValue;
        var half = (int)(total * 0.5f);
        if (_MonsterHeron.m_CharStateValue.m_isEndLineBoss)
        {
            return half;
        }

        return n switch
        {
            <= 0 => 0,
            1 => total - half,
            _ => (total - half) / (n - 1),
        };
    }

    /// <summary>The end-line boss's death: the stage is won, the other enemies fall and the granted materials spill.</summary>
    public void DropItem(Heron _MonsterHeron)
    {
        if (!_MonsterHeron.m_CharStateValue.m_isEndLineBoss)
        {
            return;
        }

        var client = m_ClientStageStartInfo;
        client.m_isClear = 1;
        SetAllDie(false);

        // The two level-bound kinds are written into the shared stage row, as the server expects them there.
        var row = Main.m_Stage?.GetCurStageTable();
        if (row is null)
        {
            return;
        }

        row.m_DropItemIndex[2] = Math.Min(FirstLevelDropMaterial + (row.m_iMonsterLevel / 100), LastLevelDropMaterial);
        row.m_DropItemIndex[3] = LastDropKindMaterial;
        var p = _MonsterHeron.SceneObject.Position;
        var server = m_ServerStageStartInfo.m_ItemDropCnt;
        for (var k = 0; k < DropKindCount && k < server.Length; k++)
        {
            var n = server[k];
            if (n < 1)
            {
                continue;
            }

            client.m_ItemDropCnt[k] = n;
            var material = row.m_DropItemIndex[k];
            for (var i = 0; i < n; i++)
            {
                Main.m_EnemyDieDropItemManager?.CreateEnemyDieDropItem(DropItemType.ITEM, material, p.X, p.Y, p.Z);
                m_EventSink?.Drop(_MonsterHeron, DropItemType.ITEM, material);
            }

            if (k == 0 && Main.m_GameTableManager?.Find_MIT_Table(material) is { } item)
            {
                Main.m_StageWindowManager?.m_ResultObtainItemSlots?.SetData(item, ItemSlotOpenType.StageResult, n);
            }
        }
    }

    /// <summary>Adds a hit on an enemy monster to the battle's damage totals.</summary>
    public void AddRaidTotalAttackValue(double _Damage)
    {
        var client = m_ClientStageStartInfo;
        client.m_TotalAttackValue += Math.Abs(_Damage);
        client.m_ReportAttackValue += Math.Abs(_Damage);
        Main.m_StageWindowManager?.UpdateRaidDamageLabel(client.m_TotalAttackValue);
    }

    // The stage's monster count; null when the stage has no monster group row.
    private static int? MonsterCount()
    {
        var row = Main.m_Stage?.GetCurStageTable();
        return row is not null && Main.m_GameTableManager?.Find_MGT_Table(row.m_iMGT_Index) is { } group ? group.m_MonsterCnt : null;
    }
}
