namespace Client.Core;

/// <summary>Settings with the addresses the option window opens in the device's browser.</summary>
public static class OptionSettingNames
{
    /// <summary>The game's community page (the same page the message box opens).</summary>
    public const string CommunityPage = ClientSettingNames.CommunityPage;

    /// <summary>This game's page in the application store.</summary>
    public const string StorePage = ClientSettingNames.StorePage;

    /// <summary>The maker's page in the application store.</summary>
    public const string MakerStorePage = "MakerStorePage";
}
