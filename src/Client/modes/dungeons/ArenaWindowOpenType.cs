namespace Client;

/// <summary>The tab the content hub opens on; <see cref="None"/> chooses none.</summary>
public enum ArenaWindowOpenType
{
    None = -1,
}
