using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Competitive.LogBridge;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Social.Friends;
using Client.Stage;
using Client.Ui;

/// <summary>
/// One player of the log bridge window: an enemy of the bridge (slots 0 to 4) or the player's own slot. It shows
/// the player's level, rating, nickname and representative hero (a tombstone once beaten) and, while the enemy
/// stands, the attack button.
/// </summary>
public class LogBridgeCharSlot : HeroFigurePanel
{
    public const string TombstoneModel = "chr_tombstone";

    public int m_SlotIndex;
    public bool m_isDie;
    public FriendData? m_UserData;
    public CharInvenData? m_pCharInvenData;
    public Label? m_LevelLabel;
    public Label? m_BattleRatingLabel;
    public Label? m_CharNameLabel;
    public Sprite? m_StarSprite;
    public Label? m_UpgradeCntLabel;
    public Label? m_AttackBtnLabel;
    public SceneObject? m_ShowRoot;
    public SceneObject? m_HideRoot;

    /// <summary>The attack button's object; the own slot has none.</summary>
    public SceneObject? m_ChangeBtn;

    public void SetData(FriendData? _UserData, CharInvenData? _pCharInvenData)
    {
        m_UserData = _UserData;
        m_pCharInvenData = _pCharInvenData;
        UpdateWindow();
    }

    public void SetDie(bool _isDie) => m_isDie = _isDie;

    public void UpdateWindow()
    {
        if (m_UserData is not { } user)
        {
            return;
        }

        var hero = m_pCharInvenData;
        var level = Main.m_CharacterManager?.GetLevel(hero?.m_CurExp ?? 0) ?? 1;
        OptionalWidgets.SetText(m_LevelLabel, "Lv." + level.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_BattleRatingLabel, "BP." + CommonFuctions.DoubleToString(user.m_MaxBattleRating));

        // Another player's nickname is his own text: it must not colour or hide the label.
        OptionalWidgets.SetText(m_CharNameLabel, MarkupText.Escape(user.m_UserName));
        OptionalWidgets.SetSprite(m_StarSprite, string.Format(CultureInfo.InvariantCulture, "ui_star{0:00}", hero?.m_CurGrade ?? 0));
        m_ShowRoot?.SetActive(true);
        m_HideRoot?.SetActive(false);
        OptionalWidgets.SetText(m_UpgradeCntLabel, string.Empty);
        m_ChangeBtn?.SetActive(!m_isDie);
        SetCharImage();
        OptionalWidgets.SetText(m_AttackBtnLabel, ErrorList.GetErrorText(LogbridgeWindow.AttackText));
    }

    /// <summary>The representative hero's figure, or the tombstone for a beaten enemy; nothing for a hero without a row.</summary>
    public void SetCharImage()
    {
        if (m_pCharInvenData is not { } hero)
        {
            return;
        }

        if (hero.pCHT is null)
        {
            ClearFigure();
            return;
        }

        BuildFigure(hero, m_isDie ? TombstoneModel : null);
    }

    /// <summary>The hero card of the slot's hero.</summary>
    public void ClickChar()
    {
        if (m_pCharInvenData is { } hero)
        {
            Main.m_CharCardWindow?.OpenWindow(hero, 0, 0);
        }
    }

    /// <summary>
    /// The attack: refused after the bridge time or without attacks left; else the party window for the log
    /// bridge map, and the enemy's party is asked for while the enemy stands.
    /// </summary>
    public void ClickBattleBtn()
    {
        if (Main.m_LogbridgeWindow is not { } bridge)
        {
            return;
        }

        if (bridge.m_BridgeElapsedTime > LogbridgeWindow.BridgeSeconds)
        {
            FloatingNotice.PostText(184);
            return;
        }

        if (bridge.m_LeftAttackCnt <= 0)
        {
            FloatingNotice.PostText(185);
            return;
        }

        // The enter waits for this attack's enemy; a beaten one is not fetched, so its enter does nothing.
        Main.m_LogBridgeManager?.m_isEnemyReady = false;
        var row = new StageStateTable { m_UseMapIndex = LogBridgeManager.MapIndex };
        if (Main.m_DeckWindowManager is { } deck)
        {
            deck.m_pLogBridgeCharSlot = this;
            deck.OpenWindow(row, ErrorList.GetErrorText(LogbridgeWindow.TitleText), StageType.LogBridge, 0);
        }

        if (!m_isDie && m_UserData is { } enemy)
        {
            bridge.ClickEnterBattle(m_SlotIndex, enemy);
        }
    }
}
