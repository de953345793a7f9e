namespace Client.Ui;

/// <summary>The extra bounce of a panel animator.</summary>
public enum enum_InBring_Actions
{
    None = 0,
    Up = 1,
    Down = 2,
}
