namespace Client.Lobby.Party;

/// <summary>The sixteen preset decks, numbers 20 to 35 of the saved decks.</summary>
internal static class PresetDecks
{
    public const int FirstDeck = 20;
    public const int Count = 16;

    /// <summary>The deck number of preset button k (1 to 16).</summary>
    public static int DeckOf(int button) => FirstDeck + button - 1;
}
