using Platform.Rendering;

namespace Client.Wars;

/// <summary>The two colours of the wars' names: yellow marks the player's own, white every other.</summary>
internal static class WarColors
{
    public static readonly Color Own = new(1f, 1f, 0f, 1f);

    /// <summary>Yellow when <paramref name="text"/> equals the player's own non-empty <paramref name="own"/>.</summary>
    public static Color Of(string? text, string? own) => !string.IsNullOrEmpty(own) && text == own ? Own : Color.White;
}
