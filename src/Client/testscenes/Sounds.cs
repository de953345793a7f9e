/*
 * Keys by which SoundManager.PlaySound picks the container to use.
 */
namespace Client.TestScenes;

public enum Sounds
{
    MUSIC_IN_GAME = 0,
    SFX_BIRD_SELECT = 1,
    SFX_EGG_GENERATE = 2,
    SFX_EGG_SELECT = 3,
    SFX_EGG_USE = 4,
    Star_Cost = 5,
}
