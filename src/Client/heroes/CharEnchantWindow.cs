using System.Collections;
using Platform.SceneDescription;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// The level-up of a hero: up to five feed heroes give three times the first level's next-level experience of
/// their grade band plus half their own; the gain, uncapped, is also the gold price.
/// </summary>
public class CharEnchantWindow : HeroUpgradeWindow, IHeroWindow
{
    public const int FeedCellCount = 20;
    private const int AutoCollectID = 35;
    private const int FeedLevelOfGradeOne = 5;
    private const float FeedMultiplier = 3f;

    public int m_iNewExp;
    public int m_iMaxExp;

    protected override int MainPanelID => 2900;

    protected override int ResourceSlotCount => FeedCellCount;

    protected override InnCharListSlotOpenType CandidateType => InnCharListSlotOpenType.EnchantResourceList;

    protected override InnCharListSlotOpenType ResourceType => InnCharListSlotOpenType.EnchantResource;

    protected override bool SortsCandidates => true;

    /// <summary>The gold the chosen feed costs: the whole gain, also past the target's cap.</summary>
    public long Price => (long)m_fAddExp;

    public void OpenWindow(CharInvenData _pTargetCharInvenData)
    {
        m_iNewExp = 0;
        m_iMaxExp = Main.m_CharacterManager?.GetThisGardeMaxExp(_pTargetCharInvenData.m_CurGrade) ?? 0;
        OpenOn(_pTargetCharInvenData);
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.LEVELUP, false);
    }

    /// <summary>A full feed refuses more (135); a stronger hero warns (136); five at most.</summary>
    public override void AddResourceChar(CharInvenData _pCharInvenData)
    {
        if (m_iNewExp >= m_iMaxExp)
        {
            FloatingNotice.PostText(135);
            return;
        }

        if (m_TargetCharInvenData is { } target
            && (_pCharInvenData.m_CurGrade > target.m_CurGrade || _pCharInvenData.m_CurExp > target.m_CurExp))
        {
            FloatingNotice.PostText(136);
        }

        if (m_ResourceCharList.Count < MaxResourceCount)
        {
            Choose(_pCharInvenData);
        }
    }

    /// <summary>The feed's gain, the preview, the price and the button.</summary>
    public override void UpdateResourceCharList()
    {
        m_fAddExp = 0f;
        DrawResourceCells();
        foreach (var hero in m_ResourceCharList)
        {
            m_fAddExp += FeedValue(hero);
        }

        m_fAddExp *= FeedMultiplier;
        var target = m_TargetCharInvenData;
        m_iNewExp = (int)Math.Min((long)(target?.m_CurExp ?? 0) + Price, m_iMaxExp);
        m_AfterCharSlot?.UpdateExp(m_iNewExp);
        SetPrice(m_EnchantPriceLabel, Price);
        var enabled = m_ResourceCharList.Count > 0 && HasGold(Price)
            && !(target is not null && (Main.m_CharacterManager?.isMaxLevel(target) ?? false));
        SetButton(m_EnchantButton, enabled);
    }

    /// <summary>Takes grade 5 or lower feed without experience from the end of the list, never the first candidate.</summary>
    [Button(AutoCollectID, FromBase = true)]
    public void ClickAutoCollectResource()
    {
        for (var i = m_SortingSource.Count - 1; i >= 1; i--)
        {
            var hero = m_SortingSource[i];
            if (hero.m_CurGrade > 5 || hero.m_CurExp != 0)
            {
                continue;
            }

            if (m_iNewExp >= m_iMaxExp || m_ResourceCharList.Count >= MaxResourceCount)
            {
                break;
            }

            m_ResourceCharList.Add(hero);
            UpdateResourceCharList();
        }

        UpdateCharList();
        UpdateResourceCharList();
    }

    public void ClickEnchantBtn() => StartRoutine(nameof(REQ_EnchantChar));

    /// <summary>Posts "enchantchar"; the heroes spent count once it is sent.</summary>
    public IEnumerator REQ_EnchantChar() =>
        TargetRequest("enchantchar", withResource: true, sent: () => CountAchievement(24, m_ResourceCharList.Count));

    /// <summary>The feed leaves the roster, the hero gets its experience, the card opens and the window reopens on it, over the card.</summary>
    public string RES_EnchantChar(string _Result, string _text)
    {
        if (!ReplyReader.TryReadFirst(_Result, _text, static (rows, i) => (Unique: rows.Int(i, 1), Exp: rows.Int(i, 2), Gold: rows.Long(i, 3), TopExp: rows.Long(i, 4), rows.Int(i, 5), TopGrade: rows.Int(i, 6), rows.Int(i, 7)), out var row))
        {
            return _Result;
        }

        Main.m_CharacterManager?.RemoveResourceChar(GetResourceCharUniqueIndexString());
        if (Main.m_UserData is { } user)
        {
            user.m_UserInfo.m_Exp = row.TopExp;
            user.m_UserInfo.m_CurExpCharCurGrade = row.TopGrade;
            Main.m_LobbyWindowManager?.UpdateUserInfo();
            user.m_GoldController.SetValue(row.Gold);
        }

        Main.m_CharacterManager?.UpdateExpInvenChar(row.Unique, row.Exp);
        if (AfterHeroReply(row.Unique, openCard: true, refillPanel: true) is { } hero)
        {
            // Reopened over the card it opened on the hero, not beneath it.
            OpenWindow(hero);
            BringToFront();
        }

        return _Result;
    }

    /// <summary>Levels a hero with black feathers: posts "enchantcharblackfeather"; it spends no hero, so it counts none.</summary>
    public IEnumerator REQ_EnchantCharBlackFeather(int _UniqueIndex, int _NeedBlackFeatherCnt) =>
        Send("enchantcharblackfeather", r => r.Add("TargetCharUniqueIndex", _UniqueIndex).Add("NeedBlackFeatherCnt", _NeedBlackFeatherCnt));

    /// <summary>The stone counts, gold and experience; the card opens on the hero; this window stays as it is.</summary>
    public string RES_EnchantCharBlackFeather(string _Result, string _text)
    {
        if (!ReplyReader.TryReadFirst(_Result, _text, static (rows, i) => (Unique: rows.Int(i, 1), Exp: rows.Int(i, 2), Gold: rows.Long(i, 3), Stones: rows[i, 5]), out var row))
        {
            return _Result;
        }

        if (Main.m_UserData is { } user)
        {
            user.m_SummonStoneManager?.LoadStatString(row.Stones);
            Main.m_LobbyWindowManager?.UpdateUserInfo();
            user.m_GoldController.SetValue(row.Gold);
        }

        Main.m_CharacterManager?.UpdateExpInvenChar(row.Unique, row.Exp);
        AfterHeroReply(row.Unique, openCard: true, refillPanel: true, lobbyParty: false);
        return _Result;
    }

    // A grade-1 hero is valued at level 5, the others at the first level of their grade band.
    private static float FeedValue(CharInvenData hero)
    {
        var level = hero.m_CurGrade == 1 ? FeedLevelOfGradeOne : (hero.m_CurGrade * 100) - 99;
        var next = Main.m_GameTableManager?.Find_LVT_Table(level)?.m_iNextLevelNeedExp ?? 0;
        return next + (hero.m_CurExp * 0.5f);
    }
}
