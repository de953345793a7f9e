namespace Client.Lobby;

using Client.Heroes;

/// <summary>The hero panels a hero reply redraws: the inn's always, the card window's where the reply asks for it.</summary>
internal static class HeroReplyPanels
{
    /// <summary>
    /// Redraws the inn's panel, and the card window when <paramref name="withCard"/>. With
    /// <paramref name="everyPanelOfHero"/> the card's and the storehouse's panels are redrawn too when they show
    /// the hero of <paramref name="unique"/>, since the reply changed what they show.
    /// </summary>
    public static void Redraw(int unique, bool withCard, bool everyPanelOfHero = false)
    {
        Main.m_INNWindowManager?.m_CharCardInfoSlot?.UpdateWindow();
        var card = Main.m_CharCardWindow;
        if (withCard || (everyPanelOfHero && Shows(card?.m_CharCardInfoSlot, unique)))
        {
            card?.UpdateWindow();
        }

        if (everyPanelOfHero && Main.m_StoreHouseWindow?.m_CharCardInfoSlot is { } store && Shows(store, unique))
        {
            store.UpdateWindow();
        }
    }

    private static bool Shows(CharCardInfoSlot? panel, int unique) => panel?.m_pCharInvenData?.m_UniqueIndex == unique;
}
