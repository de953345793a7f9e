using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Tests.Ui.Sample;

using Client.Ui;

/// <summary>
/// A window as a new one is written: a base number for its main panel, its widgets and buttons declared on its
/// members, and in <see cref="OnInitGUI"/> only what is more than finding them. Its scene file is
/// <see cref="SampleWindowTests.SceneFile"/>; a window of the client keeps it as Resources/Scene/ui/SampleWindow.json.
/// </summary>
[Button(CloseID, nameof(CloseWindow))]
public sealed class SampleWindow : GameWindow
{
    public const int BaseID = 30000;
    public const int CloseID = 30002;
    public const int GreetID = 30003;

    [Widget(30001)]
    public Label? m_TitleLabel;

    /// <summary>The list: its scroll view 30005, its rows copies of the hidden template 30099 under the grid 30006.</summary>
    [ScrollList(30005, 30006, 30099)]
    public readonly ScrollList<Label> m_Rows = new();

    /// <summary>Numbered widgets: element i is widget 30010 + i.</summary>
    [Widget(30010)]
    public Label?[] m_CountLabels = new Label?[2];

    public int m_Greetings;

    protected override int MainPanelID => BaseID;

    public void OpenWindow(params string[] rows)
    {
        m_Rows.Clear();
        foreach (var text in rows)
        {
            if (m_Rows.Take(text) is { } row)
            {
                row.Text = text;
            }
        }

        m_Rows.Filled();
        ShowWindow();
    }

    [Button(GreetID)]
    public void ClickGreet() => OptionalWidgets.SetText(m_TitleLabel, "Hello " + ++m_Greetings);

    // More than a lookup: the title starts empty.
    protected override void OnInitGUI() => OptionalWidgets.SetText(m_TitleLabel, string.Empty);

    protected internal override void OnFrame() => m_Rows.Step(Engine.Time.DeltaTime);
}
