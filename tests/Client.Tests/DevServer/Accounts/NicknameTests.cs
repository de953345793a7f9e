/*
 * Checks how the dev server creates and changes nicknames: what a change costs, which names are
 * refused and how a recommender's code is judged. Result "1" means success, "2" a name already in
 * use, "6" a recommender code that is not accepted and "0" the other refusals. Names stay taken on
 * the server shared by the class, so the tests build theirs with UniqueName.
 */
using Client.Tests.DevServer.Game;
namespace Client.Tests.DevServer.Accounts;

public sealed class NicknameTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    private SampleGameServer Game => fixture.Game;

    [Fact]
    public async Task A_created_nickname_is_kept_and_a_change_costs_300_jewels_until_they_run_out()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);
        var name = UniqueName("Ann");
        var jewels = int.Parse(session.LoginRow[15], System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal([session.UserId, name], await session.RowOfAsync("createnickname", ("NickName", name), ("RecomCode", "")));
        // A second create is refused even with a free name; from then on only changenickname
        // applies, which costs jewels.
        Assert.Equal("0", (await session.SendAsync("createnickname", ("NickName", UniqueName("Twice")), ("RecomCode", ""))).Result);
        session = await Game.LoginAsync(signIn);
        Assert.Equal(name, session.LoginRow[0]);

        // 1000 jewels pay for three changes.
        for (var i = 1; i <= 3; i++)
        {
            name = UniqueName("New");
            Assert.Equal([session.UserId, name, (jewels - (300 * i)).ToString(System.Globalization.CultureInfo.InvariantCulture)],
                await session.RowOfAsync("changenickname", ("NickName", name)));
        }

        // The three changes leave 700, 400 and then 100 jewels, so a fourth at 300 can't be paid
        // and the name from the last loop pass must remain.
        Assert.Equal("0", (await session.SendAsync("changenickname", ("NickName", UniqueName("Broke")))).Result);
        Assert.Equal(name, (await Game.LoginAsync(signIn)).LoginRow[0]);
    }

    [Fact]
    public async Task Names_taken_by_others_bad_names_and_unknown_recommenders_are_refused_with_their_codes()
    {
        // Has two uses: its nickname is the taken one, and its own code in column 105 is the valid
        // recommender code further down.
        var holder = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        var taken = UniqueName("Held");
        await holder.RowOfAsync("createnickname", ("NickName", taken), ("RecomCode", ""));
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());

        (string Name, string Code, string Result)[] cases =
        [
            (taken, "", "2"),
            (taken.ToUpperInvariant(), "", "2"),
            ("Iris", "", "2"), // a sample player's
            ("iris", "", "2"),
            ("A", "", "0"),
            ("ThirteenChars", "", "0"),
            ("Back`tick", "", "0"),
            ("Amp&er", "", "0"),
            (" Spaced", "", "0"),
            (UniqueName("Rec"), "12", "6"),
            (UniqueName("Rec"), "x", "6"),
            (UniqueName("Rec"), session.LoginRow[105], "6"), // its own code
        ];
        // All cases run on one account, which works only because each is refused and leaves it
        // without a nickname. If one got through, the valid create after the loop would fail.
        foreach (var (name, code, result) in cases)
        {
            var reply = await session.SendAsync("createnickname", ("NickName", name), ("RecomCode", code));
            Assert.True(result == reply.Result, $"\"{name}\" with code \"{code}\" gave {reply.Result}, not {result}.");
        }

        Assert.Equal("1", (await session.SendAsync("createnickname", ("NickName", "\uD55C\uAE00\uC774\uB984"), ("RecomCode", holder.LoginRow[105]))).Result);
        // The account has a nickname by now, so these reach the change command's own checks, which
        // give the same codes as create.
        Assert.Equal("2", (await session.SendAsync("changenickname", ("NickName", taken))).Result);
        Assert.Equal("2", (await session.SendAsync("changenickname", ("NickName", "Iris"))).Result);
        Assert.Equal("0", (await session.SendAsync("changenickname", ("NickName", ""))).Result);
    }

    /// <summary>
    /// Adds six hex digits of a new GUID, as in "Ann3f09ac". Keep stems short: a name of 13
    /// characters is refused as too long.
    /// </summary>
    private static string UniqueName(string stem) => stem + Guid.NewGuid().ToString("N")[..6];
}
