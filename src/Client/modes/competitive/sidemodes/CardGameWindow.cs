using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>
/// The card game offered after a cleared stage: a bet in gold on one of three face-down cards, one pick per
/// opening. The odds and the payout are the server's; the bet is checked as a whole number within the gold
/// before it is sent.
/// </summary>
[Button(10301, nameof(CloseWindow))]
public class CardGameWindow : GameWindow
{
    public const int NotEnoughGoldText = 125;

    [Widget(10302)]
    public InputField? m_BattingGoldInput;
    [Widget(10310)]
    public CardGameCard?[] m_CardGameCard = new CardGameCard?[3];

    public CardGameCard? m_pSelectedCard;
    public bool m_CardClickEnable;
    public long m_TryGold;

    /// <summary>The bet checked at the pick, sent in canonical decimal.</summary>
    public long m_BattingGold;

    protected override int MainPanelID => 10300;

    /// <summary>The bet as a whole number from 1 to the gold owned; a notice and false otherwise.</summary>
    public static bool TryReadBet(string? text, long gold, out long bet)
    {
        var digits = text?.Trim() ?? string.Empty;
        var whole = digits.Length > 0 && digits.All(char.IsAsciiDigit);

        // A whole number too long to read is still a whole number, and more gold than anyone holds.
        var readable = long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out bet);

        // A bet of nothing would still be paid as a win.
        if (!whole || (readable && bet < 1))
        {
            FloatingNotice.Post(FixedTexts.BetNotANumber);
            return false;
        }

        if (!readable || bet > gold)
        {
            FloatingNotice.PostText(NotEnoughGoldText);
            return false;
        }

        return true;
    }

    /// <summary>Stops the stage repeat, resets the bet, the pick and the cards, and hides the result window's offer.</summary>
    public void OpenWindow()
    {
        if (Main.m_AutoWindow is { } auto)
        {
            for (var k = 0; k < 2 && k < auto.m_StageAutoRepeatSlot.Length; k++)
            {
                auto.m_StageAutoRepeatSlot[k]?.m_AutoToggle?.Set(false, notify: false);
            }
        }

        if (m_BattingGoldInput is not null)
        {
            m_BattingGoldInput.Text = "0";
        }

        m_pSelectedCard = null;
        m_CardClickEnable = true;
        Main.m_StageResultWindow?.m_CardGameRootObj?.SetActive(false);
        foreach (var card in m_CardGameCard)
        {
            card?.Reset();
        }

        ShowWindow();
    }

    /// <summary>The one pick of this opening; a bet that does not pass leaves the pick allowed.</summary>
    public void SetSelectedCard(CardGameCard _pCardGameCard)
    {
        if (!m_CardClickEnable)
        {
            return;
        }

        if (!TryReadBet(m_BattingGoldInput?.Text, Main.m_UserData?.m_GoldController.GetValue() ?? 0, out var bet))
        {
            return;
        }

        m_BattingGold = bet;
        m_pSelectedCard = _pCardGameCard;
        m_CardClickEnable = false;
        StartRoutine(nameof(REQ_TryCardGame));
    }

    public IEnumerator REQ_TryCardGame() =>
        RequestRoad.Run(
            RequestRoad.Create("trycardgame")
                .Add("BattingGold", m_BattingGold.ToString(CultureInfo.InvariantCulture))
                .Add("BattingNum", m_pSelectedCard?.m_iIndex ?? 0),
            RequestPolicy.Waiting);

    /// <summary>"1": the gold is set and the picked card turns; any other code leaves picks forbidden.</summary>
    public string RES_TryCardGame(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, CardGameRow.Read))
        {
            Main.m_UserData?.m_GoldController.SetValue(row.Gold);
            m_TryGold = row.Amount;
            if (m_pSelectedCard is { } card)
            {
                card.ShowCard(row.Won);
            }
            else
            {
                Log.Warning("Card game: a reply came without a picked card.");
            }
        }

        return _Result;
    }

    protected override void OnInitGUI()
    {
        for (var i = 0; i < m_CardGameCard.Length; i++)
        {
            if (m_CardGameCard[i] is { } card)
            {
                card.m_iIndex = i;
            }
        }
    }
}

/// <summary>One row of the "trycardgame" reply.</summary>
internal sealed record CardGameRow(int Won, long Gold, long Amount)
{
    public static CardGameRow Read(ReplyRows r, int i) => new(r.Int(i, 1), r.Long(i, 2), r.Long(i, 3));
}
