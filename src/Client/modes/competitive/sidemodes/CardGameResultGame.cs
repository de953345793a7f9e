namespace Client.Modes.Competitive.SideModes;

using Client.Stage;

/// <summary>The card game is the game the campaign result offers.</summary>
internal sealed class CardGameResultGame : IBattleKinds
{
    public static void Register(BattleKinds kinds) => kinds.CampaignResultGame += static () => Main.m_CardGameWindow?.OpenWindow();
}
