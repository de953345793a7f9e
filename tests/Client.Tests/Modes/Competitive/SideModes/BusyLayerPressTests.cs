/*
 * Holds the shared server layer's m_isSending flag to imitate a request in flight, then clears it
 * and looks at what went out. Scene signs in and sets up gold, stage and replies, Busy takes the
 * flag, and the presses must come after that. Presses maps a command name to the action that
 * should send it, and its keys also feed the theory and the canned replies.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Data;

/// <summary>The side modes' collections and buys pressed while the layer is busy: they wait, and a second press adds nothing.</summary>
[Collection("Client")]
public sealed class BusyLayerPressTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    public static TheoryData<string> Commands => [.. Presses.Keys];

    private static readonly Dictionary<string, Action> Presses = new()
    {
        ["getminingTicket"] = () => Main.m_TicketMiningManager!.GetRewardBtn(),
        ["getminingkriptonite"] = () =>
        {
            // With a count of 0 the press ends in the notice that there is nothing to collect.
            Main.m_KriptoniteMiningManager!.m_iGetKriptoniteCnt = 1;
            Main.m_KriptoniteMiningManager.ClickGetKriptonite();
        },
        ["setplant"] = () =>
        {
            var seed = Main.m_GameTableManager!.Find_MIT_Table(Plant.MITIndex)!;
            // Two seeds leave one over, so a single request cannot be put down to the seeds
            // running out.
            seed.m_CurCnt = 2;
            Main.m_FarmWindow!.SetCurSeed(seed);
            Main.m_FarmWindow.ClickSetPlantBtn(Main.m_FarmWindow.m_FarmSlots[1]!);
        },
        ["getcompleteplantreward"] = () => Main.m_FarmWindow!.ClickCompleteBtn(Main.m_FarmWindow.m_FarmSlots[1]!),
        ["goldtoticket"] = () => Main.m_TicketMakerWindow!.ClickExchangeBtn(),
    };

    private static FarmTable Plant => Main.m_GameTableManager!.m_FAT!.OfType<FarmTable>().First();

    [Theory]
    [MemberData(nameof(Commands))]
    public void Pressed_twice_while_the_layer_is_busy_it_goes_out_once_when_the_layer_frees(string command)
    {
        using var s = Scene();
        var layer = Busy(s);
        Presses[command]();
        Presses[command]();
        s.Client.Seconds(1);
        Assert.Empty(s.Sent(command));

        layer.m_isSending = false;
        s.Client.Until(() => s.Sent(command).Count > 0, 5, command);
        // Gives a wrongly queued second press time to go out before the count is taken.
        s.Client.Seconds(1);
        Assert.Single(s.Sent(command));
    }

    [Fact]
    public void Two_plots_wait_side_by_side_and_the_ticket_count_is_the_one_of_when_the_buy_went_out()
    {
        using var s = Scene();
        var farm = Main.m_FarmWindow!;
        var maker = Main.m_TicketMakerWindow!;
        var layer = Busy(s);
        farm.ClickCompleteBtn(farm.m_FarmSlots[1]!);
        farm.ClickCompleteBtn(farm.m_FarmSlots[2]!);
        maker.ClickExchangeBtn();
        s.Client.Seconds(0.5);
        // The window opened at 2 tickets (12500 / 5000). Lowering the count after the press shows
        // that the request reads it when sent.
        maker.m_CurBuyTicketCnt = 1;

        layer.m_isSending = false;
        s.Client.Until(() => s.Sent("goldtoticket").Count > 0 && s.Sent("getcompleteplantreward").Count > 1, 10, "all three sent");
        Assert.Equal(["1", "2"], s.Sent("getcompleteplantreward").Select(r => r.Map["FarmArrayIndex"]).Order());
        Assert.Equal("1", s.Sent("goldtoticket").Single().Map["BuyTicketCnt"]);
    }

    private static Client.Net.PHPServerLayer Busy(SignedInScene s)
    {
        var layer = Main.m_PHPServerLayer!;
        // A request left over from the lobby must end first, or it would overlap with the flag set
        // here.
        s.Client.Until(() => !layer.isSending(), 5, "the layer is free");
        layer.m_isSending = true;
        return layer;
    }

    private SignedInScene Scene()
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        foreach (var command in Presses.Keys)
        {
            s.Answer(command, "0", string.Empty);
        }

        // At 9 the first locked plot is 2, so plot 1 can be planted.
        Main.m_UserData!.m_UserInfo.m_iMaxClearNormalStageIndex = 9;
        Main.m_UserData.m_GoldController.SetValue(12500);
        Main.m_TicketMakerWindow!.OpenWindow();
        return s;
    }
}
