using System.Numerics;
using Platform.Tweens;

namespace Client.Lobby;

// Now and then the three birds cross the sky as one flock, each a little apart.
public partial class LobbyWindowManager
{
    private const float BirdFlightSeconds = 20.25f;

    /// <summary>One step of the bird flights; the lobby takes it only while it is open.</summary>
    public void SetFlyBirds()
    {
        m_isBirdsFlyDelay -= Engine.Time.DeltaTime;
        if (m_isBirdsFlyDelay > 0f)
        {
            return;
        }

        var random = Engine.Random;
        m_isBirdsFlyDelay = random.Range(10f, 200f);
        var start = new Vector3(random.Range(900, 1000), random.Range(180, 300), 0f);
        var end = new Vector3(-1000f, random.Range(180, 300), 0f);
        foreach (var bird in m_Brids)
        {
            if (bird is null)
            {
                continue;
            }

            var offset = new Vector3(random.Range(-100, 100), random.Range(-30, 30), 0f);

            // A flight still under way gives way to the new one (and its tween back to the pool).
            Engine.Tweens.StopAll(bird);
            bird.LocalPosition = start + offset;
            Engine.Tweens.Move(bird, end + offset, BirdFlightSeconds + random.Range(-2f, 2f)).SetEase(Ease.Linear);
        }
    }
}
