/*
 * Checks that a text label is drawn so that its anchor point falls on the object. The expected
 * position is worked out from the measured text box, so the test does not depend on the size of
 * particular glyphs.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class TextMeshTests
{
    /// <summary>
    /// The fractions give the anchor's place in the text box, measured from the left edge and from
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void The_anchor_point_of_the_text_sits_on_the_object(TextAnchor anchor, float across, float down)
    {
        TextMesh label = null!;
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            var go = new GameObject("Score");
            go.Transform.Position = new Vector3(1, 1, 0);
            label = go.AddComponent<TextMesh>();
            label.Text = "100";
            label.Anchor = anchor;
            label.CharacterSize = 0.5f;
            label.Color = Color.Yellow;
        });
        using var h = host;
        host.Step();

        var text = Assert.Single(draw.Calls, c => c.Kind == "text");
        Assert.Equal("100", text.Text);
        Assert.Equal(Color.Yellow, text.Tint);
        // Half a unit at 108 px per unit gives a text size of 54 px.
        float size = 0.5f * 108;
        Assert.Equal(size, text.Points[1].X, 3);
        var box = draw.MeasureText(null, "100", size);
        var anchorAt = new Vector2(960 + 108, 540 + 108);
        // The draw position is the top left of the text. For LowerRight it moves a full box width
        // left and, as y grows upwards, a full box height up.
        Assert.Equal(anchorAt.X - box.X * across, text.Points[0].X, 3);
        Assert.Equal(anchorAt.Y + box.Y * down, text.Points[0].Y, 3);
    }
}
