/*
 * Collects hero management operations as named cases, each of which builds the windows, slots or
 * table rows it needs on the scene it receives, calls one operation and checks the outcome. The
 * base class takes this class as its type argument, and the cases are offered through the static
 * Cases property. Cases reach shared state through Main, so each one sets the fields its operation
 * reads before calling it.
 */
namespace Client.Tests.Heroes;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Stage;
using Client.Ui;

/// <summary>Operations of hero management built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class HeroOperationTests : OperationExampleTests<HeroOperationTests>, IOperationCases
{
    /// <summary>
    /// Each key joins the type and the method under test with a dot, and must be unique. A repeated
    /// key would not fail to compile: the indexer form replaces the earlier case without a word.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["CharCardWindow.CloseWindow"] = s =>
        {
            var result = Main.m_StageResultWindow = s.Window<StageResultWindow>();
            var card = s.Window<CharCardWindow>();
            card.m_ResultOpen = true;
            card.m_isVisible = true;
            card.CloseWindow();
            Assert.False(card.m_isVisible || card.m_ResultOpen);
            Assert.True(result.m_isVisible);
        },
        ["CharEnchantWindow.CloseWindow"] = s =>
        {
            var before = s.Widget<BeforeChar>(2930);
            var holder = s.Engine.Scene.CreateObject("figure holder");
            // The holder needs a child before the close, or the count of zero at the end would
            // prove nothing.
            s.Engine.Scene.CreateObject("figure", holder);
            before.m_InGUICharSortingController = holder.AddComponent<InGUICharSortingController>();
            var window = s.Window<CharEnchantWindow>();
            Assert.Same(before, window.m_BeforeCharSlot);
            window.CloseWindow();
            Assert.Equal(0, holder.ChildCount);
        },
        ["CharCardInfoSlot.ClickPassiveLevelUpBtn"] = s =>
        {
            var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
            var slot = s.Add<CharCardInfoSlot>();
            s.Text(343, "raise the passive?");
            s.Text(344, "no passive");
            // A passive index of -1 means the hero has no passive: the click only reports text 344
            // and opens no question.
            slot.m_pCharInvenData = new CharInvenData { m_PassiveIndex = -1 };
            slot.ClickPassiveLevelUpBtn();
            Assert.Empty(box.m_YesNoWindows);
            Assert.True(s.Log.Contains("no passive"));
            slot.m_pCharInvenData = new CharInvenData { m_PassiveIndex = 3 };
            slot.ClickPassiveLevelUpBtn();
            // The question is asked later, so the message box must remember which hero it is
            // about; the check wants the same object, not an equal one.
            Assert.Same(slot.m_pCharInvenData, box.m_UpgradePassiveTargetChar);
            Assert.Equal(GameMessageType.PassiveLevelUp, Assert.Single(box.m_YesNoWindows).WindowType);
        },
        ["CharCardInfoSlot.ClickPassiveRubyResetOKMessageBtn"] = s =>
        {
            Main.m_INNWindowManager = s.Window<INNWindowManager>();
            s.Text(123, "too few jewels");
            var slot = s.Add<CharCardInfoSlot>();
            slot.m_pCharInvenData = new CharInvenData();
            slot.m_iNeedPieceCnt = 10;
            // For ten pieces, 4,999 jewels are expected to be too few. The value is written
            // straight into the controller's field, and the refusal shows up in the log as text
            // 123.
            Main.m_UserData!.m_JewelController.m_iValue = 4999;
            slot.ClickPassiveRubyResetOKMessageBtn();
            Assert.True(s.Log.Contains("too few jewels"));
        },
        ["EnchantOptionWindow.ClickRubyEnchantBtn2"] = s =>
        {
            s.Window<EnchantOptionWindow>().ClickRubyEnchantBtn2();
            Assert.True(s.Log.Contains("'rubyenchantoptionchar'"));
        },
        ["PetWindow.LoadPetUnlockStateString"] = s =>
        {
            // Kind 5 is at zero in the list and stays locked, while position 12 unlocks the first
            // level of the last kind.
            s.Tables.m_PET = [Pet(0, 1), Pet(0, 2), Pet(0, 3), Pet(12, 1), Pet(5, 1)];
            s.Window<PetWindow>().LoadPetUnlockStateString("2,0,0,0,0,0,0,0,0,0,0,0,1");
            Assert.Equal([1, 1, 0, 1, 0], s.Tables.m_PET.Select(p => p!.m_isUnlock));
        },
        ["SellCharWindow.CloseWindow"] = s =>
        {
            var sell = s.Window<SellCharWindow>();
            // The list of chosen heroes is filled first, so that the close is seen to clear it.
            sell.m_ResourceCharList.Add(new CharInvenData());
            sell.CloseWindow();
            Assert.Empty(sell.m_ResourceCharList);
        },
        ["SkillLevelUpWindow.LoadPrincessSkillLevelState"] = s =>
        {
            s.Window<SkillLevelUpWindow>().LoadPrincessSkillLevelState("3,1,0,7");
            Assert.Equal([3, 1, 0, 7], Main.m_UserData!.m_PrincessSkillLevel);
        },
    };

    private static PetTable Pet(int category, int level) => new() { m_Category = category, m_Level = level };
}
