using Platform.Scene;
using Platform.Ui;

namespace Client.Lobby;

using Client.Data;
using Client.Items;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>
/// One party position of the lobby, the inn or the party window: the hero's card with its figure, its rune row
/// and, in the lobby, its talk bubble. The owner binds the hero (or none) and hears the clicks.
/// </summary>
public class LobbyCharSlot : HeroCardCell
{
    public InGUICharSortingController? m_InGUICharSortingController;
    public SceneObject? TalkObj;
    public Label? TalkLabel;
    public float TalkBoxShowLeftTime;
    public float m_TalkStartLeftTime;

    /// <summary>The five rune slots; without entry 0 the layout has no rune row.</summary>
    public RuneSlot?[] m_RuneSlots = new RuneSlot?[CharInvenData.RuneSlotCount];

    /// <summary>Binds a hero (or an empty position); a showing bubble is cut short.</summary>
    public void SetData(CharInvenData? _pCharInvenData)
    {
        TalkBubble.Hide(TalkObj, ref TalkBoxShowLeftTime);
        m_pCharInvenData = _pCharInvenData;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        var hero = m_pCharInvenData;
        if (hero?.pCHT is not { } row)
        {
            UI_IDManager.ClearSubObj(m_InGUICharSortingController?.SceneObject);
            DrawEmptyCard();
            OptionalWidgets.SetText(m_EnchantOptionLabel, string.Empty);
            if (m_RuneSlots.Length > 0 && m_RuneSlots[0] is not null)
            {
                foreach (var slot in m_RuneSlots)
                {
                    slot?.SceneObject.SetActive(false);
                }
            }

            return;
        }

        DrawFace(hero, row);
        ShowFace(true);
        DrawGradesAboveDefault(hero, row);
        SetCharImage();
        if (m_EnchantOptionLabel is not null)
        {
            m_EnchantOptionLabel.Text = PercentText(OptionPercent(hero));
        }

        DrawRunes(hero);
        DrawEnchantLevel(hero);
    }

    /// <summary>Rebuilds the hero's figure under the figure holder.</summary>
    public void SetCharImage()
    {
        if (m_pCharInvenData is { pCHT: { } row } hero)
        {
            LobbyFigure.Build(m_InGUICharSortingController, row.m_ModelName, hero, rootMotionOff: true);
        }
    }

    /// <summary>Releases the figure.</summary>
    public void CloseWindow() => LobbyFigure.Release(m_InGUICharSortingController);

    /// <summary>Schedules a line in the talk bubble.</summary>
    public void SetTalk(string _Message, float _Delay) =>
        TalkBubble.Set(TalkLabel, _Message, _Delay, out m_TalkStartLeftTime, out TalkBoxShowLeftTime);

    public void ClickChar()
    {
        switch (m_InnCharListSlotOpenType)
        {
            case InnCharListSlotOpenType.SelectedCharSlot:
                Main.m_DeckWindowManager?.ClickDeckChar(this);
                Main.m_DeckWindowManager?.UnFocusAllSlot();
                m_FocusObj?.SetActive(true);
                break;
            case InnCharListSlotOpenType.InnSelectedCharSlot:
                Main.m_INNWindowManager?.UnFocusAllSlot();
                if (m_pCharInvenData is { } hero && Main.m_INNWindowManager is { } inn)
                {
                    inn.SetCurSelectedCharUniqueIndex(hero.m_UniqueIndex);
                    inn.UpdateCharInfo(hero);
                    m_FocusObj?.SetActive(true);
                }

                break;
            case InnCharListSlotOpenType.Lobby:
                OpenCard();
                break;
        }
    }

    /// <summary>A touch on a cell that is itself the button.</summary>
    public void OnClick() => ClickChar();

    public void ClickShowInfo() => OpenCard();

    /// <summary>Shows or hides the focus mark.</summary>
    public void SetFocus(bool _isFocus) => m_FocusObj?.SetActive(_isFocus);

    public void ClickChangeBtn() => Main.m_INNWindowManager?.ClickChangeCharBtn(this);

    protected override void OnFrame() =>
        TalkBubble.Step(TalkObj, Engine.Time.DeltaTime, ref m_TalkStartLeftTime, ref TalkBoxShowLeftTime);

    private void OpenCard()
    {
        if (m_pCharInvenData is { } hero)
        {
            Main.m_CharCardWindow?.OpenWindow(hero, 0, 0);
        }
    }

    // A slot list shorter than five (a short record from the server) draws the missing slots as locked.
    private void DrawRunes(CharInvenData hero)
    {
        if (m_RuneSlots.Length == 0 || m_RuneSlots[0] is null)
        {
            return;
        }

        var tables = Main.m_GameTableManager;
        for (var k = 0; k < m_RuneSlots.Length; k++)
        {
            if (m_RuneSlots[k] is not { } slot)
            {
                continue;
            }

            var index = k < hero.m_RuneIndexes.Length ? hero.m_RuneIndexes[k] : CharInvenData.RuneSlotClosed;
            slot.SetData(tables?.Find_RNT_Table(index));
            slot.SceneObject.SetActive(index != CharInvenData.RuneSlotClosed);
        }
    }
}
