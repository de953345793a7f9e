using System.Reflection;
using System.Text.RegularExpressions;
using global::Host;
using Platform.Scene;
using Platform.Ui;
using Xunit.Abstractions;

namespace Client.Tests.Ui;

using Client.Core;
using Client.Items.HeroItems;
using Client.Items.RuneCraft;
using Client.Modes;
using Client.Modes.Dungeons.Bosses;
using Client.Social.Boards;
using Client.Ui;

/// <summary>
/// Every window a window opens over itself goes with it: the windows shown in its frame (the scene's marks) and
/// the windows its code and the code of its rows open while it stays shown. Each is shown over its opener, the
/// opener is closed by its X (where a finger reaches it) and by the back key, and nothing is left over the lobby
/// but a hub's mode window with a close of its own.
/// </summary>
[Collection("Client")]
public sealed partial class OpenedOverWindowTests : IDisposable
{
    private readonly HeroScene _s = new();
    private readonly ITestOutputHelper _output;

    public OpenedOverWindowTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_window_opened_over_a_window_is_left_by_neither_its_openers_X_nor_the_back_key()
    {
        var pairs = Pairs();
        Assert.Contains(pairs, static p => p.Opener is SpecialWeaponSettingWindow && p.Opened is ExtractWeaponWindow);
        Assert.Contains(pairs, static p => p.Opener is RuneSettingWindow && p.Opened is CharNoticeWindow);
        Assert.Contains(pairs, static p => p.Opener is ArenaWindow && p.Opened is RubyDungeonWindow);

        var faults = new List<string>();
        var cases = 0;
        foreach (var (opener, opened) in pairs)
        {
            if (CloseButton(opener) is { } x && Reachable(opener, opened, x))
            {
                cases++;
                x.OnClick();
                Check(opener, opened, "its X", faults);
            }

            cases++;
            ShowOver(opener, opened);
            for (var press = 0; press < 4 && opener.m_isVisible && Main.m_MessageBoxManager is not { isShow: true }; press++)
            {
                BackKey.Press();
            }

            Check(opener, opened, "the back key", faults);
        }

        _output.WriteLine(pairs.Count + " windows opened over a window, " + cases + " cases");
        Assert.True(faults.Count == 0, cases + " cases:\n" + string.Join("\n", faults));
        Assert.True(cases > 100, cases + " cases: the scene or the code was not read");
    }

    private void Check(GameWindow opener, GameWindow opened, string way, List<string> faults)
    {
        if (!opener.m_isVisible && LeftOverTheLobby(opened) && !KeptByTheHub(opener, opened))
        {
            faults.Add(opened.GetType().Name + " is left over the lobby when " + way + " closes " + opener.GetType().Name);
        }

        if (Main.m_MessageBoxManager is { isShow: true } box)
        {
            box.ClickNo();
        }
    }

    // Shown, and in no frame that still shows.
    private bool LeftOverTheLobby(GameWindow window)
    {
        var frame = window.m_MainPanelObj!.GetComponent<ShownInFrame>()?.Frame ?? 0;
        return window.m_isVisible && (frame is 0 or 6100 || !_s.Engine.Scene.FindAll<GameWindow>().Any(w => w.m_isVisible && w.m_MainPanelObj is { } p && Id(p) == frame));
    }

    // A hub's mode window with a close of its own stays when the hub closes.
    private static bool KeptByTheHub(GameWindow opener, GameWindow opened) =>
        opener is ArenaWindow && opened is HubModeWindow && CloseButton(opened) is not null;

    // The opener's own close button, when a finger reaches it with the opened window shown.
    private bool Reachable(GameWindow opener, GameWindow opened, Button x)
    {
        ShowOver(opener, opened);
        var covered = new CoveredWindows();
        covered.Refresh(_s.Engine);
        return covered.CoverOf(x.SceneObject) is null && UiSystem.IsVisible(x.SceneObject);
    }

    private static Button? CloseButton(GameWindow window) =>
        window.m_MainPanelObj!.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b =>
            b.Bindings.Any(c => c.Target == window && c.Method.Contains("Close", StringComparison.Ordinal) && !c.Method.Contains("PopUp", StringComparison.Ordinal)));

    private void ShowOver(GameWindow opener, GameWindow opened)
    {
        foreach (var window in _s.Engine.Scene.FindAll<GameWindow>())
        {
            window.m_isVisible = false;
            window.m_MainPanelObj?.SetActive(false);
        }

        Show(Main.m_LobbyWindowManager!);
        foreach (var window in FramesOf(opener).Append(opener).Concat(FramesOf(opened)).Append(opened))
        {
            Show(window);
        }
    }

    private static void Show(GameWindow window)
    {
        if (window.m_isVisible)
        {
            return;
        }

        window.m_isVisible = true;
        window.m_MainPanelObj!.SetActive(true);
    }

    // The pairs: a window and one shown in its frame, and a window and one that the handler of one of its buttons
    // (its own, or its rows') opens, in a handler that does not close the window itself.
    private List<(GameWindow Opener, GameWindow Opened)> Pairs()
    {
        var windows = _s.Engine.Scene.FindAll<GameWindow>().Where(static w => w.m_MainPanelObj is not null).ToList();
        var byId = windows.GroupBy(static w => Id(w)).ToDictionary(static g => g.Key, static g => g.First());
        var registry = typeof(Main).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(static f => typeof(GameWindow).IsAssignableFrom(f.FieldType))
            .ToDictionary(static f => f.Name, static f => f.GetValue(null) as GameWindow);
        var sources = Sources();
        var pairs = new HashSet<(GameWindow, GameWindow)>();
        foreach (var window in windows)
        {
            if (window.m_MainPanelObj!.GetComponent<ShownInFrame>() is { Frame: not 0 and not 6100 } inFrame && byId.TryGetValue(inFrame.Frame, out var frame))
            {
                pairs.Add((frame, window));
            }

            if (window == Main.m_LobbyWindowManager)
            {
                continue;
            }

            var own = registry.FirstOrDefault(f => f.Value == window).Key;
            foreach (var (target, method) in Handlers(window))
            {
                foreach (var type in TypeChain(target.GetType()))
                {
                    foreach (var member in sources.GetValueOrDefault(type.Name, []).Where(m => Declares(m, method)))
                    {
                        if (ClosesItself().IsMatch(member) || (own is not null && member.Contains("Main." + own + "?.CloseWindow()", StringComparison.Ordinal)))
                        {
                            continue;
                        }

                        foreach (Match open in Opening().Matches(member))
                        {
                            var name = open.Groups[2].Value;
                            var opened = open.Groups[1].Success ? registry.GetValueOrDefault(name) : target == window ? Field(window, name) : null;
                            if (opened is { m_MainPanelObj: not null } && opened != window)
                            {
                                pairs.Add((window, opened));
                            }
                        }
                    }
                }
            }
        }

        return [.. pairs];
    }

    // What the window's buttons call, its rows' templates among them: the receiving component and the method.
    private static IEnumerable<(object Target, string Method)> Handlers(GameWindow window)
    {
        foreach (var button in window.m_MainPanelObj!.GetComponentsInChildren<Button>(includeInactive: true))
        {
            foreach (var binding in button.Bindings)
            {
                var targets = binding.Target switch
                {
                    SceneObject o => o.GetComponents<Component>().Cast<object>(),
                    { } o => [o],
                    null => [],
                };
                foreach (var target in targets)
                {
                    yield return (target, binding.Method);
                }
            }
        }
    }

    private static bool Declares(string member, string method) =>
        Regex.IsMatch(member, @"^    [^\n(]*\b" + Regex.Escape(method) + @"\(");

    private static GameWindow? Field(GameWindow window, string name) =>
        window.GetType().GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(window) as GameWindow;

    private static IEnumerable<Type> TypeChain(Type type)
    {
        for (var t = type; t is not null && t != typeof(GameWindow) && t.Assembly == typeof(GameWindow).Assembly; t = t.BaseType)
        {
            yield return t;
        }
    }

    // The members of every client type, by type name: a file's lines from one member's first line at the type's
    // indent to the next (the sources are formatted, one type a file).
    private static Dictionary<string, List<string>> Sources()
    {
        var sources = new Dictionary<string, List<string>>();
        foreach (var (_, text) in ClientSources.Files())
        {
            if (TypeName().Match(text) is not { Success: true } declared)
            {
                continue;
            }

            var members = sources.TryGetValue(declared.Groups[1].Value, out var list) ? list : sources[declared.Groups[1].Value] = [];
            var member = new List<string>();
            foreach (var line in text.Split('\n'))
            {
                if (MemberStart().IsMatch(line) && member.Count > 0)
                {
                    members.Add(string.Join('\n', member));
                    member.Clear();
                }

                member.Add(line);
            }

            members.Add(string.Join('\n', member));
        }

        return sources;
    }

    private List<GameWindow> FramesOf(GameWindow window)
    {
        var frames = new List<GameWindow>();
        for (var frame = window.m_MainPanelObj!.GetComponent<ShownInFrame>()?.Frame ?? 0; frame is not 0 and not 6100 && frames.Count < 10;)
        {
            var owner = _s.Engine.Scene.FindAll<GameWindow>().First(g => g.m_MainPanelObj is { } p && Id(p) == frame);
            frames.Insert(0, owner);
            frame = owner.m_MainPanelObj!.GetComponent<ShownInFrame>()?.Frame ?? 0;
        }

        return frames;
    }

    private static int Id(GameWindow window) => Id(window.m_MainPanelObj!);

    private static int Id(SceneObject panel) => panel.GetComponent<UI_ID>()?.m_ID ?? 0;

    [GeneratedRegex(@"(?<![.\w])(?:base\.)?CloseWindow\(\)")]
    private static partial Regex ClosesItself();

    [GeneratedRegex(@"(Main\.)?\b(m_\w+)[?!]?\.OpenWindow\(")]
    private static partial Regex Opening();

    [GeneratedRegex(@"^(?:public |internal )?(?:sealed |abstract |static )*(?:partial )?(?:class|struct) (\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeName();

    [GeneratedRegex(@"^    [^ /\[}{]")]
    private static partial Regex MemberStart();
}
