namespace Client.Clan;

using Client.Data;

/// <summary>A record's party as placed, with the texts it was read from.</summary>
internal sealed record PlacedHeroes(string? Party, string? Selected, CharInvenData?[] Heroes);
