/*
 * Extension members that hold no state: each one looks up the part again, and setters write
 * straight into the account's CampaignRecord, so that record and the StageTables must have been
 * added first.
 */
namespace DevServer.Game.Campaign;

/// <summary>The campaign module's parts, read as members of the account and of the tables.</summary>
internal static class CampaignParts
{
    extension(Account account)
    {
        public CampaignRecord Campaign => account.Part<CampaignRecord>();

        public int StageStartCount { get => account.Campaign.StageStartCount; set => account.Campaign.StageStartCount = value; }

        public int MaxClearNormalStage { get => account.Campaign.MaxClearNormalStage; set => account.Campaign.MaxClearNormalStage = value; }

        public int MaxClearEliteStage { get => account.Campaign.MaxClearEliteStage; set => account.Campaign.MaxClearEliteStage = value; }

        // Set by StartStage and nulled by the first matching StageClear, so a repeated end fails.
        public StageStart? LiveStart { get => account.Campaign.LiveStart; set => account.Campaign.LiveStart = value; }
    }

    extension(SampleTables tables)
    {
        public StageTables Stages => tables.Part<StageTables>();

        public IReadOnlyList<int> AreaOfSlot => tables.Stages.AreaOfSlot;

        // Null for an unlisted floor, which StartStage answers with NotOpen.
        public StageRow? StageOf(int floor) => tables.Stages.StageOf(floor);
    }
}
