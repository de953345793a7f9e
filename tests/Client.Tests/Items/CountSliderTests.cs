using Platform;
using Platform.Ui;

namespace Client.Tests.Items;

using Client.Items;

/// <summary>
/// The count rule that the ticket maker, the sale pop-ups and the refining pop-up share, at the large limits each can
/// reach: the full slider gives the limit, never one more, and the empty slider gives 1.
/// </summary>
public sealed class CountSliderTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(600_000)] // the ticket maker at 3,000,000,000 gold
    [InlineData(16_777_217)] // refining: the first limit a single-precision count cannot hold
    [InlineData(2_000_000_000)] // a sale of nearly every piece a counter can hold
    public void The_full_slider_gives_the_limit_and_the_empty_one_gives_1(int limit)
    {
        using var engine = new Engine(new EngineOptions());
        var slider = engine.Scene.CreateObject("Count").AddComponent<Slider>();

        CountSlider.Place(slider, limit, limit);
        var full = CountSlider.CountAt(slider);
        slider.Value = 0f;

        Assert.Equal((limit, 1), (full, CountSlider.CountAt(slider)));
    }
}
