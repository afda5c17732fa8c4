/*
 * Checks what images, masks and labels send to the draw list, in screen pixels with y running up.
 * A test builds a scene, steps the host so that a frame is drawn, then compares the recorded
 * quads, fans, texts or operations with positions worked out by hand. The recorder holds the
 * latest frame, so after a property is changed the host must be stepped again before the draw list
 * is read.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestScene;

namespace Engine.Tests.UI;

public class DrawingTests
{
    // A 400x100 image centred on the screen: 760..1160 across, 490..590 up.
    private static (RecordingDrawList Draw, Image Image, HeadlessHost Host) Bar(Action<Image> setup)
    {
        var draw = new RecordingDrawList();
        Image image = null!;
        var host = Build(canvas =>
        {
            image = Ui.Centered("Bar", canvas.Transform, Vector2.Zero, V(400, 100)).AddImage();
            setup(image);
        }, draw);
        // Draws the first frame, so the caller finds it already recorded. The host is handed back
        // undisposed and the caller has to dispose it.
        host.Step();
        return (draw, image, host);
    }

    /// <summary>
    /// Origin 0 fills from the left or bottom, origin 1 from the right or top. In the second case a
    /// quarter of 400 is 100 pixels, so x runs from 1060 to 1160; the sprite's u range is 0.5 wide,
    /// a quarter of that is 0.125, and it starts at 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 760, 490, 860, 590, 0.5f, 0, 0.125f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 1060, 490, 1160, 590, 0.875f, 0, 0.125f, 1)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 760, 490, 1160, 540, 0.5f, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 760, 540, 1160, 590, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void A_filled_image_draws_its_share_of_the_rectangle_and_of_the_sprite(FillMethod method, int origin, float amount,
        float x0, float y0, float x1, float y1, float u, float v, float uw, float vh)
    {
        // The sprite is the right half of a 200x100 texture: its coordinates run from u 0.5 to 1.
        var sprite = new Sprite(new Texture("t", new Bitmap(200, 100)), new RectF(100, 0, 100, 100));
        var (draw, _, host) = Bar(i =>
        {
            i.Sprite = sprite;
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = amount;
        });
        using var _h = host;
        var q = Assert.Single(draw.Quads);
        Assert.Same(sprite.Texture, q.Texture);
        // Corners run counter-clockwise from the bottom left.
        Assert.Equal(new[] { V(x0, y0), V(x1, y0), V(x1, y1), V(x0, y1) }, q.Corners);
        Assert.Equal(new RectF(u, v, uw, vh), q.Uv);
    }

    [Fact]
    public void A_radial_fill_is_a_fan_from_the_centre_and_nothing_at_zero()
    {
        var (draw, image, host) = Bar(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 0.25f; // from the bottom, clockwise: round to the left edge
        });
        using var _h = host;
        var fan = Assert.Single(draw.Fans);
        // A quarter turn is 90 degrees: the centre, the middle of the bottom edge, the bottom-left
        // corner it sweeps past, and the middle of the left edge.
        var expected = new[] { V(960, 540), V(960, 490), V(760, 490), V(760, 540) };
        Assert.Equal(expected.Length, fan.Positions.Length);
        for (int i = 0; i < expected.Length; i++) Assert.True(Vector2.Distance(expected[i], fan.Positions[i]) < 0.01f, $"point {i}: {fan.Positions[i]}");
        // Both triangles share point 0, the centre.
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, fan.Indices);

        image.FillAmount = 1f;
        host.Step();
        // The centre is the seventh point besides those listed; the start point is repeated to
        // close the circle.
        Assert.Equal(7, draw.Fans[0].Positions.Length); // the start point, four corners, back to the start

        image.FillAmount = 0f;
        host.Step();
        Assert.Empty(draw.Fans);
        Assert.Empty(draw.Quads);
        image.FillAmount = 1.5f;
        // The amount is limited to 1 as soon as it is set, with no frame in between.
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void Later_siblings_and_higher_canvases_draw_on_top_and_masks_clip_their_children()
    {
        var draw = new RecordingDrawList();
        using var host = Build(canvas =>
        {
            // Overlay is created before the other widgets but has the higher sorting order, so its
            // text must come last.
            var top = Ui.CreateCanvas("Overlay", sortingOrder: 5);
            Ui.Centered("OnTop", top.Transform, Vector2.Zero, V(10, 10)).AddText("over", null, 20);
            var view = Ui.Centered("View", canvas.Transform, Vector2.Zero, V(200, 100));
            view.AddImage();
            view.AddComponent<Mask>().ShowMaskGraphic = false;
            Ui.Centered("A", view.Transform, Vector2.Zero, V(10, 10)).AddText("a", null, 20);
            Ui.Centered("B", view.Transform, Vector2.Zero, V(10, 10)).AddText("b", null, 20);
            Ui.Centered("After", canvas.Transform, Vector2.Zero, V(10, 10)).AddText("after", null, 20);
        }, draw);
        host.Step();
        // The clip is View's own rectangle: 960 - 100 = 860, 540 - 50 = 490, then its size. It is
        // popped before After, a sibling of View, is drawn.
        Assert.Equal(new[] { "push:860,490,200,100", "text:a", "text:b", "pop", "text:after", "text:over" }, draw.Ops);
    }

    [Fact]
    public void A_label_wraps_at_its_width_breaks_at_newlines_and_hides_its_markup()
    {
        // The measurer without a font gives glyphs half the size wide: 10 px at size 20.
        var draw = new RecordingDrawList();
        Text label = null!;
        using var host = Build(canvas =>
        {
            label = Ui.Centered("Label", canvas.Transform, Vector2.Zero, V(120, 200))
                .AddText("<b>Hello</b> <color=#ff0000>big</color> world\n<size=30>second</size>", null, 20, Color.Black, TextAnchor.UpperLeft);
        }, draw);
        host.Step();
        // "Hello big" is 9 glyphs, or 90 pixels. Adding " world" makes 15 glyphs, or 150, which is
        // over the width of 120, so the line breaks there. Markup takes up no width.
        Assert.Equal(new[] { "Hello big", "world", "second" }, draw.Texts.Select(t => t.Text));
        // Lines run down from the rectangle's top-left corner (900, 640), one line height (24) apart.
        Assert.Equal(V(900, 640), draw.Texts[0].Position);
        Assert.Equal(V(900, 616), draw.Texts[1].Position);

        label.Alignment = TextAnchor.LowerRight;
        host.Step();
        // The label's right edge is 1020 and its bottom 440. "second" is 6 glyphs of 10 pixels, so
        // it starts at 960: the size markup around it does not widen it. Its top is one line
        // height above the bottom.
        Assert.Equal(V(1020 - 60, 440 + 24), draw.Texts[2].Position);

        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 8;
        label.ResizeTextMaxSize = 60;
        label.text = "one two three four five six seven eight nine ten";
        host.Step();
        // The maximum of 60 cannot fit: lines would be 72 pixels high, leaving room for two in
        // 200, far too few for this text. The size has to come out below it.
        Assert.InRange(label.LaidOutSize, 8, 59);
        // Line height is 1.2 times the size, as 24 is to 20; the extra 0.01 allows for float
        // rounding.
        Assert.True(label.Lines.Count * label.LaidOutSize * 1.2f <= 200.01f);
    }
}
