/*
 * Checks putting runes and special weapons on heroes, taking them off and unlocking rune slots. A
 * table of bad requests runs through one test that compares the account before and after, and two
 * further tests follow a rune and a weapon from the inventory to a hero and back. Each test has
 * its own server with 10,000 starting jewels, from which the expected balances are counted down.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Items;

public sealed class HeroItemCommandTests : IAsyncLifetime
{
    private const string Hero = "TargetCharUniqueIndex";
    private SampleGameServer _game = null!;

    // Every hero starts with slots -1,-1,-2,-2,-2 and no weapon; the account owns runes 0, 5 and 10 and weapons 0 and 10.
    public static TheoryData<string, (string Key, string? Value)[]> Refused => new()
    {
        { "settingrune", [(Hero, "999"), ("SelectedRuneIndex", "0")] },
        { "settingrune", [(Hero, "1"), ("SelectedRuneIndex", "1")] },
        { "settingrune", [(Hero, "1"), ("SelectedRuneIndex", "9999")] },
        { "removerune", [(Hero, "1"), ("RemoveSlotIndex", "0"), ("RuneGrade", "1")] },
        { "removerune", [(Hero, "1"), ("RemoveSlotIndex", "7"), ("RuneGrade", "1")] },
        { "runeslotunlock", [(Hero, "1"), ("UnlockSlotIndex", "0")] },
        { "runeslotunlock", [(Hero, "999"), ("UnlockSlotIndex", "2")] },
        { "settingspecialweapon", [(Hero, "1"), ("SelectedWeaponIndex", "10")] },
        { "settingspecialweapon", [(Hero, "1"), ("SelectedWeaponIndex", "1")] },
        { "settingspecialweapon", [(Hero, "999"), ("SelectedWeaponIndex", "0")] },
        { "removespecialweapon", [(Hero, "1")] },
    };

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { StartJewels = 10_000 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task What_the_server_cannot_verify_is_refused_and_changes_nothing(string command, (string Key, string? Value)[] keys)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await _game.LoginAsync(signIn);
        // The raw hero list is kept as a snapshot, since a slot changed by mistake would show
        // there and not in the three login columns compared below.
        var heroes = (await session.SendAsync("getcharinven")).Payload;

        var reply = await session.SendAsync(command, keys);

        Assert.Equal("0", reply.Result);
        // A second login with the same id reads the account afresh from the server, as the first
        // session's row is only a copy from before the command.
        var again = await _game.LoginAsync(signIn);
        Assert.Equal((session.LoginRow[15], session.LoginRow[24], session.LoginRow[25]), (again.LoginRow[15], again.LoginRow[24], again.LoginRow[25]));
        Assert.Equal(heroes, (await again.SendAsync("getcharinven")).Payload);
    }

    [Fact]
    public async Task A_rune_goes_into_the_first_open_slot_and_its_removal_is_priced_by_the_servers_grade_not_the_claim()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("3,0,0,0,0,2", session.LoginRow[24][..11]);

        var set = await session.RowOfAsync("settingrune", (Hero, "1"), ("SelectedRuneIndex", "10"));
        Assert.Equal("10,-1,-2,-2,-2", set[2]);
        // Rune 10 now sits on hero 1, so hero 2 cannot have it as well.
        Assert.Equal("0", (await session.SendAsync("settingrune", (Hero, "2"), ("SelectedRuneIndex", "10"))).Result);

        var removed = await session.RowOfAsync("removerune", (Hero, "1"), ("RemoveSlotIndex", "0"), ("RuneGrade", "1"));
        // The request claims grade 1, yet 1500 jewels go: 10,000 - 1500 = 8500.
        Assert.Equal(["-1,-1,-2,-2,-2", "8500", "10"], removed[2..]);

        var unlocked = await session.RowOfAsync("runeslotunlock", (Hero, "1"), ("UnlockSlotIndex", "4"));
        // Unlocking turns slot 4 from -2 (locked) to -1 (open and empty) and costs 5000: 8500 -
        // 5000 = 3500.
        Assert.Equal(["-1,-1,-2,-2,-1", "3500"], unlocked[2..]);
    }

    [Fact]
    public async Task A_weapon_of_the_heroes_class_is_carried_once_and_comes_back_for_1500()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // The closing comma makes the last compared count exactly 1, where 10 or more would
        // otherwise pass too.
        Assert.StartsWith("1,0,0,0,0,0,0,0,0,0,1,", session.LoginRow[25], StringComparison.Ordinal);

        Assert.Equal("0", (await session.RowOfAsync("settingspecialweapon", (Hero, "1"), ("SelectedWeaponIndex", "0")))[2]);
        Assert.Equal("0", (await session.SendAsync("settingspecialweapon", (Hero, "2"), ("SelectedWeaponIndex", "0"))).Result);

        var removed = await session.RowOfAsync("removespecialweapon", (Hero, "1"));
        Assert.Equal(["1", "8500", "0"], removed[1..]);
    }
}
