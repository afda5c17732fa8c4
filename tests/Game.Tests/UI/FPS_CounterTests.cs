/*
 * Checks the text and colour that FPS_Counter writes to the Text on its own object, and that a
 * stopped game clock keeps it from writing. Each test loads a scene with an empty label, advances
 * the host by a known frame time and reads the label back. The counter averages over half-second
 * intervals, so nothing can be expected before the first one has ended.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

public class FPS_CounterTests
{
    [Theory]
    [InlineData(1, "60.00 FPS", 0f, 1f, 0f)]        // 30 frames of 1/60 s: green
    [InlineData(3, "20.00 FPS", 1f, 235f / 255f, 4f / 255f)]
    [InlineData(6, "10.00 FPS", 1f, 0f, 0f)]
    public void The_label_shows_the_average_rate_in_its_colour(int framesPerTick, string text, float r, float g, float b)
    {
        using var host = new HeadlessHost();
        Text? label = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            var go = Ui.Centered("FPS", Ui.CreateCanvas().Transform, Vector2.Zero, new Vector2(300, 80));
            label = go.AddText("", null, 30);
            go.AddComponent<FPS_Counter>();
        });
        host.Runtime.Scenes.LoadNow(0);
        host.Runtime.Input.Feed(Vector2.Zero, false);
        // Frames of framesPerTick sixtieths of a second, until the first half-second interval ends.
        for (int i = 0; i < 60 && label!.text == ""; i++) host.Runtime.Frame(framesPerTick / 60f);
        Assert.Equal(text, label!.text);
        Assert.Equal(new Color(r, g, b, 1), label.Color);
    }

    [Fact]
    public void A_paused_game_leaves_the_label_as_it_was()
    {
        using var host = new HeadlessHost();
        Text? label = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            var go = Ui.Centered("FPS", Ui.CreateCanvas().Transform, Vector2.Zero, new Vector2(300, 80));
            label = go.AddText("", null, 30);
            go.AddComponent<FPS_Counter>();
        });
        host.Runtime.Scenes.LoadNow(0);
        host.StepSeconds(0.5f);
        Assert.Equal("60.00 FPS", label!.text);
        // Without the marker, a label rewritten with the same "60.00 FPS" would look untouched.
        label.text = "marker";
        host.Runtime.Time.TimeScale = 0;
        host.StepSeconds(2f);
        Assert.Equal("marker", label.text);
        host.Runtime.Time.TimeScale = 1;
        host.StepSeconds(0.5f);
        Assert.Equal("60.00 FPS", label.text);
    }
}
