/*
 * Fills the part of the party window that shows what the chosen stage holds. The Update methods
 * each redraw one area from shared state such as m_StageType, m_pSST, the selected pet and the
 * stage flags, so that state must be set before they run. UpdateEnemySlot picks a preview by
 * battle kind and puts display records into the enemy cells; the element labels are then averaged
 * from the records in the party and enemy cells. Maps and pet figures are copies of named
 * templates, made by Place after the holder's old children are destroyed.
 */
using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Lobby.Party;

using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>What waits in the battle: enemy cells, map, pet, the droppable card, element labels and the buttons.</summary>
public partial class DeckWindowManager
{
    private const int UiLayer = 5;

    /// <summary>The enemy cells and the ticket count, then the element labels.</summary>
    public void UpdateEnemySlot()
    {
        // Cells are emptied as well as hidden, because MeanElementX reads their records without
        // asking whether they show. A preview that finds no data leaves them like this.
        foreach (var cell in m_EnemyCharSlot)
        {
            cell?.SetData(null);
            cell?.SceneObject.SetActive(false);
        }

        var kind = BattleKinds.All.Find(m_StageType);
        // A battle kind that is not registered falls back to the stage's monster group, without a
        // boss.
        switch (kind?.EnemyPreview ?? EnemyPreview.MonsterGroup)
        {
            case EnemyPreview.RaidBoss:
                if (m_pRaidBossTable is not null && m_pSST is not null)
                {
                    // The raid boss takes the stage's monster level as it stands; the additions of
                    // EnemyLevel apply only to monster groups.
                    ShowEnemy(0, m_pRaidBossTable.m_BossCHTIndex, m_pSST.m_iMonsterLevel);
                }

                break;
            case EnemyPreview.Opponent:
                UpdateEnemyPvP();
                break;
            case EnemyPreview.None:
                break;
            default:
                ShowMonsterGroup(kind?.PreviewBoss?.Invoke());
                break;
        }

        if (m_StageType == StageType.Normal && m_NeedTicketCntLabel is not null && m_pSST is not null)
        {
            m_NeedTicketCntLabel.Text = m_pSST.m_NeedTicketCnt.ToString(CultureInfo.InvariantCulture);
        }

        // Comes last because the averages are taken from the enemy cells filled above.
        UpdateElementMultipleLabel();
    }

    /// <summary>The heroes of the attacked seat's player, each at its position in that player's party.</summary>
    public void UpdateEnemyPvP()
    {
        var seat = m_pNewPVPCharSlot;
        if (Main.m_BattleManager is { } battle && seat is not null)
        {
            // This redraw has a side effect: the attacked seat's index becomes the level index of
            // the battle's start information.
            battle.m_ClientStageStartInfo.iLevelIndex = seat.m_iSlotIndex;
        }

        var player = seat?.m_UserData;
        var placed = PartySummaryText.Place(player?.m_strChar4Infos, player?.m_CurSelectedChar);
        for (var i = 0; i < m_EnemyCharSlot.Length; i++)
        {
            // Every cell is shown, also those without a hero, so gaps in the opponent's party stay
            // visible.
            m_EnemyCharSlot[i]?.SceneObject.SetActive(true);
            m_EnemyCharSlot[i]?.SetData(i < placed.Length ? placed[i] : null);
        }
    }

    /// <summary>The stage's battle map under the map holder.</summary>
    public void UpdateMap()
    {
        if (_mapHolder is null || m_pSST is null)
        {
            return;
        }

        // Done before the lookup, so an unknown map leaves the holder empty instead of showing the
        // previous stage's map.
        ClearChildren(_mapHolder);
        var name = "BattleMap" + m_pSST.m_UseMapIndex.ToString(CultureInfo.InvariantCulture);
        if (Place(name, _mapHolder) is null)
        {
            Log.Warning("Party window: no map \"" + name + "\".");
        }

        m_UIPanelSortOrderController?.Sort();
    }

    /// <summary>The selected pet's figure and its three stat lines.</summary>
    public void UpdatePetImage()
    {
        var pet = Main.m_GameTableManager?.Find_PET_Table(Main.m_UserData?.iSelectedPetIndex ?? -1);
        m_CurShowPet = pet;
        var holder = m_InGUICharSortingController?.SceneObject;
        if (holder is not null)
        {
            ClearChildren(holder);
        }

        // All lines are blanked first, since the loop at the end skips unused passives and is not
        // reached without a pet.
        foreach (var label in m_StatLabel)
        {
            if (label is not null)
            {
                label.Text = string.Empty;
            }
        }

        if (pet is null)
        {
            return;
        }

        if (holder is not null && Place(pet.m_PetModelName, holder) is { } figure)
        {
            foreach (var animator in figure.GetComponentsInChildren<Animator>(includeInactive: true))
            {
                // Keeps the animation from moving the figure away from the holder's origin, where
                // Place puts it.
                animator.ApplyRootMotion = false;
            }

            // The holder was read from this controller, so it cannot be null here.
            m_InGUICharSortingController!.Init();
        }

        var language = Main.m_UserData?.m_SelectedLanguageIndex ?? 0;
        // One text per language, holding the stat lines separated by commas. A language index
        // outside the list gives an empty text.
        var buffs = (pet.m_BuffString.ElementAtOrDefault(language) ?? string.Empty).Split(',');
        for (var i = 0; i < m_StatLabel.Length; i++)
        {
            // A passive type of -1 marks an unused line, which stays blank.
            if (m_StatLabel[i] is not { } label || pet.m_PassiveType[i] == -1)
            {
                continue;
            }

            label.Text = i < buffs.Length
                ? "- " + SafeFormat(buffs[i], pet.m_PassiveValue[i], pet.TempValue[3 + i])
                : string.Empty;
        }
    }

    /// <summary>In the elite boss dungeon, the hero card the area can drop; hidden elsewhere.</summary>
    public void UpdateDropCharCard()
    {
        var cell = m_pInnCharListSlot;
        if (Main.m_Stage?.m_isEliteDungeon != true)
        {
            cell?.SceneObject.SetActive(false);
            return;
        }

        m_pWMT = m_pSST is null ? null : Main.m_GameTableManager?.Find_WMT_Table(m_pSST.m_WMTCategory);
        if (m_pWMT is not null && Main.m_GameTableManager?.Find_CHT_Table(m_pWMT.m_DropCardIndex) is { } row)
        {
            // A display record built from the table row alone, at the hero's default grade; its
            // unique index of -1 marks it as no hero of the inventory.
            cell?.SetData(new CharInvenData { m_CharIndex = row.m_Index, pCHT = row, m_CurExp = 0, m_CurGrade = row.m_DefaultGrade, m_UniqueIndex = -1 });
        }

        cell?.SceneObject.SetActive(true);
    }

    /// <summary>The damage given and taken against the shown enemies (always x1.0).</summary>
    public void UpdateElementMultipleLabel()
    {
        if (m_ElementMultipleLabel is not null)
        {
            m_ElementMultipleLabel.Text = string.Format(
                CultureInfo.InvariantCulture, FixedTexts.ElementMultiplesFormat, GetCurAttackElementMultiple(), GetCurDefenceElementMultiple());
        }
    }

    public float GetCurAttackElementMultiple() => MeanElementX(attacking: true);

    public float GetCurDefenceElementMultiple() => MeanElementX(attacking: false);

    /// <summary>The element damage factor of an attacker's element against a target's.</summary>
    public float GetElementX(int _AttackElement, int _TargetElement) => 1f;

    /// <summary>The enter and reset buttons, the elite decoration and the ticket group.</summary>
    public void UpdateBtns()
    {
        // Looked up again here and in UpdateDropCharCard, so neither depends on the other having
        // run first.
        m_pWMT = m_pSST is null ? null : Main.m_GameTableManager?.Find_WMT_Table(m_pSST.m_WMTCategory);
        var stage = Main.m_Stage;
        if (stage?.m_isEliteDungeon == true)
        {
            var entries = m_pWMT?.m_TodayEliteDungeonEnterCnt ?? 0;
            var resets = m_pWMT?.m_TodayEliteDungeonResetCnt ?? 0;
            m_ElitDungeonEffectRoot?.SetActive(true);
            OptionalWidgets.SetText(m_EnterBtnLabel, string.Format(CultureInfo.InvariantCulture, FixedTexts.EliteStartCountFormat, entries, EliteDungeonEnterLimit));
            OptionalWidgets.SetText(m_EliteEnterResetBtnLabel, string.Format(CultureInfo.InvariantCulture, FixedTexts.EliteResetCountFormat, resets, EliteDungeonResetLimit));
            // At 9 entries the enter button still shows; at 10 the reset button takes its place.
            // Without an area row both counts are 0 and entering stays possible.
            var spent = entries >= EliteDungeonEnterLimit;
            m_EliteEnterResetBtnObj?.SetActive(spent);
            m_EnterBtnObj?.SetActive(!spent);
        }
        else
        {
            OptionalWidgets.SetText(m_EnterBtnLabel, ErrorList.GetErrorText(20404));
            m_EliteEnterResetBtnObj?.SetActive(false);
            m_ElitDungeonEffectRoot?.SetActive(false);
            m_EnterBtnObj?.SetActive(true);
        }

        // Tickets are shown only for a normal stage that is neither kind of elite dungeon; a
        // missing stage counts as not elite.
        m_NeedTicketObj?.SetActive(m_StageType == StageType.Normal && stage?.m_isEliteDungeon != true && stage?.m_isEliteNormalDungeon != true);
    }

    /// <summary>The level enemies show: elite-normal adds 1.9 times plus the extra level, the elite boss 5 more.</summary>
    public int EnemyLevel()
    {
        // The cast drops the fraction: monster level 7 gives 7 + 13 = 20 in an elite-normal
        // dungeon, before the extra level. Without a stage row the base is 1.
        var level = m_pSST?.m_iMonsterLevel ?? 1;
        if (Main.m_Stage?.m_isEliteNormalDungeon == true)
        {
            level = level + (int)(level * 1.9f) + (Main.m_BattleManager?.m_EleteDungeonAddLevel ?? 0);
        }

        if (Main.m_Stage?.m_isEliteDungeon == true)
        {
            level += 5;
        }

        return level;
    }

    private static void ClearChildren(SceneObject holder)
    {
        // Works on a copied array, so destroying a child cannot disturb the loop over the
        // children.
        foreach (var child in holder.Children.ToArray())
        {
            child.Destroy();
        }
    }

    private static string SafeFormat(string format, float value, int extra)
    {
        // The text comes from table data, and a placeholder beyond {1} or an unpaired brace would
        // throw. Catching it here lets the remaining stat lines be drawn.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value, extra);
        }
        catch (FormatException)
        {
            Log.Warning("Pet stat text \"" + format + "\" does not take its values; shown as it stands.");
            return format;
        }
    }

    // A copy of a named template under the holder: at the holder's origin, on its layer, its parts on the UI layer.
    private SceneObject? Place(string template, SceneObject holder)
    {
        var copy = Engine.Templates.Instantiate(template, holder);
        if (copy is null)
        {
            return null;
        }

        copy.LocalPosition = Vector3.Zero;
        copy.LocalEulerAngles = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        // The whole tree goes first and the root after it; in the reverse order the root would not
        // be sure to keep the holder's layer.
        LayerTable.SetLayerInTree(copy, UiLayer);
        copy.Layer = holder.Layer;
        return copy;
    }

    private void ShowMonsterGroup(int? boss)
    {
        var group = m_pSST is null ? null : Main.m_GameTableManager?.Find_MGT_Table(m_pSST.m_iMGT_Index);
        if (group is null)
        {
            return;
        }

        // Holds at most one entry per party position; further kinds of monster are dropped. The
        // enemy cells need to be at least as many.
        Span<int> shown = stackalloc int[CharacterManager.PartySlotCount];
        var count = 0;
        foreach (var line in group.m_MonsterLines)
        {
            foreach (var index in line.m_MonsterIndexes)
            {
                var monster = boss ?? index;
                if (count < shown.Length && !shown[..count].Contains(monster))
                {
                    shown[count++] = monster;
                }
            }
        }

        var level = EnemyLevel();
        for (var i = 0; i < count; i++)
        {
            ShowEnemy(i, shown[i], level);
        }
    }

    // A display record of a table hero at a level, in the enemy cell; a hero index without a row leaves the cell hidden.
    private void ShowEnemy(int cell, int heroIndex, int level)
    {
        var row = Main.m_GameTableManager?.Find_CHT_Table(heroIndex);
        if (row is null)
        {
            Log.Warning("Party window: enemy hero index " + heroIndex + " has no hero row; it is not shown.");
            return;
        }

        var record = new CharInvenData
        {
            pCHT = row,
            m_CharIndex = row.m_Index,
            m_CurGrade = row.m_DefaultGrade,
            m_UniqueIndex = -1,
            m_CurExp = Main.m_GameTableManager?.Find_LVT_Table(level)?.m_iMinExp ?? 0,
        };
        // The experience is the least for the wanted level, so the record carries its level
        // through m_CurExp.
        if (m_EnemyCharSlot[cell] is { } slot)
        {
            slot.SetData(record);
            slot.SceneObject.SetActive(true);
        }
    }

    // Over the pairs of a party hero and a shown enemy whose fourth skill is set; 1 without a pair.
    private float MeanElementX(bool attacking)
    {
        var sum = 0f;
        var pairs = 0;
        foreach (var ally in m_AllyCharSlot)
        {
            if (ally?.m_pCharInvenData?.pCHT is not { } mine)
            {
                continue;
            }

            foreach (var enemy in m_EnemyCharSlot)
            {
                // The enemy's fourth skill decides in both directions; the party hero's skills are
                // not looked at. The length check comes first so that a short skill list is not
                // read past its end.
                if (enemy?.m_pCharInvenData?.pCHT is { } theirs && theirs.m_SkillIndexs.Length > 3 && theirs.m_SkillIndexs[3] != -1)
                {
                    sum += attacking ? GetElementX(mine.m_Elements, theirs.m_Elements) : GetElementX(theirs.m_Elements, mine.m_Elements);
                    pairs++;
                }
            }
        }

        // The guard avoids 0 / 0, which would print as NaN. With four heroes against three counted
        // enemies, the sum over 12 pairs is divided by 12.
        return pairs == 0 ? 1f : sum / pairs;
    }
}
