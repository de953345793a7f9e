using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.RuneCraft;

using Client.Data;
using Client.Ui;

/// <summary>The runes a making batch gained, with their gains, over the rune making window.</summary>
[Button(18203, nameof(CloseWindow))]
public class RuneResultWindow : GameWindow
{
    [ScrollList(18205, 18206, 18299)]
    public readonly ScrollList<RuneSlot2> m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<RuneSlot2>? m_SlotList => m_List.Rows;

    /// <summary>The runes gained, higher grades first.</summary>
    public List<RuneTable> m_RefineResultList = new();

    protected override int MainPanelID => 18200;

    public void OpenWindow()
    {
        if (m_SlotList is { } pool)
        {
            pool.HideAll();
            foreach (var rune in m_RefineResultList)
            {
                pool.Take(rune)?.SetData(rune);
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
        ShowWindow();
    }

    /// <summary>
    /// The gains of a rune state string over the counts held now, so it must run before the string is applied.
    /// Rows without an entry keep their old gain and stay out of the list.
    /// </summary>
    public void CreateRefineResultItemList(string? _text)
    {
        m_RefineResultList.Clear();
        if (string.IsNullOrEmpty(_text) || Main.m_GameTableManager?.m_RNT is not { } runes)
        {
            return;
        }

        var entries = _text.Split(',');
        for (var i = 0; i < runes.Length && i < entries.Length; i++)
        {
            if (runes[i] is { } rune && entries[i].Length > 0 && CellParsers.TryInt(entries[i], out var count))
            {
                rune.m_NewCnt = count - rune.m_CurCnt;
                if (rune.m_NewCnt > 0)
                {
                    m_RefineResultList.Add(rune);
                }
            }
        }

        m_RefineResultList.Sort(static (a, b) => b.RuneGrade.CompareTo(a.RuneGrade));
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
