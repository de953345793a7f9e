using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Wars;

using Client.Battle;
using Client.Clan;
using Client.Core;
using Client.Data;
using Client.Modes;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The area window of a territory war: the area's picture, name, owners, counts, bonuses and prices, the state
/// text the map's timer also writes, and the registration list refreshed 0.1 s after each drawing. Every
/// territory kind's window has these widgets at the same places of its block.
/// </summary>
[Button(2, nameof(CloseWindow), FromBase = true)]
public abstract class WarAreaWindow : WarInfoWindow
{
    [ScrollList(20, 21, 0, FromBase = true)]
    public readonly ScrollList m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    [Widget(3, FromBase = true)]
    public Sprite? m_SlectedAreaImage;

    [Widget(4, FromBase = true)]
    public Label? m_SlectedAreaImageAreaName;

    [Widget(10, FromBase = true)]
    public Label? m_OwnerClanNameLabel;

    [Widget(11, FromBase = true)]
    public Label? m_RubyRespawnTimeLabel;

    [Widget(12, FromBase = true)]
    public Label? m_RegClanCntLabel;

    [Widget(13, FromBase = true)]
    public Label? m_PastOwnerClanNameLabel;

    [Widget(15, FromBase = true)]
    public Label? m_AttackBtnPriceLabel;

    [Widget(17, FromBase = true)]
    public Label? m_RegBtnPriceLabel;

    [Widget(18, FromBase = true)]
    public Label? m_AzitStateLabel;

    [Widget(19, FromBase = true)]
    public Label? m_AzitHPLabel;

    [Widget(23, FromBase = true)]
    public Label? m_ConquerMITDropBonusLabel;

    [Widget(24, FromBase = true)]
    public Label? m_ConquerGoldDropBonusLabel;

    [Widget(25, FromBase = true)]
    public Label? m_ConquerExpBonusLabel;

    /// <summary>The registration fee and the attack price in gold, from the area's level row.</summary>
    public int m_iRegPrice;
    public int m_iAttackPrice;

    /// <summary>An opening: the window emptied, the area asked for afresh, shown over the lobby's gold panel.</summary>
    protected void OpenEmptied(IEnumerator areaRequest)
    {
        ClearWindow();
        StartRoutine(areaRequest);
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        ShowWindow();
    }

    /// <summary>Empties the list and the labels the area reply fills.</summary>
    public void ClearWindow()
    {
        ClearEntries();
        UpdateList();
        foreach (var label in ClearedLabels)
        {
            OptionalWidgets.SetText(label, string.Empty);
        }
    }

    /// <summary>The labels emptied at every opening.</summary>
    protected virtual Label?[] ClearedLabels =>
        [m_SlectedAreaImageAreaName, m_OwnerClanNameLabel, m_RubyRespawnTimeLabel, m_RegClanCntLabel, m_PastOwnerClanNameLabel, m_RegBtnPriceLabel, m_AttackBtnPriceLabel, m_AzitHPLabel];

    /// <summary>The kind's map, which holds the war's state.</summary>
    protected abstract WarMapWindow? Map { get; }

    /// <summary>Draws the list: every row hidden, then one per entry in the kind's order.</summary>
    public abstract void UpdateList();

    /// <summary>
    /// The server wars' start reply: "1" gives per row a start record of the boss's full HP (column 1); nothing of
    /// the player's data changes. Then the map and the window close and the battle opens with no boss placed.
    /// </summary>
    protected string BossStartReply(string _Result, string _Payload, StageType kind, Action<BattleManager> forgetBoss, Action openStage)
    {
        if (StartRefusals.TryGetValue(_Result, out var text))
        {
            FloatingNotice.PostText(text);
            return _Result;
        }

        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var hp in ReplyReader.ReadAll(_Payload, static (r, i) => r.Double(i, 1)))
        {
            Main.m_Stage?.m_StageType = kind;
            Main.m_BattleManager?.SetServerStageStartInfo(ModeCycle.NewStartRecord(hp));
        }

        Map?.CloseWindow();
        CloseWindow();
        if (Main.m_BattleManager is { } battle)
        {
            battle.ResetGroupInfo();
            forgetBoss(battle);
        }

        openStage();
        return _Result;
    }

    protected abstract void ClearEntries();

    /// <summary>The state, picture, names, prices and bonuses of an area; owners are other players' texts.</summary>
    protected void DrawArea(WarAreaFacts area)
    {
        var state = Map?.m_AzitBattleState ?? 0;
        OptionalWidgets.SetText(m_AzitStateLabel, ErrorList.GetErrorText(state == 0 ? 20417 : area.HasOwner ? 20418 : 20419));
        OptionalWidgets.SetSprite(m_SlectedAreaImage, area.PictureName ?? string.Format(CultureInfo.InvariantCulture, area.PictureFormat, area.Picture));
        if (area.SizePicture)
        {
            m_SlectedAreaImage?.MakePixelPerfect();
        }

        OptionalWidgets.SetText(m_SlectedAreaImageAreaName, string.Format(CultureInfo.InvariantCulture, "Lv.{0} {1}", area.Level, area.Names[TableLanguage.Current]));
        OptionalWidgets.SetText(m_OwnerClanNameLabel, MarkupText.Escape(area.Owner));
        OptionalWidgets.SetText(m_RegClanCntLabel, Num(area.Registered));
        OptionalWidgets.SetText(m_PastOwnerClanNameLabel, MarkupText.Escape(area.OldOwner));
        var level = Main.m_GameTableManager?.Find_LVT_Table(area.Level);
        m_iRegPrice = level?.m_iNextLevelNeedExp ?? 0;
        m_iAttackPrice = (level?.m_iOneBattleGetGold ?? 0) * 10;
        OptionalWidgets.SetText(m_RubyRespawnTimeLabel, Num((level?.m_iMinExp ?? 0) / 1000));
        OptionalWidgets.SetText(m_RegBtnPriceLabel, Num(m_iRegPrice));
        OptionalWidgets.SetText(m_AttackBtnPriceLabel, Num(m_iAttackPrice));
        OptionalWidgets.SetText(m_AzitHPLabel, Num(area.RewardRubies));
        if (area.Bonuses is { } bonuses)
        {
            OptionalWidgets.SetText(m_ConquerMITDropBonusLabel, Num(bonuses.Material));
            OptionalWidgets.SetText(m_ConquerGoldDropBonusLabel, Num(bonuses.Gold));
            OptionalWidgets.SetText(m_ConquerExpBonusLabel, Num(bonuses.Exp));
        }

        UpdateList();
    }

    /// <summary>True when the player is the master or co-master of the own clan, by the clan record.</summary>
    protected static bool IsClanOfficer()
    {
        var id = Main.m_UserData?.m_UserInfo.m_ID;
        var clan = Main.m_UserData?.m_MyClanData;
        return clan is not null && !string.IsNullOrEmpty(id) && (id == clan.m_MasterUserID || id == clan.m_CoMasterUserID);
    }

    /// <summary>
    /// The clan rows: every row freed and hidden, the clans by HP left (the most first), one row each named for
    /// the grid's order, the row of the player's clan index "00000" so that it stands first.
    /// </summary>
    protected void DrawClanRows<TSlot>(UIRowPool<TSlot>? rows, List<ClanData> clans)
        where TSlot : AzitBattleRegClanListSlot
    {
        var own = Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1;
        FillList(rows, clans, c => c.m_ClanIndex == own, static (row, clan, i) => row.SetData(clan, i));
    }

    /// <summary>The texts of the registration refusals "2", "3" and "4" that every kind but the private one shows.</summary>
    protected static readonly IReadOnlyDictionary<string, int> RegistrationCodes =
        new Dictionary<string, int> { ["2"] = 175, ["3"] = 176, ["4"] = 125 };

    /// <summary>
    /// The registration reply: a refusal shows its text; "1" takes the kind's accepted step (the gold totals of
    /// the rows, or the fee's confirmation), asks for the area afresh and shows text 207.
    /// </summary>
    protected string RegistrationReply(string _Result, IReadOnlyDictionary<string, int> refusals, Action accepted, Func<IEnumerator?> areaAgain)
    {
        if (refusals.TryGetValue(_Result, out var text))
        {
            FloatingNotice.PostText(text);
        }

        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        accepted();
        if (areaAgain() is { } again)
        {
            StartRoutine(again);
        }

        FloatingNotice.PostText(207);
        return _Result;
    }

    /// <summary>The gold total of each row, read as 64-bit.</summary>
    protected static void SetGoldTotals(string _Payload)
    {
        foreach (var gold in ReplyReader.ReadAll(_Payload, static (r, i) => r.Long(i, 1)))
        {
            Main.m_UserData?.m_GoldController.SetValue(gold);
        }
    }

    /// <summary>"1": each row's column 1 is the ruby total, read as 64-bit; "0" posts the empty notice, but for a <paramref name="claim"/>.</summary>
    internal static string JewelTotals(string _Result, string _Payload, bool claim = false)
    {
        if (claim ? ReplyReader.Claimed(_Result) : ReplyReader.Succeeded(_Result))
        {
            foreach (var jewels in ReplyReader.ReadAll(_Payload, static (r, i) => r.Long(i, 1)))
            {
                Main.m_UserData?.m_JewelController.SetValue(jewels);
            }
        }

        return _Result;
    }

    /// <summary>Lays the rows out again and shows the list from its top 0.1 s later.</summary>
    protected void ListDrawn()
    {
        m_Grid?.Reposition();
        m_List.Schedule();
    }

    /// <summary>
    /// Draws a registration list: every row freed, the entries by HP left (the most first), a row each named for
    /// the grid's ordering (the player's own entry "00000", the others by the part taken), then the delayed refresh.
    /// </summary>
    protected void FillList<TRow>(UIRowPool<TRow>? rows, List<ClanData> entries, Predicate<ClanData> isOwn, Action<TRow, ClanData, int> draw)
        where TRow : WarRegListSlot
    {
        FreeRows(rows);
        entries.Sort(static (a, b) => WarConquest.LeftHPSort(a?.m_CurRegAttackAzitLeftHP ?? 0d, b?.m_CurRegAttackAzitLeftHP ?? 0d));
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (rows?.Take(entry) is { } row)
            {
                draw(row, entry, i);
                row.SceneObject.Name = isOwn(entry) ? "00000" : WarConquest.RowName(entry.m_CurRegAttackAzitLeftHP, entry.m_CurRegAttackAzitMaxHP);
            }
        }

        ListDrawn();
    }

    /// <summary>Every row in use is freed and hidden.</summary>
    protected static void FreeRows<TRow>(UIRowPool<TRow>? rows)
        where TRow : WarRegListSlot
    {
        foreach (var row in rows?.Rows ?? [])
        {
            row.m_isUse = false;
        }

        rows?.HideAll();
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private static string Num(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}

/// <summary>What an area window draws of its area, whatever the kind's table.</summary>
public sealed record WarAreaFacts(int Picture, int Level, string[] Names, bool HasOwner, string? Owner, int Registered, string? OldOwner, int RewardRubies)
{
    /// <summary>The conquest bonuses; a kind without them leaves their labels as the scene has them.</summary>
    public (int Material, int Gold, int Exp)? Bonuses { get; init; }

    /// <summary>The picture's sprite name, of <see cref="Picture"/>.</summary>
    public string PictureFormat { get; init; } = "ui_guildworld_{0}";

    /// <summary>A picture named outright, in place of <see cref="PictureFormat"/>.</summary>
    public string? PictureName { get; init; }

    /// <summary>The picture takes its sprite's pixel size.</summary>
    public bool SizePicture { get; init; } = true;
}
