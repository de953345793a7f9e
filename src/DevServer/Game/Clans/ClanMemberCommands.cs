namespace DevServer.Game.Clans;

/// <summary>
/// The officers' member commands. Every one is judged by the server's own clan: the sender must be its officer
/// and send its code, the target must be a member (or an applicant) of it; a refusal answers "0" and changes nothing.
/// </summary>
internal sealed class ClanMemberCommands(SampleTables tables)
{
    private readonly ClanPeople _people = new(tables);

    /// <summary>An officer removes another member; the co-master never the master.</summary>
    public CommandReply RemoveClanMember(GameRequest r)
    {
        var target = r.Text("RemoveMemberID");
        if (_people.OfficerClan(r) is not { } clan || !ClanPeople.IsMember(r, clan, target) || target == r.Account.UserId)
        {
            return CommandReply.Refused("not an officer, not a member, or oneself");
        }

        if (target == clan.MasterId)
        {
            return CommandReply.Refused("the master cannot be removed");
        }

        if (target == clan.CoMasterId)
        {
            clan.CoMasterId = clan.CoMasterNickname = "";
        }

        Leave(r, clan, target);
        return CommandReply.Ok(ReplyText.Row(target));
    }

    /// <summary>The master hands his role to another member; the name is the server's own, not the one sent.</summary>
    public CommandReply ChangeClanMaster(GameRequest r)
    {
        if (Officer(r, "NewMasterID") is not var (clan, target, name) || clan.MasterId != r.Account.UserId)
        {
            return CommandReply.Refused("not the master, or no other member");
        }

        if (target == clan.CoMasterId)
        {
            clan.CoMasterId = clan.CoMasterNickname = "";
        }

        clan.MasterId = target;
        clan.MasterNickname = name;
        return CommandReply.Ok(RoleRow(target, name));
    }

    /// <summary>The master or the co-master names another member, not the master, co-master.</summary>
    public CommandReply ChangeClanCoMaster(GameRequest r)
    {
        if (Officer(r, "NewMasterID") is not var (clan, target, name) || target == clan.MasterId)
        {
            return CommandReply.Refused("not an officer, or no member for the role");
        }

        clan.CoMasterId = target;
        clan.CoMasterNickname = name;
        return CommandReply.Ok(RoleRow(target, name));
    }

    /// <summary>An officer takes an applicant of this clan; "12" when he joined another clan meanwhile or the clan is full.</summary>
    public CommandReply AddClanMember(GameRequest r)
    {
        var target = r.Text("AddMemberID");
        if (_people.OfficerClan(r) is not { } clan || !clan.Applicants.Contains(target))
        {
            return CommandReply.Refused("not an officer, or no applicant of this clan");
        }

        // The accept knows one refusal of its own, and its text covers both.
        if (_people.IsInAnyClan(r, target) || ClanPeople.MemberIds(r, clan).Count() >= clan.MemberLimit)
        {
            return CommandReply.Of(ClanRules.AppliedAlready);
        }

        clan.Applicants.RemoveAll(id => id == target);
        if (r.Accounts.OfUserId(target) is { } account)
        {
            ClanCommands.Join(account, clan, r.Now);
        }
        else
        {
            clan.SampleMembers.Add(target);
        }

        return CommandReply.Ok(ReplyText.Row(target));
    }

    public CommandReply RemoveWantClanMember(GameRequest r)
    {
        var target = r.Text("RemoveWantMemberID");
        if (_people.OfficerClan(r) is not { } clan || clan.Applicants.RemoveAll(id => id == target) == 0)
        {
            return CommandReply.Refused("not an officer, or no applicant of this clan");
        }

        return CommandReply.Ok(ReplyText.Row(target));
    }

    /// <summary>Turns every applicant down; the row holds how many requests there were.</summary>
    public CommandReply RemoveWantClanMemberAll(GameRequest r)
    {
        if (_people.OfficerClan(r) is not { } clan)
        {
            return CommandReply.Refused("not an officer");
        }

        var count = clan.Applicants.Count;
        clan.Applicants.Clear();
        return CommandReply.Ok(ReplyText.Row(ReplyText.Num(count)));
    }

    // The sender's officer clan and another member named by the key, with the member's own nickname.
    private (Clan Clan, string Target, string Name)? Officer(GameRequest r, string key)
    {
        var target = r.Text(key);
        return _people.OfficerClan(r) is { } clan && target != r.Account.UserId && ClanPeople.IsMember(r, clan, target) && _people.CardOf(r, target) is { } card
            ? (clan, target, card.Nickname)
            : null;
    }

    private static void Leave(GameRequest r, Clan clan, string userId)
    {
        if (r.Accounts.OfUserId(userId) is { } account)
        {
            account.ClanIndex = Account.NoClan;
            account.ClanName = account.ClanJoinDay = "";
        }
        else
        {
            clan.SampleMembers.Remove(userId);
        }
    }

    /// <summary>A role given: the member's id and nickname.</summary>
    internal static string RoleRow(string userId, string nickname) => ReplyText.Row(userId, nickname);
}
