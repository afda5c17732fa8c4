/*
 * Checks how DynamicContentSize resizes a content rectangle around its children and places them in
 * a column or a row. Build loads a one-scene host and returns it with the sizer and the content;
 * the caller owns the host and must dispose it. Each test then calls SetSizeAndChildern and steps
 * one frame, because the new layout only shows after that step.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

public class DynamicContentSizeTests
{
    private static (HeadlessHost Host, DynamicContentSize Sizer, RectTransform Content) Build(bool vertical, params float[] childSizes)
    {
        var host = new HeadlessHost();
        DynamicContentSize? sizer = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            var canvas = Ui.CreateCanvas();
            var content = Ui.Centered("Content", canvas.Transform, Vector2.Zero, new Vector2(300, 400));
            // Offset, double scale and unequal sizes are deliberately wrong for a finished layout,
            // so the assertions pass only if the sizer overwrites them.
            for (int i = 0; i < childSizes.Length; i++)
                Ui.Centered("Item" + i, content.Transform, new Vector2(7, 9), new Vector2(childSizes[i] + 5, childSizes[i])).Transform.LocalScale = new Vector3(2, 2, 1);
            // For a row, the requested size moves to the X axis, and 33 becomes a height the sizer
            // has to replace.
            if (!vertical)
                foreach (var child in content.Transform.Children) ((RectTransform)child).SizeDelta = new Vector2(((RectTransform)child).SizeDelta.Y, 33);
            sizer = content.AddComponent<DynamicContentSize>();
            sizer.isVertical = vertical;
        });
        host.Runtime.Scenes.LoadNow(0);
        return (host, sizer!, (RectTransform)sizer!.Transform);
    }

    [Fact]
    public void A_column_of_three_fits_the_content_and_is_placed_from_the_top()
    {
        var (host, sizer, content) = Build(true, 50, 70, 20);
        using var _ = host;
        sizer.SetSizeAndChildern();
        Assert.Equal(new Vector2(300, 400), content.Size);   // laid out only at the end of the frame
        host.Step();
        // Only the first child's 50 counts, not 70 or 20: three items and four gaps of 10 make 3 *
        // 50 + 4 * 10 = 190. The first centre is at 190 / 2 - 10 - 25 = 60, and the next ones
        // follow 60 apart.
        Assert.Equal(new Vector2(300, 190), content.Size);
        Assert.Equal(new[] { 60f, 0f, -60f }, content.Children.Select(c => c.LocalPosition.Y));
        Assert.All(content.Children, c =>
        {
            Assert.Equal(new Vector2(300, 50), ((RectTransform)c).Size);
            Assert.Equal(Vector3.One, c.LocalScale);
            Assert.Equal(0f, c.LocalPosition.X);
        });
    }

    [Fact]
    public void A_row_is_placed_from_the_right()
    {
        var (host, sizer, content) = Build(false, 40, 90);
        using var _ = host;
        sizer.itemSpacing = 5;
        sizer.SetSizeAndChildern();
        host.Step();
        // Two items of 40 and three gaps of 5 make 95; the first child is centred at 95 / 2 - 5 -
        // 20 = 22.5, on the right.
        Assert.Equal(new Vector2(95, 400), content.Size);
        Assert.Equal(new[] { 22.5f, -22.5f }, content.Children.Select(c => c.LocalPosition.X));
        Assert.All(content.Children, c => Assert.Equal(new Vector2(40, 400), ((RectTransform)c).Size));
    }

    [Fact]
    public void One_child_is_centred_with_a_gap_on_each_side_and_none_changes_nothing()
    {
        var (host, sizer, content) = Build(true, 50);
        using var _ = host;
        sizer.SetSizeAndChildern();
        host.Step();
        // 50 plus a gap of 10 at both ends.
        Assert.Equal(70f, content.Size.Y);
        Assert.Equal(0f, content.GetChild(0).LocalPosition.Y);

        var (host2, empty, content2) = Build(true);
        using var __ = host2;
        empty.SetSizeAndChildern();
        host2.Step();
        Assert.Equal(new Vector2(300, 400), content2.Size);
    }
}
