using Game.UI;

namespace Game.Tests.UI;

public class SnapCarouselMathTests
{
    [Fact]
    public void Five_cells_of_100_with_spacing_20_rest_symmetrically()
    {
        var snaps = new List<float>();
        SnapCarouselMath.FillSnapPositions(snaps, 5, 100, 20);
        Assert.Equal(new[] { 240f, 120f, 0f, -120f, -240f }, snaps);
        Assert.Equal(580f, SnapCarouselMath.ContentLength(5, 100, 20));
    }

    [Theory]
    [InlineData(240f, 0)]
    [InlineData(300f, 0)]    // the upper edge of the first window
    [InlineData(180f, 0)]    // the windows overlap by one unit; the first match wins
    [InlineData(179f, 1)]
    [InlineData(-299f, 4)]
    [InlineData(-301f, -1)]  // beyond the last window: no cell
    [InlineData(301f, -1)]
    public void Finds_the_cell_whose_window_holds_the_position(float p, int expected)
    {
        var snaps = new List<float> { 240, 120, 0, -120, -240 };
        Assert.Equal(expected, SnapCarouselMath.FindSnapIndex(snaps, p, 60));
    }

    [Theory]
    [InlineData(0f, 1.2f)]
    [InlineData(60f, 1.0f)]     // half a step: halfway between F and U
    [InlineData(120f, 0.8f)]
    [InlineData(200f, 0.8f)]    // never below U
    public void Focus_scale_falls_from_focused_to_unfocused_over_one_step(float distance, float expected) =>
        Assert.Equal(expected, SnapCarouselMath.FocusScale(distance, 1.2f, 0.8f, 120), 4);

    [Fact]
    public void Shade_is_full_at_rest_and_the_set_brightness_one_step_away()
    {
        Assert.Equal(1f, SnapCarouselMath.Shade(0, 0.5f, 120), 4);
        Assert.Equal(0.5f, SnapCarouselMath.Shade(120, 0.5f, 120), 4);
    }
}
