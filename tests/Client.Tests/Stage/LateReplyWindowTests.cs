/*
 * Follows the IL of the client's methods from each registered reply handler to the window methods
 * that show their own window, then calls those openings by reflection. CallGraph finds the
 * candidates. The test plays each one over the lobby first, drops it if it throws or shows
 * nothing, and replays it in two battle states, comparing the windows shown before and after.
 * Window and room state is shared through Main, so InTheLobby has to run before each play. Faults
 * are gathered and asserted together at the end.
 */
using System.Reflection;
using System.Reflection.Emit;
using Platform.Ui;
using Xunit.Abstractions;

namespace Client.Tests.Stage;

using Client.Core;
using Client.Heroes;
using Client.Items.HeroItems;
using Client.Items.RuneCraft;
using Client.Modes.Competitive.SideModes;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// Every reply that opens a window, found from the registered reply handlers through the calls and properties they
/// reach: with a battle entered or fought between the request and its reply, the window's opening fills what it
/// fills and leaves nothing shown but what the battle showed.
/// </summary>
[Collection("Client")]
public sealed class LateReplyWindowTests : IDisposable
{
    /// <summary>
    /// Found by name because the method is not public. If it were renamed this would be null, no
    /// method would count as an opening, and the asserts at the end of the test would fail.
    /// </summary>
    private static readonly MethodInfo Show = typeof(GameWindow).GetMethod("ShowWindow", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly HeroScene _s = new();
    private readonly ITestOutputHelper _output;

    public LateReplyWindowTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_window_that_a_reply_opens_stays_closed_while_a_battle_is_entered_or_fought()
    {
        var graph = new CallGraph(typeof(GameWindow).Assembly);
        var cases = new List<(CommandEntry Entry, MethodInfo Opening)>();
        foreach (var entry in ReplyHandlers.All.Handled)
        {
            // Handlers are matched by name alone, so every overload of that name is a starting
            // point.
            var handlers = entry.OwnerType.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Where(m => m.Name == entry.Handler);
            // An opening reached from two handlers makes a case for each of them, while one
            // handler reaching it by several ways makes just one. OfType drops constructors, which
            // cannot be called on an existing window.
            cases.AddRange(graph.Reached(handlers).Where(graph.OpensItself).OfType<MethodInfo>().Distinct().Select(m => (entry, m)));
        }

        // Windows without a main panel are left out, since a window's being shown is judged by its
        // panel too.
        var windows = _s.Engine.Scene.FindAll<GameWindow>().Where(static w => w.m_MainPanelObj is not null).ToList();
        var faults = new List<string>();
        var played = new HashSet<string>();
        var shownWindows = new HashSet<Type>();
        foreach (var (entry, opening) in cases)
        {
            // An opening declared on a base class is tried on each window that derives from it.
            foreach (var window in windows.Where(w => opening.DeclaringType!.IsAssignableFrom(w.GetType())))
            {
                var name = entry.Command + " (" + entry.Handler + ") -> " + window.GetType().Name + "." + opening.Name;

                // Over the lobby the opening shows its window, or the reply does not reach it with made-up values.
                InTheLobby();
                if (!Opens(window, opening) || !window.m_isVisible)
                {
                    continue;
                }

                foreach (var (state, enter) in Battles)
                {
                    // The play before this one, over the lobby or in the other battle state, may
                    // have left windows open, so the scene is reset before the battle is set up.
                    InTheLobby();
                    enter();
                    // Taken after the battle is set up, so the windows the battle itself shows are
                    // not blamed on the opening.
                    var before = Shown();
                    if (!Opens(window, opening))
                    {
                        // The same values worked over the lobby, so a throw here comes from the
                        // battle's state. An opening must still do its filling in a battle, even
                        // though it shows nothing.
                        faults.Add(name + " " + state + ": the opening failed");
                    }

                    var after = Shown();
                    // Only windows that were added count; one that the opening closes is no fault.
                    if (after.Except(before).ToList() is { Count: > 0 } added)
                    {
                        faults.Add(name + " " + state + ": shows " + string.Join(", ", added));
                    }
                }

                played.Add(entry.Command);
                shownWindows.Add(window.GetType());
            }
        }

        InTheLobby();
        _output.WriteLine(ReplyHandlers.All.Handled.Count + " reply handlers, " + cases.Select(static c => c.Entry).Distinct().Count() + " reach a window's opening, "
            + cases.Count + " openings; " + played.Count + " replies played over " + shownWindows.Count + " windows");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Contains(typeof(SpecialWeaponSettingWindow), shownWindows);
        Assert.Contains(typeof(RuneMakeWindow), shownWindows);
        Assert.Contains(typeof(CharCardWindow), shownWindows);
        Assert.Contains(typeof(CharEnchantWindow), shownWindows);
        Assert.Contains(typeof(PWChestPlayWindow), shownWindows);
        // An empty set of cases would give no faults and pass the check above, so the number of
        // replies played and the named windows prove that the walk through the handlers found
        // something.
        Assert.True(played.Count > 40, played.Count + " replies played: the handlers were not followed");
    }

    // The battle as its entry leaves it (the room opened, the lobby closed) and as it is fought (its window up).
    private static (string, Action)[] Battles =>
    [
        ("at the battle's entry", static () =>
        {
            Main.m_LobbyWindowManager!.CloseWindow();
            Main.m_Stage!.OpenStage(new Client.Data.StageStateTable());
        }),
        ("in the battle", static () =>
        {
            Main.m_LobbyWindowManager!.CloseWindow();
            Main.m_Lobby!.SetState(LOBBYSTATE.STAGE);
            Main.m_Stage!.SetState(GAMEROOMSTATE.PLAYING);
            // The flag and the panel are set directly, so the battle's window counts as shown
            // without its opening code being run.
            Main.m_StageWindowManager!.m_isVisible = true;
            Main.m_StageWindowManager.m_MainPanelObj!.SetActive(true);
        }),
    ];

    /// <summary>
    /// Puts the scene back to a plain lobby. Flags and panels are set directly, so no window's
    /// closing code runs. The loop hides the lobby window along with the rest, which is why that
    /// window is shown again only after it.
    /// </summary>
    private void InTheLobby()
    {
        foreach (var window in _s.Engine.Scene.FindAll<GameWindow>())
        {
            window.m_isVisible = false;
            window.m_MainPanelObj?.SetActive(false);
        }

        Main.m_Stage!.SetState(GAMEROOMSTATE.NONE);
        Main.m_Lobby!.SetState(LOBBYSTATE.LOBBY);
        Main.m_LobbyWindowManager!.m_isVisible = true;
        Main.m_LobbyWindowManager.m_MainPanelObj!.SetActive(true);
        // A window's first opening shows its tutorial talk.
        Array.Fill(Main.m_OptionWindow!.m_ShowedTutorial, false);
        // Questions queued by an earlier play would otherwise be carried into the next one.
        Main.m_MessageBoxManager!.m_YesNoWindows.Clear();
        Main.m_MessageBoxManager.isShow = false;
    }

    // The question box is the battle's too, and so are the results of its kinds and the strips over every screen
    // (the chat ticker).
    private List<string> Shown() =>
        [.. _s.Engine.Scene.FindAll<GameWindow>()
            .Where(static w => w.m_isVisible && w is not MessageBoxManager && !BattleKinds.All.IsResult(w) && w.m_MainPanelObj!.GetComponent<ShownInFrame>() is not { Frame: 0 })
            .Select(static w => w.GetType().Name)];

    // The opening as the reply calls it, with plain values; false where those values make it throw.
    private static bool Opens(GameWindow window, MethodInfo opening)
    {
        try
        {
            opening.Invoke(window, [.. opening.GetParameters().Select(Plain)]);
            return true;
        }
        catch (TargetInvocationException)
        {
            // Reflection wraps what the opening itself throws in this exception. Arguments of the
            // wrong number or type raise other exceptions, which pass through and fail the test.
            return false;
        }
    }

    /// <summary>
    /// The arms are tried in order: a declared default wins, a string becomes "1", a value type its
    /// zero value, a class with a public parameterless constructor a new instance, and the rest
    /// null. For parameters (int a, string b, bool c = true) this gives 0, "1" and true.
    /// </summary>
    private static object? Plain(ParameterInfo parameter) => parameter switch
    {
        { HasDefaultValue: true } => parameter.DefaultValue,
        { ParameterType: var t } when t == typeof(string) => "1",
        { ParameterType.IsValueType: true } => Activator.CreateInstance(parameter.ParameterType),
        { ParameterType: var t } when t.GetConstructor(Type.EmptyTypes) is { } make => make.Invoke(null),
        _ => null,
    };

    /// <summary>The client's methods each method calls, reads or hands on as a delegate, read from their IL.</summary>
    private sealed class CallGraph(Assembly client)
    {
        /// <summary>
        /// Keyed by the opcode's value read as unsigned. Two-byte opcodes are negative as a short;
        /// the cast to ushort turns the one with bytes FE 01 into 0xFE01, the same key the reader
        /// in Callees builds.
        /// </summary>
        private static readonly Dictionary<int, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(static f => (OpCode)f.GetValue(null)!).ToDictionary(static o => (int)(ushort)o.Value);

        /// <summary>
        /// Both caches live as long as the graph, so a method reached from many handlers has its IL
        /// read once.
        /// </summary>
        private readonly Dictionary<MethodBase, List<MethodBase>> _callees = [];
        private readonly Dictionary<MethodBase, bool> _opens = [];

        /// <summary>Every method reached from the handlers, through any number of calls.</summary>
        public HashSet<MethodBase> Reached(IEnumerable<MethodBase> from)
        {
            // Recursive and mutually recursive methods end here, as a method already seen is not
            // expanded again. The handlers themselves are part of the result.
            var seen = new HashSet<MethodBase>();
            var next = new Stack<MethodBase>(from);
            while (next.TryPop(out var method))
            {
                if (seen.Add(method))
                {
                    foreach (var callee in Callees(method))
                    {
                        next.Push(callee);
                    }
                }
            }

            return seen;
        }

        /// <summary>A window's method that shows that window: it calls the show step, itself or through its own type's methods.</summary>
        public bool OpensItself(MethodBase method)
        {
            if (method.DeclaringType is not { } type || !typeof(GameWindow).IsAssignableFrom(type) || method.IsStatic)
            {
                return false;
            }

            if (_opens.TryGetValue(method, out var known))
            {
                return known;
            }

            // Set before the callees are examined, so that two methods calling each other do not
            // recurse for ever: the inner look at this method finds false and returns.
            _opens[method] = false;
            // A callee counts if it is declared on the window's own type or a base of it. A method
            // that opens some other window is therefore not an opening of this one; the other
            // window's method is reached as a case of its own.
            var opens = Callees(method).Any(c => c == Show || (c.DeclaringType is { } own && own.IsAssignableFrom(type) && !c.IsStatic && OpensItself(c)));
            _opens[method] = opens;
            return opens;
        }

        private List<MethodBase> Callees(MethodBase method)
        {
            if (_callees.TryGetValue(method, out var known))
            {
                return known;
            }

            var callees = new List<MethodBase>();
            _callees[method] = callees;
            // Abstract and external methods have no IL body and so have no callees.
            var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            for (var i = 0; i < il.Length;)
            {
                int value = il[i++];
                // 0xFE is the prefix of the two-byte opcodes, so the next byte belongs to the
                // opcode and not to its operand.
                if (value == 0xFE)
                {
                    value = 0xFE00 | il[i++];
                }

                var code = Codes[value];
                // This operand type covers calls and object creation, and also the loading of a
                // method's address, which is how a method handed on as a delegate is found.
                if (code.OperandType is OperandType.InlineMethod && Resolve(method, BitConverter.ToInt32(il, i)) is { } callee)
                {
                    // Keeping to the client's assembly stops the walk from running into the
                    // platform's libraries.
                    if (callee == Show || callee.Module.Assembly == client)
                    {
                        callees.Add(callee);
                    }

                    // A lambda's closure or an iterator's state machine runs its methods later.
                    if (callee.IsConstructor && callee.DeclaringType is { } made && made.Name.StartsWith('<') && made.Assembly == client)
                    {
                        callees.AddRange(made.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
                    }
                }

                // Steps over the operand; a wrong size would make the rest of the body be read out
                // of step. A switch holds a four-byte count and four bytes for each target, so
                // three targets take 16 bytes. The default of 4 covers tokens, long branches,
                // 32-bit integers and single floats.
                i += code.OperandType switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, i)),
                    _ => 4,
                };
            }

            return callees;
        }

        /// <summary>
        /// A token inside generic code can refer to the type's or the method's own type parameters,
        /// so their arguments are passed along. A token that cannot be resolved gives null, and the
        /// caller skips that call.
        /// </summary>
        private static MethodBase? Resolve(MethodBase method, int token)
        {
            try
            {
                return method.Module.ResolveMethod(
                    token,
                    method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null,
                    method.IsGenericMethod ? method.GetGenericArguments() : null);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }
    }
}
