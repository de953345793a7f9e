/*
 * Passes myclaninfo replies straight to RES_myclaninfo and checks what each result code does to
 * the clan record, the player's clan index and name, and the notices. "1" with a row replaces the
 * record, "1" without one leaves it, "4" clears the membership, and the refusals tested keep the
 * same record object.
 */
namespace Client.Tests.Clan;

using Client.Clan;
using Client.Core;

/// <summary>The player's clan record as "myclaninfo" answers it, and the roles worked out from it.</summary>
[Collection("Client")]
public sealed class ClanRecordTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_record_naming_a_clan_makes_a_member_and_shows_the_join_text_once()
    {
        Assert.Equal(-1, _s.User.m_MyClanIndex);

        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());
        // Kept to show that the second reply builds a new record object although its row is the
        // same.
        var first = _s.Data.m_MyClanData;
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());

        Assert.Equal((7, "Lions", 4242), (_s.User.m_MyClanIndex, _s.User.m_MyClanName, _s.Data.m_MyClanData.m_ClanSecurityCode));
        Assert.NotSame(first, _s.Data.m_MyClanData);
        // The index is already 7 when the second reply arrives, so that one adds no greeting.
        Assert.Single(_s.Notices, ErrorList.GetErrorText(202).Replace("{0}", "Lions", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_record_only_redraws_and_4_leaves_the_no_clan_form()
    {
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow(coMaster: _s.User.m_ID!, coMasterNick: "Me"));
        // A marker on the current record: the 0 at the end of the test proves that the next row
        // does not carry the 9 over.
        _s.Data.m_MyClanData.m_iGuildBossAttackIndex = 9;
        _s.MyClan.RES_myclaninfo("1", string.Empty);
        Assert.Equal(7, _s.User.m_MyClanIndex);
        // The player is only co-master here, and that is enough to count as an officer.
        Assert.True(ClanRoles.IsOfficer);

        _s.MyClan.RES_myclaninfo("4", string.Empty);

        var clan = _s.Data.m_MyClanData;
        Assert.Equal((-1, "", "", ""), (_s.User.m_MyClanIndex, _s.User.m_MyClanName, clan.m_MasterUserID, clan.m_CoMasterUserID));
        Assert.Equal(0, clan.m_ClanSecurityCode);
        Assert.False(ClanRoles.IsOfficer);
        Assert.False(_s.Active(5520));
        Assert.True(_s.Active(5521));
        Assert.Contains(ErrorList.GetErrorText(158), _s.Notices);

        // A new record has no guild boss attack index until that mode asks again.
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());
        Assert.Equal(0, _s.Data.m_MyClanData.m_iGuildBossAttackIndex);
    }

    /// <summary>
    /// A text of -1 stands for a code without a message of its own: "0" is expected to add an empty
    /// notice.
    /// </summary>
    [Theory]
    [InlineData("-2", 159)]
    [InlineData("0", -1)]
    public void A_refusal_keeps_the_record(string result, int text)
    {
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());
        var record = _s.Data.m_MyClanData;

        _s.MyClan.RES_myclaninfo(result, string.Empty);

        Assert.Same(record, _s.Data.m_MyClanData);
        Assert.Equal(7, _s.User.m_MyClanIndex);
        Assert.Contains(text < 0 ? string.Empty : ErrorList.GetErrorText(text), _s.Notices);
    }
}
