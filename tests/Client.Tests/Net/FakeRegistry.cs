namespace Client.Tests.Net;

/// <summary>A registry of the tests' own, with the field names of the client's <c>Main</c>.</summary>
public static class FakeRegistry
{
    public static RecordingOwner? m_AzitInfoWindow;
    public static RecordingOwner? m_ServerBattleInfoWindow;
    public static RecordingOwner? m_Server5WinBattleInfoWindow;
    public static RecordingOwner? m_TicketMiningManager;
    public static RecordingOwner? m_GuildBossWindow;

    // Has no RES_SellChar: a listed word whose handler is not written yet.
    public static RecordingOwner? m_SellCharWindow;

    // Never set: a listed word whose owner is not in the scene.
    public static RecordingOwner? m_WorldBossWindow;

    public static ThrowingOwner? m_CharCardWindow;
}
