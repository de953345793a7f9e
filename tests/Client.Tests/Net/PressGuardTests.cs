/*
 * Clicks real buttons in a signed-in scene and counts the requests that reach the server, to check
 * when the press guard lets a press through. The fixture components below stand in for a window's
 * handler: one runs whatever the test gives it, the other also has a part to run while held. A
 * press is held from the request it starts until the reply, so a test clicks several times first
 * and settles the scene afterwards. One message kind is swapped for the tests' own and put back on
 * dispose.
 */
using System.Reflection;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Net;

using Client.Net;
using Client.Ui;

/// <summary>The press rule on a fixture button of its own against the dev server: a changing word once per press, a read never held.</summary>
[Collection("Client")]
public sealed class PressGuardTests : IDisposable
{
    /// <summary>
    /// HeldPartFixture sends the same word as a literal, so the two must be changed together.
    /// </summary>
    private const string Change = "pressfixture";
    private const GameMessageType Kind = GameMessageType.EnterStage;

    private readonly SignedInScene _s = new(new SignInOptions());
    /// <summary>
    /// Kept before the constructor removes it, as Dispose needs it to restore the table.
    /// </summary>
    private readonly MessageKind _kind = MessageKinds.All.Find(Kind)!;

    public PressGuardTests()
    {
        _s.Answer(Change, "1", string.Empty);
        // The table is shared beyond this test, so the old entry is removed before another is
        // added under the same kind.
        MessageKinds.All.Remove(Kind);
        MessageKinds.All.Add(Kind, new MessageKind((box, _) => box.StartRoutine(RequestRoad.Run(RequestRoad.Create(Change), RequestPolicy.Waiting))));
    }

    public void Dispose()
    {
        // Without this, later tests that answer a box of this kind would send the fixture's word.
        MessageKinds.All.Remove(Kind);
        MessageKinds.All.Add(Kind, _kind);
        _s.Dispose();
    }

    [Fact]
    public void A_changing_word_goes_once_per_press_until_its_reply_and_a_read_or_another_row_is_not_held()
    {
        Assert.IsType<PressGuard>(_s.Engine.Ui.PressGuard);
        var change = Fixture(f => f.StartRoutine(RequestRoad.Run(RequestRoad.Create(Change), RequestPolicy.Waiting)));
        // A copy is another object with the same handler, as a second row in a list would be, and
        // so it isn't held by the first.
        var copy = change.Copy(change.Parent);
        var read = Fixture(f => f.StartRoutine(RequestRoad.Run(RequestRoad.Create("getmaillist"), RequestPolicy.Waiting)));

        // All five clicks come before any reply. The changing word goes once for the button and
        // once for its copy; the read goes both times.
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

        // Two from the clicks above and three from the loop, each settled before the next.
        Assert.Equal(5, _s.Sent(Change).Count);
    }

    [Fact]
    public void A_question_is_asked_once_and_the_button_that_asked_holds_while_its_yes_is_on_its_way()
    {
        var asks = Fixture(_ => Main.m_MessageBoxManager!.Add_Message(Kind, "Go?"));
        var box = Main.m_MessageBoxManager!;

        _s.Engine.Ui.Click(asks);
        _s.Engine.Ui.Click(asks);
        // Asked directly, without a press, so the single box here can't be the guard's work: the
        // same kind and text is not added twice.
        box.Add_Message(Kind, "Go?");
        Assert.Single(_s.Client.Boxes);

        // Yes, then the button again in the same frame: the request of the Yes is on its way.
        _s.Client.Frames(2);
        _s.Engine.Ui.Click(box.m_YesBtn!.SceneObject);
        _s.Engine.Ui.Click(asks);
        // Yes closed the box, and the click after it opened no new one because the button that
        // asked is still held.
        Assert.Empty(_s.Client.Boxes);
        _s.Settle();
        Assert.Single(_s.Sent(Change));

        // The reply frees it, and the Yes button held nothing of its own.
        _s.Engine.Ui.Click(asks);
        _s.Client.Frames(2);
        _s.Engine.Ui.Click(box.m_YesBtn!.SceneObject);
        _s.Settle();
        // A second full round gets through, so both the asking button and the Yes button were free
        // again.
        Assert.Equal(2, _s.Sent(Change).Count);
    }

    [Fact]
    public void A_held_press_runs_only_the_part_its_handler_names_to_run_while_held()
    {
        var widget = _s.Engine.Scene.CreateObject("HeldPartFixture", _s.Engine.Ui.Root);
        var fixture = widget.AddComponent<HeldPartFixture>();
        widget.AddComponent<Button>().AddBinding(fixture, nameof(HeldPartFixture.Press));

        _s.Engine.Ui.Click(widget);
        _s.Engine.Ui.Click(widget);
        _s.Engine.Ui.Click(widget);
        // The first click runs the handler; the two after it run only the part for a held press.
        Assert.Equal((1, 2), (fixture.Presses, fixture.HeldPresses));
        _s.Settle();
        Assert.Single(_s.Sent(Change));

        _s.Engine.Ui.Click(widget);
        // The reply has come, so this click is a normal press and the held count stays at 2.
        Assert.Equal((2, 2), (fixture.Presses, fixture.HeldPresses));
        _s.Settle();
    }

    /// <summary>
    /// The link from handler to held part is a name in an attribute, so reflection checks it for
    /// every type in the guard's assembly.
    /// </summary>
    [Fact]
    public void Every_part_run_while_held_is_a_parameterless_method_beside_a_button_handler()
    {
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var declared = typeof(PressGuard).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(Members).Select(m => (Type: t, Method: m, Held: m.GetCustomAttribute<WhenHeldAttribute>())))
            .Where(d => d.Held is not null)
            .ToList();

        // Guards the check below, which would pass on an empty list.
        Assert.NotEmpty(declared);
        Assert.All(declared, d =>
        {
            Assert.NotNull(d.Method.GetCustomAttribute<Platform.SceneDescription.ButtonAttribute>());
            // DeclaredOnly is dropped here so that the named part may also come from a base class.
            Assert.Contains(d.Type.GetMethods(Members & ~BindingFlags.DeclaredOnly), m => m.Name == d.Held!.Handler && m.GetParameters().Length == 0);
        });
    }

    /// <summary>
    /// Makes a new object for each call, so two fixtures never share a hold. The binding finds the
    /// handler by its name.
    /// </summary>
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

/// <summary>A button's receiver whose press sends a changing word and names a part that runs while it is held.</summary>
public sealed class HeldPartFixture : Component
{
    public int Presses { get; private set; }

    public int HeldPresses { get; private set; }

    [WhenHeld(nameof(Held))]
    public void Press()
    {
        Presses++;
        // The request is started on this component within the press, which gives the guard
        // something to hold until the reply.
        StartRoutine(RequestRoad.Run(RequestRoad.Create("pressfixture"), RequestPolicy.Waiting));
    }

    public void Held() => HeldPresses++;
}
