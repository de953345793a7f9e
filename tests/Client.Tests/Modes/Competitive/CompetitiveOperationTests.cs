/*
 * Holds example cases for operations of the password chest, ticket mining and farm windows. Cases
 * maps an operation's name to an action that builds the widgets it needs in the given scene, calls
 * it and checks the outcome. The base class takes this type as its argument and so can reach the
 * static table.
 */
using Platform.Rendering;
using Platform.Ui;

namespace Client.Tests.Modes.Competitive;

using Client.Modes.Competitive;

/// <summary>Operations of the competitive modes built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class CompetitiveOperationTests : OperationExampleTests<CompetitiveOperationTests>, IOperationCases
{
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["PWChestPlayWindow.init"] = s =>
        {
            // The four dials get consecutive ids from 4304 and must exist before init runs, since
            // it sets their numbers.
            var dials = Enumerable.Range(0, 4).Select(k => s.Widget<PasswardChestPlayingbtn>(4304 + k)).ToArray();
            var label = dials[2].m_NumLabel = s.Widget<Label>(9999);
            var window = s.Window<PWChestPlayWindow>();
            // Set to true so that the false checked below shows that init resets it.
            window.m_Clear = true;
            // The text splits at the carets and its first piece is dropped, leaving two past
            // results. The dials do not take the last result's 5, 6, 7, 8 but start at their own
            // positions, 0 to 3.
            window.init(3, 7, "ignored^1,2,3,4,2,0,1,2^5,6,7,8,0,0,0,0");
            Assert.Equal((3, 7, false), (window.m_LeftTryCnt, window.m_MaxTryCnt, window.m_Clear));
            Assert.Equal(["1,2,3,4,2,0,1,2", "5,6,7,8,0,0,0,0"], window.m_PlayResultList);
            Assert.Equal([0, 1, 2, 3], dials.Select(d => d.m_CurNum));
            Assert.Equal(("2", Color.White), (label.Text, label.Color));
        },
        ["PasswardChestPlayingbtn.SetLastState"] = s =>
        {
            var dial = s.Add<PasswardChestPlayingbtn>();
            dial.m_UpBtn = s.Widget<Button>(9001);
            // A digit in its right place has state 2, which locks the dial by disabling its up
            // button.
            dial.SetLastState(7, PasswardChestPlayingbtn.RightPlaceState);
            Assert.Equal((7, 2, false), (dial.m_CurNum, dial.m_LastState, dial.m_UpBtn.IsEnabled));
        },
        ["TicketMiningManager.SetServerRewardCntString"] = s =>
        {
            var labels = Enumerable.Range(0, 4).Select(k => s.Widget<Label>(6930 + k)).ToArray();
            // Three values meet four labels, so the last label must end up empty.
            s.Window<TicketMiningManager>().SetServerRewardCntString("10,20,30");
            Assert.Equal(["10", "20", "30", string.Empty], labels.Select(l => l.Text));
        },
        ["FarmWindow.ClickCancelPlantBtn"] = s =>
        {
            var farm = s.Window<FarmWindow>();
            farm.ClickCancelPlantBtn(s.Add<FarmSlot>());
            // The request is recognised by its quoted name in the scene's log.
            Assert.True(s.Log.Contains("'cancelplant'"));
        },
    };
}
