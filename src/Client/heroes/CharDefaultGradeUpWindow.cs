using System.Collections;

namespace Client.Heroes;

using Client.Data;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// The default-grade upgrade: with one default-grade-7 hero of the target's family and 100,000 gold the target
/// becomes the stronger hero its row names, keeping its owned record. A target whose row names no hero is shown
/// unchanged in both panels and cannot be upgraded.
/// </summary>
public class CharDefaultGradeUpWindow : HeroUpgradeWindow, IHeroWindow
{
    public const long GoldPrice = 100_000;
    private const int ResourceDefaultGrade = 7;

    /// <summary>The target as the hero it becomes, for the after-panel only; null when its row names no hero.</summary>
    public CharInvenData? m_PreviewCharInvenData;

    protected override int MainPanelID => 10500;

    protected override int ResourceSlotCount => 1;

    protected override InnCharListSlotOpenType CandidateType => InnCharListSlotOpenType.DefaultGradeUpList;

    protected override InnCharListSlotOpenType ResourceType => InnCharListSlotOpenType.DefaultGradeUpresources;

    public void OpenWindow(CharInvenData _pTargetCharInvenData)
    {
        m_PreviewCharInvenData = Preview(_pTargetCharInvenData);
        OpenOn(_pTargetCharInvenData, m_PreviewCharInvenData);
    }

    /// <summary>The record the target becomes: the new hero row with the target's own values and arrays.</summary>
    public static CharInvenData? Preview(CharInvenData target)
    {
        var index = target.pCHT?.m_DefaultGradeUpCHTIndex ?? -1;
        if (Main.m_GameTableManager?.Find_CHT_Table(index) is not { } row)
        {
            return null;
        }

        return new CharInvenData
        {
            m_CharIndex = index,
            pCHT = row,
            m_UniqueIndex = target.m_UniqueIndex,
            m_CurExp = target.m_CurExp,
            m_CurGrade = target.m_CurGrade,
            m_CurBP = target.m_CurBP,
            m_isLock = target.m_isLock,
            m_SkillLevel = target.m_SkillLevel,
            m_SpecialWeaponIndex = target.m_SpecialWeaponIndex,
            m_EnchantLevel = target.m_EnchantLevel,
            m_BuffIndex = target.m_BuffIndex,
            m_BuffValue = target.m_BuffValue,
            m_RuneIndexes = target.m_RuneIndexes,
        };
    }

    /// <summary>A default-grade-7 hero of the target's family.</summary>
    public override bool isMatchingChar(CharInvenData _pCharInvenData) =>
        _pCharInvenData.pCHT is { m_DefaultGrade: ResourceDefaultGrade } row
        && m_TargetCharInvenData?.pCHT is { } target
        && row.m_FamilyIndex == target.m_FamilyIndex;

    public override void UpdateResourceCharList()
    {
        DrawResourceCells();
        if (m_PreviewCharInvenData is not null)
        {
            m_AfterCharSlot?.UpdateGrade(m_TargetCharInvenData?.m_CurGrade == ResourceDefaultGrade ? 1 : 0);
        }

        SetPrice(m_EnchantPriceLabel, GoldPrice);
        SetButton(m_EnchantButton, m_PreviewCharInvenData is not null && m_ResourceCharList.Count > 0 && HasGold(GoldPrice));
    }

    public void ClickEnchantBtn() => StartRoutine(nameof(REQ_chardefaultgradeup));

    public IEnumerator REQ_chardefaultgradeup() => m_PreviewCharInvenData is null
        ? NoTarget("chardefaultgradeup")
        : TargetRequest("chardefaultgradeup", withResource: true);

    /// <summary>The resource leaves, the album learns the new hero, the record becomes it; the card opens and the window closes.</summary>
    public string RES_chardefaultgradeup(string _Result, string _text)
    {
        if (!ReplyReader.TryReadFirst(_Result, _text, static (rows, i) => (Unique: rows.Int(i, 1), Index: rows.Int(i, 2), Gold: rows.Long(i, 3), Grade: rows.Int(i, 4)), out var row))
        {
            return _Result;
        }

        Main.m_CharacterManager?.RemoveResourceChar(GetResourceCharUniqueIndexString());
        Main.m_CharacterManager?.UpdateCharAlbum(row.Index);
        Main.m_UserData?.m_GoldController.SetValue(row.Gold);
        Main.m_CharacterManager?.UpdateCharIndexInvenChar(row.Unique, row.Index, row.Grade);
        AfterHeroReply(row.Unique, openCard: true, refillPanel: true);
        CloseWindow();
        return _Result;
    }
}
