using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The password chest's choice window: how many guesses the game allows (fewer guesses, more reward), then the start.</summary>
[Button(4201, nameof(CloseWindow))]
public class PasswordChestWindowManager : GameWindow, IChosenSource
{
    public const int NoChestText = 139;
    public const int StartAchievement = 18;

    /// <summary>The kinds by button: the "MaxTryCnt" sent (one less than the guesses on the button) and the jewels shown.</summary>
    public static readonly (int MaxTryCnt, int Reward)[] Kinds = [(6, 2), (5, 4), (4, 6), (3, 80), (2, 200)];

    [Widget(4203)]
    public Label? m_LeftPasswordChestCntLabel;
    [Widget(4209)]
    public Label? m_CurRewardRubyCntLabel;

    public int m_CurMaxTryCnt;

    // A start waits for a busy layer; a second press meanwhile would spend a second chest.
    private readonly PressGate _press = new();

    /// <summary>The button of the chest kind chosen, by its tries.</summary>
    public SceneObject? ChosenWidget =>
        Array.FindIndex(Kinds, k => k.MaxTryCnt == m_CurMaxTryCnt) is var kind and >= 0 ? UI_IDManager.FindInID<SceneObject>(4210 + kind) : null;

    protected override int MainPanelID => 4200;

    /// <summary>A running game comes first; else the chests owned and the tutorial talk. Reports "PWBox".</summary>
    public void OpenWindow()
    {
        Main.m_Analytics?.LogScreen("PWBox");
        if (Main.m_PWChestPlayWindow is { m_LeftTryCnt: > 0 } play)
        {
            play.OpenWindow();
            return;
        }

        UpdateWindow();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.PWCHAST, false);
    }

    public void UpdateWindow() =>
        OptionalWidgets.SetText(m_LeftPasswordChestCntLabel, (Main.m_UserData?.m_PasswordChestController.GetValue() ?? 0).ToString(CultureInfo.InvariantCulture));

    [Button(4210)]
    public void ClickTry7() => Choose(0);

    [Button(4211)]
    public void ClickTry6() => Choose(1);

    [Button(4212)]
    public void ClickTry5() => Choose(2);

    [Button(4213)]
    public void ClickTry4() => Choose(3);

    [Button(4214)]
    public void ClickTry3() => Choose(4);

    /// <summary>Without a chest text 139; else the start.</summary>
    [Button(4308)]
    public void ClickStart()
    {
        if (Main.m_UserData?.m_PasswordChestController.isEnoughValue(1) != true)
        {
            FloatingNotice.PostText(NoChestText);
            return;
        }

        _press.Start(this, REQ_StartPasswordChest);
    }

    public IEnumerator REQ_StartPasswordChest() =>
        RequestRoad.Run(RequestLayer.Main, "startpasswordchest", () =>
        {
            Main.m_AchievementListWindow?.AddAchievementCnt(StartAchievement, 1);
            return RequestRoad.Create("startpasswordchest").Add("MaxTryCnt", m_CurMaxTryCnt);
        }, RequestPolicy.Waiting);

    /// <summary>"1": the chests owned, a fresh game in the guessing window, which opens in place of this one.</summary>
    public string RES_StartPasswordChest(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, PasswordStartRow.Read))
        {
            Main.m_UserData?.m_PasswordChestController.SetValue(row.Chests);
            Main.m_PWChestPlayWindow?.init(row.LeftTries, row.MaxTries, string.Empty);
            Main.m_PWChestPlayWindow?.OpenWindow();
            CloseWindow();
        }

        return _Result;
    }

    protected override void OnInitGUI() => ClickTry7();

    private void Choose(int kind)
    {
        m_CurMaxTryCnt = Kinds[kind].MaxTryCnt;
        OptionalWidgets.SetText(m_CurRewardRubyCntLabel, Kinds[kind].Reward.ToString("N0", CultureInfo.InvariantCulture));
    }
}

/// <summary>One row of the "startpasswordchest" reply.</summary>
internal sealed record PasswordStartRow(long Chests, int LeftTries, int MaxTries)
{
    public static PasswordStartRow Read(ReplyRows r, int i) => new(r.Long(i, 1), r.Int(i, 2), r.Int(i, 3));
}
