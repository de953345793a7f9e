using System.Collections;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Net;
using Client.Ui;

/// <summary>
/// The score ranking: the server's order, its first 16 rows. Every opening asks anew unless a fetch is under way,
/// and refreshes the friend list after it. The two tabs only switch which scene-made group shows.
/// </summary>
[Button(4801, nameof(CloseWindow))]
public class ScoreWindow : GameWindow
{
    public const int RowCount = 16;

    /// <summary>The fixed rows 4850 to 4865.</summary>
    [Widget(4850)]
    public ScoreSlot?[] m_ScoreSlots = new ScoreSlot?[RowCount];

    /// <summary>The last ranking received, in the server's order.</summary>
    public List<ScoreData> m_ScoreData = new();

    [Widget(4830)]
    public SceneObject?[] m_TabRootObjs = new SceneObject?[2];

    [Widget(4821)]
    public Sprite? m_AllTabSprite;
    [Widget(4823)]
    public Sprite? m_FaceBookTabSprite;

    /// <summary>A ranking fetch, with the friend refresh after it, is under way.</summary>
    public bool m_SentScorePacket;

    [ScrollList(4833, 4834, 4839)]
    public readonly ScrollList<ScoreSlot> m_List = new();

    /// <summary>Rows from the template 4839; no flow of the window takes them.</summary>
    public UIRowPool<ScoreSlot>? m_SlotList => m_List.Rows;

    protected override int MainPanelID => 4800;

    public Sprite?[] m_TabBtnSprites => [m_AllTabSprite, m_FaceBookTabSprite];

    public void OpenWindow()
    {
        if (!m_SentScorePacket)
        {
            StartRoutine(SendAndReceive_ScorePacket());
        }

        ShowWindow();
    }

    [Button(4820)]
    public void ClickAll() => SelectTab(0);

    [Button(4822)]
    public void ClickFaceBook() => SelectTab(1);

    /// <summary>The ranking, then the friend list; the flag stays set until both have ended.</summary>
    public IEnumerator SendAndReceive_ScorePacket()
    {
        m_SentScorePacket = true;
        try
        {
            if (Main.m_PHPServerLayer is { } layer)
            {
                yield return layer.REQ_Score();
            }

            if (Main.m_FriendManager is { } friends)
            {
                yield return friends.GetFriendServerInfo();
            }
        }
        finally
        {
            m_SentScorePacket = false;
        }
    }

    /// <summary>"1": the list replaced whole and drawn; "0": "fail"; any other code leaves the list.</summary>
    public string RES_Score(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var rows = ReplyReader.ReadAll(_text, ScoreData.Read);
            m_ScoreData.Clear();
            m_ScoreData.AddRange(rows);
            UpdateWindow();
        }
        else if (_Result == "0")
        {
            FloatingNotice.Post("fail");
        }

        return _Result;
    }

    public void UpdateWindow()
    {
        foreach (var slot in m_ScoreSlots)
        {
            slot?.SceneObject.SetActive(false);
        }

        for (var i = 0; i < m_ScoreData.Count && i < RowCount; i++)
        {
            m_ScoreSlots[i]?.SetData(i + 1, m_ScoreData[i]);
        }
    }

    public void ClearList()
    {
        if (m_SlotList is null)
        {
            return;
        }

        m_SlotList.HideAll();
        foreach (var slot in m_SlotList.Rows)
        {
            slot.m_isUse = false;
        }
    }

    public ScoreSlot? GetEmptySlot(object record)
    {
        if (m_SlotList?.Take(record) is not { } slot)
        {
            Log.Warning("Score ranking: no row template to take a row from.");
            return null;
        }

        slot.m_isUse = true;
        return slot;
    }

    protected override void OnInitGUI()
    {
        ClickAll();
        UpdateWindow();
    }

    private void SelectTab(int tab)
    {
        var faces = m_TabBtnSprites;
        for (var k = 0; k < faces.Length; k++)
        {
            if (faces[k] is { } face)
            {
                face.Depth = k == tab ? 2 : -1;
            }

            m_TabRootObjs[k]?.SetActive(k == tab);
        }
    }
}
