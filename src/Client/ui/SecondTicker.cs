namespace Client.Ui;

/// <summary>
/// The once-a-second step of the labels that count time: due when the frame time since the last step reaches the
/// interval, so a label built from the clock is redrawn once a second rather than every frame.
/// </summary>
public sealed class SecondTicker(float firstAfter = 0f)
{
    private float _left = firstAfter;

    /// <summary>Takes one frame's time; true when the step is due, and the next one an interval later.</summary>
    public bool Due(float deltaTime, float interval = 1f)
    {
        _left -= deltaTime;
        if (_left > 0f)
        {
            return false;
        }

        _left = interval;
        return true;
    }

    /// <summary>
    /// A window's label: while closed it is not seen, so no text is built, and the step is due at once when the
    /// window shows again.
    /// </summary>
    public bool DueWhileShown(bool shown, float deltaTime)
    {
        if (!shown)
        {
            _left = 0f;
            return false;
        }

        return Due(deltaTime);
    }

    /// <summary>The next frame's step is due.</summary>
    public void Restart() => _left = 0f;
}
