using System.Collections;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The hero card: the illustration, the opening effects and the info panel of one hero, with the master-hero
/// button, the way to the stage that drops the hero's pieces and the hero made from 80 pieces.
/// </summary>
public class CharCardWindow : GameWindow
{
    public const float ResultCloseSeconds = 3f;
    public const int PiecesPerHero = 80;
    public const int LastNormalStage = 699;

    [Widget(9401)]
    public CharCardInfoSlot? m_CharCardInfoSlot;

    /// <summary>The hero on show (owned by the roster or the caller).</summary>
    public CharInvenData? m_pCurCharInvenData;

    [Widget(9405)]
    public SceneObject? m_BitEffectRoot;
    [Widget(9408)]
    public SceneObject? m_Bit7GradeEffectRoot;

    /// <summary>The card was opened over the stage result window and hands back to it when it closes.</summary>
    public bool m_ResultOpen;

    /// <summary>Seconds until a card opened over the result closes itself.</summary>
    public float fCloseTime = ResultCloseSeconds;

    [Widget(9406)]
    public SceneObject? m_MasterCharBtn;
    [Widget(9409)]
    public TextureImage? m_IllustTexture;

    protected override int MainPanelID => 9400;

    /// <summary>
    /// Shows a hero: with <paramref name="_ShowBitEffect"/> (1) the opening effects and sound, with
    /// <paramref name="_ShowStory"/> (1) the story page. No hero leaves the window as it was.
    /// </summary>
    public void OpenWindow(CharInvenData? _pCharInvenData, int _ShowBitEffect, int _ShowStory)
    {
        if (_ShowBitEffect == 1)
        {
            var row = _pCharInvenData?.pCHT ?? Main.m_GameTableManager?.Find_CHT_Table(_pCharInvenData?.m_CharIndex ?? -1);
            m_Bit7GradeEffectRoot?.SetActive(row?.m_DefaultGrade >= 7);
            m_BitEffectRoot?.SetActive(true);
            Main.m_SFXManager?.PlaySound("cardopen", false, 1f);
        }
        else
        {
            m_BitEffectRoot?.SetActive(false);
        }

        m_pCurCharInvenData = _pCharInvenData;
        if (_pCharInvenData is null)
        {
            return;
        }

        _pCharInvenData.pCHT ??= Main.m_GameTableManager?.Find_CHT_Table(_pCharInvenData.m_CharIndex);
        ShowIllustration(_pCharInvenData.pCHT?.illustFileName ?? string.Empty);
        m_CharCardInfoSlot?.SetData(_pCharInvenData);
        if (_ShowStory == 1)
        {
            m_CharCardInfoSlot?.ShowStory();
        }

        ShowWindow();
    }

    /// <summary>Also releases the figure; a card opened over the stage result reopens that window.</summary>
    [Button(9402)]
    public override void CloseWindow()
    {
        m_CharCardInfoSlot?.CloseWindow();
        base.CloseWindow();
        if (m_ResultOpen)
        {
            m_ResultOpen = false;
            Main.m_StageResultWindow?.OpenWindow();
        }
    }

    /// <summary>Draws the hero on show again.</summary>
    public void UpdateWindow() => m_CharCardInfoSlot?.UpdateWindow();

    /// <summary>Closes the card and opens the level-up window for the hero.</summary>
    [Button(9403)]
    public void ClickEnchantBtn()
    {
        var hero = m_pCurCharInvenData;
        CloseWindow();
        if (hero is not null)
        {
            Main.m_CharEnchantWindow?.OpenWindow(hero);
        }
    }

    [Button(9406)]
    public void ClickMasterChar() => StartRoutine(nameof(REQ_setmasterchar));

    /// <summary>The last stage of the first area that drops the hero's pieces, or null.</summary>
    public StageStateTable? FindCharPieceFirstStage()
    {
        var tables = Main.m_GameTableManager;
        if (tables is null || m_pCurCharInvenData?.pCHT is not { } row)
        {
            return null;
        }

        foreach (var area in tables.m_WMT ?? [])
        {
            if (area is not null && area.m_DropCardIndex == row.m_Index && tables.Find_SST_Table((area.m_Index * 10) + 9) is { } stage)
            {
                return stage;
            }
        }

        return null;
    }

    /// <summary>
    /// Takes the player to the elite copy of the stage that drops the hero's pieces: the party window when the
    /// stage is reached, else a notice naming it.
    /// </summary>
    [Button(9407)]
    public void ClickGoMap()
    {
        if (FindCharPieceFirstStage() is not { } stage)
        {
            FloatingNotice.Post(FixedTexts.OnlySevenGradePieces);
            return;
        }

        if (Main.m_UserData?.m_UserInfo is not { } account || account.m_iMaxClearNormalStageIndex < LastNormalStage)
        {
            FloatingNotice.Post(FixedTexts.ClearNormalFirst);
            return;
        }

        account.m_iMaxClearStageIndex = account.m_iMaxClearEliteStageIndex;
        Main.m_Stage?.SetEliteNormalDungeon(true);
        Main.m_Stage?.SetEliteDungeon(true);

        var name = Main.m_Stage?.GetNormalStageName(stage) ?? stage.m_StageName;
        var area = Main.m_GameTableManager?.Find_WMT_Table(stage.m_WMTCategory);
        if (stage.m_Floor > account.m_iMaxClearEliteStageIndex + 1)
        {
            FloatingNotice.Post(HeroPanelText.Format(FixedTexts.PiecesInUnreachedStage, name));
        }
        else
        {
            Main.m_DeckWindowManager?.OpenWindow(stage, name, StageType.Normal, area?.m_Index ?? stage.m_WMTCategory);
        }

        CloseWindow();
        Main.m_CharListWindow?.CloseWindow();
    }

    /// <summary>Makes the hero from 80 of its pieces; fewer give a notice.</summary>
    public void ClickGetCharByPiece()
    {
        if (m_pCurCharInvenData?.pCHT is not { } row)
        {
            return;
        }

        if (row.m_CharCardCnt < PiecesPerHero)
        {
            FloatingNotice.Post(FixedTexts.NotEnoughPieces);
            return;
        }

        StartRoutine(nameof(REQ_getcardchar));
    }

    /// <summary>Makes the hero on show the player's master hero: posts "setmasterchar".</summary>
    public IEnumerator REQ_setmasterchar() => m_pCurCharInvenData is { } hero
        ? RequestRoad.Run(RequestRoad.Create("setmasterchar").Add("CharIndex", hero.m_CharIndex), RequestPolicy.Waiting)
        : RequestRoad.Refuse("setmasterchar: no hero on the card");

    /// <summary>Makes the hero on show from its pieces: posts "getcardchar" with its kind and default grade.</summary>
    public IEnumerator REQ_getcardchar() => m_pCurCharInvenData?.pCHT is { } row
        ? RequestRoad.Run(RequestRoad.Create("getcardchar").Add("CardIndex", row.m_Index).Add("CardGrade", row.m_DefaultGrade), RequestPolicy.Waiting)
        : RequestRoad.Refuse("getcardchar: no hero on the card");

    /// <summary>"1": the hero index of the last row becomes the master hero and the lobby's account panel is redrawn.</summary>
    public string RES_setmasterchar(string _Result, string _text)
    {
        if (_Result != "1")
        {
            return _Result;
        }

        foreach (var index in ReplyReader.ReadAll(_text, static (rows, i) => rows.Int(i, 1)))
        {
            if (Main.m_UserData is { } user)
            {
                user.m_UserInfo.m_CurExpCharTableIndex = index;
            }

            Main.m_LobbyWindowManager?.UpdateUserInfo();
        }

        return _Result;
    }

    /// <summary>
    /// "1": each row is a hero made from 80 pieces (a hero index of -1 is skipped): the pieces are spent, the hero
    /// joins the album and the roster and shows on the card. "0": an empty notice; other codes: nothing.
    /// </summary>
    public string RES_getcardchar(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var made = ReplyReader.ReadAll(_text, static (rows, i) =>
            (Hero: new CharInvenData { m_CharIndex = rows.Int(i, 1), m_UniqueIndex = rows.Int(i, 2), m_CurGrade = rows.Int(i, 3) }, Jewels: rows.Long(i, 4)));
        foreach (var (hero, jewels) in made)
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            if (hero.m_CharIndex == -1)
            {
                continue;
            }

            if (Main.m_GameTableManager?.Find_CHT_Table(hero.m_CharIndex) is { } row)
            {
                row.m_CharCardCnt -= PiecesPerHero;
            }

            Main.m_CharacterManager?.UpdateCharAlbum(hero.m_CharIndex);
            Main.m_CharacterManager?.AddInvenChar(hero);
            OpenWindow(hero, 1, 0);
            Main.m_CharListWindow?.m_LastClickCard?.UpdateWindow();
        }

        return _Result;
    }

    protected override void OnFrame()
    {
        fCloseTime -= Engine.Time.DeltaTime;
        if (m_ResultOpen && fCloseTime < 0f)
        {
            CloseWindow();
        }
    }

    private bool _missingIllustrationLogged;

    private void ShowIllustration(string name)
    {
        if (m_IllustTexture is null)
        {
            return;
        }

        var texture = name.Length == 0 ? null : Texture.Load(Engine.Resources, name);
        if (texture is null)
        {
            // A build may ship no illustrations at all: say so once, not with every card.
            if (name.Length > 0 && !_missingIllustrationLogged)
            {
                _missingIllustrationLogged = true;
                Log.Debug("hero illustration '" + name + "' is not packaged; cards show none that is missing");
            }

            m_IllustTexture.SceneObject.SetActive(false);
            return;
        }

        m_IllustTexture.MainTexture = texture;
        m_IllustTexture.Width = texture.Width;
        m_IllustTexture.Height = texture.Height;
        m_IllustTexture.SceneObject.SetActive(true);
    }
}
