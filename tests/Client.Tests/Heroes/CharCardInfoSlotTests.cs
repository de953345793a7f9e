/*
 * Runs single click handlers of the hero panel without a full card around them. A test creates its
 * own RegistryScene, registers the one window or manager that the handler reaches through Main,
 * and adds the texts it expects by number. The hero is assigned straight to the slot, so nothing
 * is drawn, and the result is read from the log or the box manager.
 */
namespace Client.Tests.Heroes;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Lobby.Inn;
using Client.Stage;
using Client.Ui;

/// <summary>CharCardInfoSlot's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class CharCardInfoSlotTests
{
    [Fact]
    public void ClickPassiveLevelUpBtn()
    {
        using var s = new RegistryScene();
        var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
        var slot = s.Add<CharCardInfoSlot>();
        s.Text(343, "raise the passive?");
        s.Text(344, "no passive");
        // A passive index of -1 means none, so the press gives a notice and opens no box.
        slot.m_pCharInvenData = new CharInvenData { m_PassiveIndex = -1 };
        slot.ClickPassiveLevelUpBtn();
        Assert.Empty(box.m_YesNoWindows);
        Assert.True(s.Log.Contains("no passive"));
        slot.m_pCharInvenData = new CharInvenData { m_PassiveIndex = 3 };
        slot.ClickPassiveLevelUpBtn();
        // The box manager must hold the hero itself, since the later answer acts on it.
        Assert.Same(slot.m_pCharInvenData, box.m_UpgradePassiveTargetChar);
        Assert.Equal(GameMessageType.PassiveLevelUp, Assert.Single(box.m_YesNoWindows).WindowType);
    }

    [Fact]
    public void ClickPassiveRubyResetOKMessageBtn()
    {
        using var s = new RegistryScene();
        Main.m_INNWindowManager = s.Window<INNWindowManager>();
        s.Text(123, "too few jewels");
        var slot = s.Add<CharCardInfoSlot>();
        slot.m_pCharInvenData = new CharInvenData();
        slot.m_iNeedPieceCnt = 10;
        // Ten pieces correspond to 5000 jewels, so 4999 is one short.
        Main.m_UserData!.m_JewelController.m_iValue = 4999;
        slot.ClickPassiveRubyResetOKMessageBtn();
        Assert.True(s.Log.Contains("too few jewels"));
    }
}
