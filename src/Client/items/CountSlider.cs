using Platform.Ui;

namespace Client.Items;

/// <summary>
/// The count picker of the sale and refining pop-ups: as many steps as the upper limit, the count is the whole
/// part of (position x steps + 0.999) and at least 1, worked in double precision: in single precision a full
/// slider of 600,000 steps gives 600,001.
/// </summary>
public static class CountSlider
{
    public static int CountAt(Slider slider)
    {
        var count = (int)((slider.Value * (double)slider.NumberOfSteps) + 0.999);
        return count == 0 ? 1 : count;
    }

    /// <summary>Shows the slider only for a limit of 2 or more and sets it to count / limit.</summary>
    public static void Place(Slider? slider, int limit, long count)
    {
        if (slider is null)
        {
            return;
        }

        slider.SceneObject.SetActive(limit >= 2);
        slider.NumberOfSteps = limit;
        slider.Value = limit > 0 ? count / (float)limit : 0f;
    }
}
