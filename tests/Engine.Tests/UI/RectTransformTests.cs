/*
 * Checks how anchors, pivot, offsets and size turn into rectangles on a 1920x1080 canvas whose y
 * axis points up. Each test builds its widgets in a callback that runs before Build returns, then
 * reads the results straight away without stepping a frame, so the transforms must recompute on
 * demand. The theory covers fixed layouts, and the facts change a live hierarchy step by step, so
 * their later numbers depend on the earlier assignments.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiTestScene;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Indices 0 and 2 are diagonal opposites, bottom-left and top-right, which serve as minimum
    /// and maximum as long as the rectangle is not rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Corners(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    // Widgets placed on a 1920x1080 canvas, or inside a 400x200 panel centred on it (its corners 760,440 to 1160,640).
    [Theory]
    [InlineData(false, .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 50, 910, 515, 1010, 565)]     // centred
    [InlineData(false, 0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 110, 70)]                  // bottom-left corner
    [InlineData(false, 1, 1, 1, 1, 1, 1, -10, -20, 100, 50, 1810, 1010, 1910, 1060)]         // top-right corner
    [InlineData(false, 0, 1, 0, 1, 0, 1, 50, -50, 200, 100, 50, 930, 250, 1030)]             // top-left, pivot top-left
    [InlineData(false, 0, 0, 1, 1, .5f, .5f, 0, 0, -20, -40, 10, 20, 1910, 1060)]            // stretched with margins
    [InlineData(false, 0, 1, 1, 1, .5f, 1, 0, -10, 0, 100, 0, 970, 1920, 1070)]              // top bar across
    [InlineData(true, 0, 0, .5f, 1, .5f, .5f, 0, 0, 0, 0, 760, 440, 960, 640)]               // left half of the panel
    [InlineData(true, 1, 0, 1, 0, 1, 0, 0, 0, 50, 50, 1110, 440, 1160, 490)]                 // panel's bottom-right corner
    [InlineData(true, .5f, .5f, .5f, .5f, 0, 0, 10, 10, 20, 20, 970, 550, 990, 570)]         // pivot at its own corner
    public void Anchors_pivot_and_offsets_give_the_world_corners(bool inPanel,
        float aminX, float aminY, float amaxX, float amaxY, float pivX, float pivY,
        float posX, float posY, float sizeX, float sizeY,
        float minX, float minY, float maxX, float maxY)
    {
        // Filled in by the callback while the scene loads inside Build, hence the null-forgiving
        // uses below.
        RectTransform? rt = null;
        using var host = Build(canvas =>
        {
            var parent = inPanel ? Ui.Centered("Panel", canvas.Transform, Vector2.Zero, V(400, 200)).Transform : canvas.Transform;
            // Size is added to the span between the anchors. In the stretched row the span is
            // 1920x1080, so a size of -20,-40 leaves 1900x1040 about the centre 960,540, which is
            // 10..1910 across and 20..1060 up.
            rt = Ui.Create("W", parent, V(aminX, aminY), V(amaxX, amaxY), V(posX, posY), V(sizeX, sizeY), V(pivX, pivY)).Rect();
        });
        var (min, max) = Corners(rt!);
        AssertNear(V(minX, minY), min);
        AssertNear(V(maxX, maxY), max);
        // Position is the pivot's place on screen, not the centre. With pivot 0,1 the box 50..250
        // by 930..1030 reports 50,1030.
        AssertNear(V(pivX * (maxX - minX) + minX, pivY * (maxY - minY) + minY), new Vector2(rt!.Position.X, rt.Position.Y));
    }

    [Fact]
    public void Offsets_size_and_position_set_directly_move_the_right_edges()
    {
        RectTransform panel = null!, score = null!, child = null!;
        using var host = Build(canvas =>
        {
            panel = Ui.Stretch("Panel", canvas.Transform).Rect();
            score = Ui.Create("Score", panel, Anchors.TopRight, Anchors.TopRight, V(-100, -50), V(100, 50)).Rect();
            child = Ui.Stretch("Child", panel, 10, 10, 10, 10).Rect();
        });

        panel.OffsetMax = V(0, -75); // top edge 75 below the top anchor, right edge flush
        AssertNear(V(0, 0), Corners(panel).Min);
        AssertNear(V(1920, 1005), Corners(panel).Max);
        // Children follow their parent's new rectangle.
        AssertNear(V(1910, 995), Corners(child).Max);
        // The panel's top-right corner is now 1920,1005. The score's pivot sits 100 left of it and
        // 50 below, at 1820,955, and half of 100x50 on top of that gives 1870,980.
        AssertNear(V(1870, 980), Corners(score).Max);

        // Moving one edge changes both size and anchored position: the width grows from 100 to
        // 270, and the centred pivot shifts by half of the 170, from 1820 to 1905.
        score.OffsetMax += V(170, 0); // the right edge moves, the left stays
        AssertNear(V(2040, 980), Corners(score).Max);
        AssertNear(V(1770, 930), Corners(score).Min);
        score.SizeDelta = V(185, 75); // about the pivot, now at x 1905
        AssertNear(V(1905 + 92.5f, 955 + 37.5f), Corners(score).Max);

        score.AnchoredPosition = V(-200, -100);
        AssertNear(V(1920 - 200, 1005 - 100), new Vector2(score.Position.X, score.Position.Y));

        // Moving by screen position (as drag games do) updates the anchored position.
        score.Position = new Vector3(500, 400, 0);
        // The anchored position is measured from the anchor point, the panel's top-right corner at
        // 1920,1005, so it comes out as -1420,-605.
        AssertNear(V(500 - 1920, 400 - 1005), score.AnchoredPosition);
        AssertNear(V(500, 400), new Vector2(score.Position.X, score.Position.Y));
    }

    [Fact]
    public void Re_parenting_keeps_the_screen_position_and_a_scaled_parent_scales_its_children()
    {
        RectTransform a = null!, b = null!, item = null!;
        using var host = Build(canvas =>
        {
            a = Ui.Create("A", canvas.Transform, Anchors.BottomLeft, Anchors.BottomLeft, V(300, 300), V(200, 200)).Rect();
            b = Ui.Create("B", canvas.Transform, Anchors.TopRight, Anchors.TopRight, V(-300, -300), V(200, 200)).Rect();
            item = Ui.Centered("Item", a, V(20, 10), V(50, 50)).Rect();
        });
        // The item sits 20,10 from A's centre at 300,300. Keeping it at 320,310 under B, whose
        // centre is 1620,780, means its anchored position has to become -1300,-470.
        item.SetParent(b, worldPositionStays: true);
        AssertNear(V(320, 310), new Vector2(item.Position.X, item.Position.Y));
        AssertNear(V(320 - 1620, 310 - 780), item.AnchoredPosition);

        b.LocalScale = new Vector3(2, 2, 1);
        var (min, max) = Corners(b);
        Assert.Equal(400f, max.X - min.X, 3);
        // Doubling B's scale doubles the item's distance from B's pivot, which puts its centre at
        // -980,-160. That is off the screen, so the hit test has to be plain geometry with no
        // clipping to the canvas.
        Assert.True(item.ContainsScreenPoint(new Vector2(1620 + (320 - 1620) * 2, 780 + (310 - 780) * 2)));
    }
}
