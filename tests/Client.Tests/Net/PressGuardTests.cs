using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Net;

using Client.Net;
using Client.Ui;

/// <summary>The press rule on a fixture button of its own against the dev server: a changing word once per press, a read never held.</summary>
[Collection("Client")]
public sealed class PressGuardTests : IDisposable
{
    private const string Change = "pressfixture";
    private const GameMessageType Kind = GameMessageType.EnterStage;

    private readonly SignedInScene _s = new(new SignInOptions());
    private readonly MessageKind _kind = MessageKinds.All.Find(Kind)!;

    public PressGuardTests()
    {
        _s.Answer(Change, "1", string.Empty);
        MessageKinds.All.Remove(Kind);
        MessageKinds.All.Add(Kind, new MessageKind((box, _) => box.StartRoutine(RequestRoad.Run(RequestRoad.Create(Change), RequestPolicy.Waiting))));
    }

    public void Dispose()
    {
        MessageKinds.All.Remove(Kind);
        MessageKinds.All.Add(Kind, _kind);
        _s.Dispose();
    }

    [Fact]
    public void A_changing_word_goes_once_per_press_until_its_reply_and_a_read_or_another_row_is_not_held()
    {
        Assert.IsType<PressGuard>(_s.Engine.Ui.PressGuard);
        var change = Fixture(f => f.StartRoutine(RequestRoad.Run(RequestRoad.Create(Change), RequestPolicy.Waiting)));
        var copy = change.Copy(change.Parent);
        var read = Fixture(f => f.StartRoutine(RequestRoad.Run(RequestRoad.Create("getmaillist"), RequestPolicy.Waiting)));

        foreach (var widget in new[] { change, change, copy, read, read })
        {
            _s.Engine.Ui.Click(widget);
        }

        _s.SettleLayers();
        Assert.Equal((2, 2), (_s.Sent(Change).Count, _s.Sent("getmaillist").Count));

        // Each press after the reply acts again.
        for (var i = 0; i < 3; i++)
        {
            _s.Engine.Ui.Click(change);
            _s.Settle();
        }

        Assert.Equal(5, _s.Sent(Change).Count);
    }

    [Fact]
    public void A_question_is_asked_once_and_the_button_that_asked_holds_while_its_yes_is_on_its_way()
    {
        var asks = Fixture(_ => Main.m_MessageBoxManager!.Add_Message(Kind, "Go?"));
        var box = Main.m_MessageBoxManager!;

        _s.Engine.Ui.Click(asks);
        _s.Engine.Ui.Click(asks);
        box.Add_Message(Kind, "Go?");
        Assert.Single(_s.Client.Boxes);

        // Yes, then the button again in the same frame: the request of the Yes is on its way.
        _s.Client.Frames(2);
        _s.Engine.Ui.Click(box.m_YesBtn!.SceneObject);
        _s.Engine.Ui.Click(asks);
        Assert.Empty(_s.Client.Boxes);
        _s.Settle();
        Assert.Single(_s.Sent(Change));

        // The reply frees it, and the Yes button held nothing of its own.
        _s.Engine.Ui.Click(asks);
        _s.Client.Frames(2);
        _s.Engine.Ui.Click(box.m_YesBtn!.SceneObject);
        _s.Settle();
        Assert.Equal(2, _s.Sent(Change).Count);
    }

    private SceneObject Fixture(Action<PressFixture> press)
    {
        var widget = _s.Engine.Scene.CreateObject("PressFixture", _s.Engine.Ui.Root);
        var fixture = widget.AddComponent<PressFixture>();
        fixture.OnPress = press;
        widget.AddComponent<Button>().AddBinding(fixture, nameof(PressFixture.Press));
        return widget;
    }
}

/// <summary>A button's receiver that runs the test's press.</summary>
public sealed class PressFixture : Component
{
    public Action<PressFixture>? OnPress { get; set; }

    public void Press() => OnPress?.Invoke(this);
}
