/*
 * Opens the comment board for a hero without any server and checks the state that the opening
 * leaves behind.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Social.Boards;

using Client.Data;
using Client.Social.Boards;

/// <summary>CharNoticeWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class CharNoticeWindowTests
{
    [Fact]
    public void OpenWindow()
    {
        using var s = new RegistryScene();
        var board = s.Add<CharNoticeWindow>();
        // The wrong type and the held entry are set up to be overwritten, so the check fails if
        // opening skips either reset.
        board.m_NoticeType = 2;
        board.m_CharNoticeDataList.Add(new CharNoticeData());
        var hero = new CharInvenData { m_CharIndex = 5 };
        board.OpenWindow(hero);
        Assert.Equal((0, 5, 0, true), (board.m_NoticeType, board.m_CharIndex, board.m_CharNoticeDataList.Count, board.m_isVisible));
        Assert.Same(hero, board.m_pCharInvenData);
    }
}
