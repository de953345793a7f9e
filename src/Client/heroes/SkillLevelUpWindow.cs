using System.Collections;
using Platform.SceneDescription;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>The princess's four skills at their current levels; each press raises one skill a level for gold.</summary>
public class SkillLevelUpWindow : GameWindow
{
    public const int SkillTypeCount = 4;

    /// <summary>Slot i shows skill type i.</summary>
    [Widget(6791)]
    public SkillListSlot?[] m_SlotList = new SkillListSlot?[SkillTypeCount];

    protected override int MainPanelID => 6790;

    public void OpenWindow()
    {
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>Each slot shows its skill's row at the current level.</summary>
    public void UpdateWindow()
    {
        var levels = Main.m_UserData?.m_PrincessSkillLevel;
        for (var i = 0; i < SkillTypeCount; i++)
        {
            var level = levels is not null && i < levels.Length ? levels[i] : 0;
            m_SlotList[i]?.SetData(Main.m_GameTableManager?.Find_PST_Table(i, level), i, level);
        }
    }

    /// <summary>The four princess skill levels from the login text; the empty text changes nothing.</summary>
    public void LoadPrincessSkillLevelState(string? _strData)
    {
        var levels = Main.m_UserData?.m_PrincessSkillLevel;
        if (string.IsNullOrEmpty(_strData) || levels is null)
        {
            return;
        }

        const string owner = "Princess skill levels";
        var values = ServerStateList.ReadInts(_strData, owner);
        if (values is null)
        {
            return;
        }

        ServerStateList.CheckCovers(values.Length, levels.Length, owner);
        for (var i = 0; i < levels.Length && i < values.Length; i++)
        {
            if (values[i] is { } level)
            {
                levels[i] = level;
            }
        }
    }

    public IEnumerator REQ_PrincessSkillUpgrade(int _SkillType) =>
        RequestRoad.Run(RequestRoad.Create("princessskillupgrade").Add("SkillType", _SkillType), RequestPolicy.Waiting);

    /// <summary>
    /// Reply of "princessskillupgrade": each row (skill type, new level, gold total) is applied in order; the
    /// refusals are told in fixed words.
    /// </summary>
    public string RES_PrincessSkillUpgrade(string _Result, string _text)
    {
        switch (_Result)
        {
            case "0":
                FloatingNotice.Post(FixedTexts.UpgradeFailed);
                return _Result;
            case "2":
                FloatingNotice.Post(FixedTexts.UpgradeMaxLevel);
                return _Result;
            case "3":
                FloatingNotice.Post(FixedTexts.UpgradeNotEnoughGold);
                return _Result;
            case "1":
                break;
            default:
                return _Result;
        }

        var upgrades = ReplyReader.ReadAll(_text, static (rows, i) =>
        {
            var type = rows.Int(i, 1);
            return (uint)type < SkillTypeCount
                ? (Type: type, Level: rows.Int(i, 2), Gold: rows.Long(i, 3))
                : throw new ReplyFormatException("Reply row " + i + " column 1 names no princess skill.");
        });

        if (Main.m_UserData is { } user)
        {
            foreach (var (type, level, gold) in upgrades)
            {
                user.m_PrincessSkillLevel[type] = level;
                user.m_GoldController.SetValue(gold);
            }
        }

        UpdateWindow();
        return _Result;
    }

    protected override void OnInitGUI()
    {
        foreach (var slot in m_SlotList)
        {
            slot?.BindUpgradeButton();
        }
    }
}
