using System.Globalization;
using DevServer;
using DevServer.Game;
using DevServer.Game.Campaign;
using DevServer.Game.Modes;

namespace Client.Tests.DevServer.Modes;

/// <summary>
/// A battle mode of the tests' own on a sample game server: "startfixture" opens a counted battle (damage at
/// most 5000, floors at most 3, a win taking 10 s, a 60 s limit) and "endfixture" takes its end against the
/// claim, answering the user id, the count, rank 1 and the points.
/// </summary>
internal sealed class FixtureMode : GameModule
{
    public static readonly ModeKind Kind = new("fixture", LeastWinSeconds: 10, TimeLimitSeconds: 60);

    public const double MaxDamage = 5000;
    public const int MaxFloor = 3;

    public override string Name => "Fixture";

    public ModeDraws? Draws { get; private set; }

    /// <summary>Adds the fixture mode's two words to a running sample game server.</summary>
    public static FixtureMode AddTo(DevGameServer server, GameOptions options)
    {
        var module = new FixtureMode();
        var tables = SampleTables.Load(options.TableDirectory ?? SampleTables.DefaultDirectory);
        module.Register(new CommandRoutes(server.Commands, module, []), tables, options);
        module.Draws = new ModeDraws(options.DrawSeed ?? 0);
        return module;
    }

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        routes.Signed("startfixture", Start);
        routes.Signed("endfixture", End);
    }

    private static CommandReply Start(GameRequest r) =>
        ModeBattles.Open(r, Kind, MaxDamage, MaxFloor) is { } start
            ? CommandReply.Ok(ReplyText.Row(r.Account.UserId, ReplyText.Num(start.Count)))
            : CommandReply.Of(ResultCode.Fail);

    private static CommandReply End(GameRequest r)
    {
        if (ModeBattles.Close(r, Kind) is not { } start)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var claim = new ModeClaim(r.Flag("isWin"), Number(r, "AttackPoint"), (int)Number(r, "Floor"), Number(r, "PlayTime"));
        return ModeBattles.Overclaim(start, claim, r.Now) is { } why
            ? CommandReply.Refused(why)
            : CommandReply.Ok(ReplyText.Row(r.Account.UserId, ReplyText.Num(r.Account.StageStartCount), "1", r.Text("AttackPoint")));
    }

    private static double Number(GameRequest r, string key) =>
        double.TryParse(r.Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
