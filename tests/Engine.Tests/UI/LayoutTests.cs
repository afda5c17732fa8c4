/*
 * Checks where layout groups put their children, and how a canvas group affects drawing and
 * pointer input. The layout tests give the children arbitrary sizes or positions, step the host
 * once so that the group arranges them, and compare their centres with screen coordinates worked
 * out from the container. The canvas group test changes one property at a time and lets a tap or a
 * step bring the recorded frame up to date. The screen centre is (960, 540) and y runs up, so
 * distances from a top edge are subtracted.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestScene;

namespace Engine.Tests.UI;

public class LayoutTests
{
    private static Vector2 Centre(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void A_one_row_grid_places_equal_cells_left_to_right_with_spacing()
    {
        RectTransform content = null!;
        using var host = Build(canvas =>
        {
            // Exactly wide enough for the row: 5 cells of 100 and 4 gaps of 20 make 580.
            content = Ui.Centered("Content", canvas.Transform, Vector2.Zero, V(580, 100)).Rect();
            var grid = content.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = V(100, 100);
            grid.Spacing = V(20, 0);
            grid.StartAxis = GridLayoutGroup.Axis.Vertical;
            grid.Constraint = GridLayoutGroup.ConstraintKind.FixedRowCount;
            grid.ConstraintCount = 1;
            // The cells start out small and all in one place, so the sizes and positions found
            // later must come from the grid.
            for (int i = 0; i < 5; i++) Ui.Centered("Cell" + i, content, Vector2.Zero, V(10, 10));
        });
        host.Step();
        for (int i = 0; i < 5; i++)
        {
            // The content's left edge is 960 - 290 = 670, so the first centre is at 720 and the
            // next ones follow at cell plus gap, 120.
            Assert.Equal(V(720 + 120 * i, 540), Centre(content.GetChild(i)));
            Assert.Equal(V(100, 100), ((RectTransform)content.GetChild(i)).Rect.Size);
        }
    }

    /// <summary>
    /// Three columns take 3 * 100 + 2 * 10 = 320 of the 350; a fourth would need 430. Seven
    /// children then fill rows of 3, 3 and 1, also 320 high. Centring shifts the block by (350 -
    /// 320) / 2 = 15, hence 65. With upper-left alignment the block stays at the top left, so the
    /// far column or row is centred at 270, whatever the container has left over.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, GridLayoutGroup.Corner.UpperLeft, 0, 50, 50)]      // child 0 at the top-left cell
    [InlineData(TextAnchor.UpperLeft, GridLayoutGroup.Corner.UpperLeft, 3, 50, 160)]     // three fit across: child 3 starts row two
    [InlineData(TextAnchor.UpperCenter, GridLayoutGroup.Corner.UpperLeft, 0, 65, 50)]    // the 320-wide block centred in 350
    [InlineData(TextAnchor.UpperLeft, GridLayoutGroup.Corner.UpperRight, 0, 270, 50)]    // filled from the right
    [InlineData(TextAnchor.UpperLeft, GridLayoutGroup.Corner.LowerLeft, 0, 50, 270)]     // filled from the bottom row
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows(TextAnchor alignment, GridLayoutGroup.Corner corner,
        int child, float fromLeft, float fromTop)
    {
        RectTransform content = null!;
        using var host = Build(canvas =>
        {
            // 350x400 with its top-left corner at (100, 900) on screen.
            content = Ui.Create("Content", canvas.Transform, Anchors.BottomLeft, Anchors.BottomLeft, V(100, 900), V(350, 400), Anchors.TopLeft).Rect();
            var grid = content.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = V(100, 100);
            grid.Spacing = V(10, 10);
            grid.ChildAlignment = alignment;
            grid.StartCorner = corner;
            for (int i = 0; i < 7; i++) Ui.Centered("Cell" + i, content, Vector2.Zero, V(10, 10));
        });
        host.Step();
        Assert.Equal(V(100 + fromLeft, 900 - fromTop), Centre(content.GetChild(child)));
    }

    [Fact]
    public void A_column_stacks_children_from_the_top_and_skips_inactive_ones()
    {
        RectTransform list = null!;
        using var host = Build(canvas =>
        {
            list = Ui.Centered("List", canvas.Transform, Vector2.Zero, V(300, 400)).Rect(); // top edge at 740
            var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
            column.Spacing = 10;
            // The third value is the padding at the top, the 20 subtracted in both expectations.
            column.Padding = new RectOffset(0, 0, 20, 0);
            column.ChildAlignment = TextAnchor.UpperCenter;
            Ui.Centered("A", list, Vector2.Zero, V(100, 50));
            // Still child number 1 in the hierarchy, which is why B is fetched as child 2 below.
            Ui.Centered("Hidden", list, Vector2.Zero, V(100, 50)).SetActive(false);
            Ui.Centered("B", list, Vector2.Zero, V(200, 80));
        });
        host.Step();
        Assert.Equal(V(960, 740 - 20 - 25), Centre(list.GetChild(0)));
        // The first child's height and a single gap lie above B; the hidden child adds neither
        // height nor spacing. That gives 620.
        Assert.Equal(V(960, 740 - 20 - 50 - 10 - 40), Centre(list.GetChild(2)));
    }
}

public class CanvasGroupTests
{
    [Fact]
    public void A_group_fades_its_branch_and_can_let_the_pointer_through()
    {
        var draw = new RecordingDrawList();
        PressRecorder below = null!, popUp = null!;
        CanvasGroup group = null!;
        using var host = Build(canvas =>
        {
            var b = Ui.Stretch("Game", canvas.Transform);
            b.AddImage(null, Color.White);
            below = b.AddComponent<PressRecorder>();
            var p = Ui.Centered("PopUp", canvas.Transform, Vector2.Zero, V(400, 400));
            group = p.AddComponent<CanvasGroup>();
            Ui.Stretch("Body", p.Transform).AddImage(null, new Color(1, 0, 0, 0.8f));
            // The recorder sits on the child while the group is on its parent, so the group must
            // act on the whole branch.
            popUp = p.Transform.GetChild(0).GameObject.AddComponent<PressRecorder>();
        }, draw);
        group.Alpha = 0.5f;
        host.Tap(V(960, 540));
        // Quad 0 is the game image and quad 1 the pop-up body, whose own alpha of 0.8 is
        // multiplied by the group's 0.5.
        Assert.Equal(0.4f, draw.Quads[1].Tint.A, 4);
        Assert.Equal(3, popUp.Events.Count);
        Assert.Empty(below.Events);

        group.BlocksRaycasts = false;
        host.Tap(V(960, 540));
        Assert.Equal(3, popUp.Events.Count);
        // The pop-up is still drawn at half strength, but the tap now reaches the image behind it.
        Assert.Equal(3, below.Events.Count);

        group.Alpha = 0f;
        host.Step();
        // At zero alpha the body is not drawn at all, rather than drawn transparent, so just the
        // game image remains.
        Assert.Single(draw.Quads);
    }
}
