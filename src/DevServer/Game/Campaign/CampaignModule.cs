/*
 * Ties the campaign to the server: its tables, its signed commands, its part of an account and its
 * login columns. LoadTables has to come before Register, which hands the loaded CampaignTables to
 * both command objects. SetUp adds the CampaignRecord that SetUpVeteran, FillLogin and the
 * commands then read and change through account.Campaign.
 */
namespace DevServer.Game.Campaign;

using DevServer.Game.Modes;

/// <summary>Campaign stages with their ranking, and the campaign's side requests: auto settings, story and elite clear rewards.</summary>
internal sealed class CampaignModule : GameModule
{
    public override string Name => "Campaign";

    public override void LoadTables(SampleTables tables, string directory)
    {
        tables.Add(StageTables.Load(directory));
        tables.Add(CampaignTables.Load(directory));
    }

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var campaignTables = tables.Part<CampaignTables>();
        var stages = new StageCommands(tables, campaignTables, options.CardGameChance);
        var campaign = new CampaignCommands(campaignTables);
        // Totals names column 6 of the start reply, where StageStart.ReplyHead puts the raid
        // tickets left.
        var battle = new BattleWords("stage", SameKeys: ["StageIndex", "isEliteDungeon", "isEliteNormalDungeon"], Totals: StageStart.Totals);
        routes.Signed("startstage", battle.Start(stages.StartStage));
        routes.Signed("stageclear", battle.End(stages.StageClear));
        routes.Signed("changeautostate", CampaignCommands.ChangeAutoState);
        routes.Signed("getstoryquestreward", campaign.GetStoryQuestReward);
        routes.Signed("eliteclearreward", CampaignCommands.EliteClearReward);
    }

    /// <summary>
    /// A negative option counts as 0; elite clear rewards then add to this starting number.
    /// </summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options) =>
        account.Add(new CampaignRecord { LevelBonusResets = Math.Max(0, options.LevelBonusResets) });

    public override void SetUpVeteran(Account account, SampleTables tables) => VeteranCampaign.Apply(account, tables);

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[13] = ReplyText.Num(a.MaxClearNormalStage);
        row[14] = ReplyText.Num(a.MaxClearEliteStage);
        row[51] = ReplyText.Num(a.StageStartCount);
        row[59] = ReplyText.Num(a.Campaign.PasswordChests);
        // Written as stored, since ChangeAutoState keeps only text that passes
        // ReplyText.IsSafeCell.
        row[66] = a.Campaign.AutoState; // "" keeps the client's
        // Stays -1 until the first chapter reward is taken.
        row[78] = ReplyText.Num(a.Campaign.LastStoryQuest);
        row[112] = ReplyText.Num(a.Campaign.LevelBonusResets);
    }
}
