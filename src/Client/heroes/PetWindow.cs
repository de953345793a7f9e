namespace Client;

/// <summary>The pets: which are owned, their levels and costumes.</summary>
public class PetWindow : GameWindow
{
    public const int PetCategoryCount = 13;

    protected override int MainPanelID => 11900;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>
    /// The login state of the pets: entry i is the highest owned level of pet kind i (0 to 12); the empty text
    /// changes nothing.
    /// </summary>
    public void LoadPetUnlockStateString(string? _ServerStatString)
    {
        if (string.IsNullOrEmpty(_ServerStatString))
        {
            return;
        }

        const string owner = "Pet unlock state";
        var levels = ServerStateList.ReadInts(_ServerStatString, owner);
        if (levels is null)
        {
            return;
        }

        ServerStateList.CheckCovers(levels.Length, PetCategoryCount, owner);
        for (var kind = 0; kind < PetCategoryCount && kind < levels.Length; kind++)
        {
            if (levels[kind] is { } level)
            {
                SetMaxPetLevel(kind, level);
            }
        }
    }

    /// <summary>The last row of that category in table order whose pet is unlocked, or null.</summary>
    public PetTable? GetMaxLevelPet_Category(int _Category)
    {
        PetTable? last = null;
        foreach (var row in Main.m_GameTableManager?.m_PET ?? [])
        {
            if (row is not null && row.m_Category == _Category && row.m_isUnlock == 1)
            {
                last = row;
            }
        }

        return last;
    }

    /// <summary>Marks owned every pet row of that kind whose level is at most the given one; 0 marks nothing.</summary>
    public void SetMaxPetLevel(int _Category, int _Level)
    {
        foreach (var row in Main.m_GameTableManager?.m_PET ?? [])
        {
            if (row is not null && row.m_Category == _Category && row.m_Level <= _Level)
            {
                row.m_isUnlock = 1;
            }
        }
    }
}
