namespace Client.Lobby.Inn;

/// <summary>The sorts of the hero lists.</summary>
public enum INNWindowManagerSortingType
{
    Level = 0,
    Grade = 1,
    Multiple = 2,
}
