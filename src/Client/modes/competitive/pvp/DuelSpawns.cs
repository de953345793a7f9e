/*
 * Brings the enemy side of a duel onto the field one unit at a time, from the groups the battle
 * manager already holds. Both routines run the same Spawn and differ only in whether a group's pet
 * joins. The groups must therefore be filled in before a routine starts, and a room whose end flag
 * is set spawns nothing more.
 */
using System.Collections;
using Platform.Routines;

namespace Client.Modes.Competitive.Pvp;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>The duels' opponents: the other player's party (and in the log bridge its pet), in READY before the allies.</summary>
internal static class DuelSpawns
{
    public static readonly SpawnRoutine PvP = SpawnRoutine.Of("SpawnPVPEnemyGroup", room => Spawn(room, withPet: false));

    public static readonly SpawnRoutine LogBridge = SpawnRoutine.Of("SpawnLogbridgeEnemyGroup", room => Spawn(room, withPet: true));

    private static readonly WaitSeconds TenthSecond = new(0.1f);

    private static IEnumerator Spawn(Stage room, bool withPet)
    {
        // Leaving here does not set the end flag, so a later start can still spawn once the battle
        // exists and the ally front line is 0 or more.
        if (room.m_SpawnedEnemyEnd || Main.m_BattleManager is not { } battle || battle.m_fCurAllyFrontLine < 0f)
        {
            yield break;
        }

        var window = Main.m_StageWindowManager;
        var tables = Main.m_GameTableManager;
        for (var g = 0; g < battle.m_EnemyGroupCnt; g++)
        {
            for (var i = 0; i < BattleManager.GroupSize; i++)
            {
                // Slots number on across groups: for g = 1 and i = 2 the slot is GroupSize + 2.
                var slot = (g * BattleManager.GroupSize) + i;
                var record = Stage.UniqueInGroup(battle.m_EnemyCharsList, g, i);
                var unit = record is null ? null : battle.AddChar(record, false, g, false);
                // An empty place is linked too, with a null unit, but only an added unit is
                // followed by the pause.
                window?.LinkEnemySkillBtn(unit, slot);
                window?.LinkEnemyStateWindow(unit, slot);
                if (unit is not null)
                {
                    yield return TenthSecond;
                }
            }

            window?.InitEnemyPrincessSkill(tables?.Find_PartMaxMIX_Table(false, g, ArmyType.Princess, 0));
            var groupIndex = BattleManager.GroupIndex(false, g);
            if (withPet && tables?.Find_PET_Table(battle.m_PetIndex[groupIndex]) is { } pet && tables.Find_CHT_Table(pet.m_iCHT_Index) is { } petRow)
            {
                battle.AddChar(Stage.NewRecord(petRow, (int)battle.m_PetExp[groupIndex], petRow.m_DefaultGrade), false, 0, false);
            }
        }

        // Set after the last group, so the flag still reads false while units are arriving.
        room.m_SpawnedEnemyEnd = true;
    }
}
