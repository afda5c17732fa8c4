/*
 * Pins down the plane geometry behind SpriteCutter: triangulation, areas, side-of-line and
 * containment tests, convexity, and the ordering of loose points into an outline. The helpers are
 * called directly on small outlines whose results can be worked out by hand, without a scene. With
 * y pointing up, a counter-clockwise outline has a positive Area, while Triangulate returns
 * clockwise triangles for simple outlines of either winding. Several tests share the static
 * outlines, so a helper that changed its input array would disturb the others.
 */
using System.Numerics;
using Game.Slicing;

namespace Game.Tests.Slicing;

public class GeometryTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The same four corners in opposite order, so the signed areas are 1 and -1.
    /// </summary>
    private static readonly Vector2[] SquareCcw = [V(0, 0), V(1, 0), V(1, 1), V(0, 1)];
    private static readonly Vector2[] SquareCw = [V(0, 0), V(0, 1), V(1, 1), V(1, 0)];
    // Points right, with its reflex corner at (1, 1).
    private static readonly Vector2[] ArrowHead = [V(0, 0), V(2, 1), V(0, 2), V(1, 1)];

    /// <summary>
    /// Sine for x and cosine for y start the circle at (0, 1) and run it clockwise: k = 8 gives (1,
    /// 0). The 32 steps of 11.25 degrees make a full turn without repeating the first point.
    /// </summary>
    private static Vector2[] Circle32()
    {
        var points = new Vector2[32];
        for (int k = 0; k < 32; k++)
            points[k] = V(MathF.Sin(k * MathF.PI / 16), MathF.Cos(k * MathF.PI / 16));
        return points;
    }

    /// <summary>
    /// Expected values are indices into the points, three per triangle. For the counter-clockwise
    /// triangle, 1, 0, 2 means (1, 0), (0, 0), (0, 1), which runs clockwise. The exact order is
    /// compared, so another valid split of the square would fail. Too few or collinear points give
    /// an empty result.
    /// </summary>
    public static TheoryData<string, Vector2[], int[]> TriangulateCases => new()
    {
        { "none", [], [] },
        { "one point", [V(0, 0)], [] },
        { "two points", [V(0, 0), V(1, 0)], [] },
        { "ccw triangle", [V(0, 0), V(1, 0), V(0, 1)], [1, 0, 2] },
        { "cw triangle", [V(0, 0), V(0, 1), V(1, 0)], [1, 2, 0] },
        { "ccw unit square", SquareCcw, [3, 2, 1, 1, 0, 3] },
        { "cw unit square", SquareCw, [0, 1, 2, 2, 3, 0] },
        { "collinear", [V(0, 0), V(1, 0), V(2, 0), V(3, 0)], [] },
    };

    [Theory]
    [MemberData(nameof(TriangulateCases))]
    public void Triangulate_gives_the_documented_triangles(string name, Vector2[] points, int[] expected)
    {
        Assert.True(expected.SequenceEqual(SpriteCutter.Triangulate(points)),
            name + ": " + string.Join(", ", SpriteCutter.Triangulate(points)));
    }

    public static TheoryData<string, Vector2[]> SimpleOutlines => new()
    {
        { "ccw square", SquareCcw },
        { "cw square", SquareCw },
        { "arrow-head", ArrowHead },
        { "circle of 32", Circle32() },
        { "kite", [V(0, -1.16f), V(1.16f, -0.2f), V(0, 1.16f), V(-1.16f, -0.2f)] },
    };

    [Theory]
    [MemberData(nameof(SimpleOutlines))]
    public void Triangulate_covers_a_simple_outline_with_clockwise_triangles(string name, Vector2[] points)
    {
        int[] indices = SpriteCutter.Triangulate(points);

        // A simple outline of n points splits into n - 2 triangles: 2 for the arrow-head, 30 for
        // the circle.
        Assert.Equal(3 * (points.Length - 2), indices.Length);
        float total = 0f;
        for (int i = 0; i < indices.Length; i += 3)
        {
            float area = SpriteCutter.Area([points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]]);
            Assert.True(area < 0f, name + ": triangle " + i / 3 + " is not clockwise");
            // Clockwise areas are negative, so subtracting them builds up a positive total.
            total -= area;
        }
        // Equal totals show that the triangles fill the outline; a triangle across the
        // arrow-head's notch would upset the sum.
        Assert.Equal(Math.Abs(SpriteCutter.Area(points)), total, 3);
    }

    [Fact]
    public void Triangulate_returns_the_ears_found_so_far_when_the_outline_cannot_be_clipped()
    {
        // A bow-tie: two ears come off, then the last three points turn the wrong way.
        Vector2[] bowTie = [V(0, 0), V(2, 2), V(2, 0), V(1, 1), V(0, 2)];
        int[] indices = SpriteCutter.Triangulate(bowTie);

        Assert.NotEmpty(indices);
        // Five points would need 9 indices for a full result, so fewer means that clipping stopped
        // early.
        Assert.True(indices.Length < 3 * (bowTie.Length - 2));
        // The two lobes of the bow-tie cancel to a signed area of 0. Its ears come out
        // counter-clockwise, unlike the triangles of simple outlines.
        for (int i = 0; i < indices.Length; i += 3)
            Assert.True(SpriteCutter.Area([bowTie[indices[i]], bowTie[indices[i + 1]], bowTie[indices[i + 2]]]) > 0f);
    }

    [Fact]
    public void Areas_are_signed_by_winding_for_arrays_and_unsigned_for_lists()
    {
        Assert.Equal(1f, SpriteCutter.Area(SquareCcw));
        Assert.Equal(-1f, SpriteCutter.Area(SquareCw));
        Assert.Equal(0f, SpriteCutter.Area([]));
        Assert.Equal(1f, SpriteCutter.GetArea([.. SquareCcw]));
        Assert.Equal(1f, SpriteCutter.GetArea([.. SquareCw]));
        // The arrow-head's area is 1 as well: its terms 4 and -2 add up to 2, which is halved.
        Assert.Equal(1f, SpriteCutter.GetArea([.. ArrowHead]));
    }

    [Fact]
    public void Determinants_tell_the_side_of_the_directed_line()
    {
        // 1 * 4 - 2 * 3 = -2. In the three-point form below, a point left of the directed line
        // gives a positive value, reversing the line flips the sign, and a point on it gives 0.
        Assert.Equal(-2f, SpriteCutter.CalculateDeterminant2x2(V(1, 2), V(3, 4)));
        Assert.True(SpriteCutter.CalculateDeterminant2x3(V(-10, 0), V(10, 0), V(0, 0.5f)) > 0f);
        Assert.True(SpriteCutter.CalculateDeterminant2x3(V(10, 0), V(-10, 0), V(0, 0.5f)) < 0f);
        Assert.Equal(0f, SpriteCutter.CalculateDeterminant2x3(V(-10, 0), V(10, 0), V(3, 0)));
        // Equal to the cross product (end - start) x (point - start).
        Assert.Equal(2f * 3f - 1f * 1f, SpriteCutter.CalculateDeterminant2x3(V(1, 1), V(3, 2), V(2, 4)));
    }

    [Theory]
    [InlineData(0.5f, 0f, true)]   // on an edge
    [InlineData(1f, 0f, true)]     // a corner
    [InlineData(0.25f, 0.25f, true)]
    [InlineData(0.6f, 0.6f, false)]
    [InlineData(-0.1f, 0.5f, false)]
    public void InsideTriangle_counts_edges_and_corners_as_inside(float x, float y, bool inside)
    {
        // The third side is the line x + y = 1, so (0.6, 0.6) with a sum of 1.2 lies just beyond
        // it.
        Assert.Equal(inside, SpriteCutter.InsideTriangle(V(0, 0), V(1, 0), V(0, 1), V(x, y)));
    }

    [Fact]
    public void Snip_accepts_only_strictly_convex_empty_corners()
    {
        // The fifth point counts only in the call that passes 5 as the number of vertices.
        Vector2[] points = [V(0, 0), V(1, 0), V(1, 1), V(0, 1), V(0.5f, 0.5f)];
        int[] order = [0, 1, 2, 3];
        Assert.True(SpriteCutter.Snip(points, 0, 1, 2, 4, order));
        Assert.False(SpriteCutter.Snip(points, 2, 1, 0, 4, order));         // clockwise corner
        // The numbers 0, 1, 2 are positions in the order array, here points 0, 1 and 3. Point 4
        // lies on the edge from (1, 0) to (0, 1), and since edges count as inside, the corner is
        // not empty.
        Assert.False(SpriteCutter.Snip(points, 0, 1, 2, 5, [0, 1, 3, 4, 2])); // (0.5, 0.5) lies on the corner's diagonal
        // A straight corner encloses no area and is refused too.
        Assert.False(SpriteCutter.Snip([V(0, 0), V(1, 0), V(2, 0)], 0, 1, 2, 3, [0, 1, 2]));
    }

    /// <summary>
    /// The notch point (0.5, 1) lies between the arrow's two tails, inside its convex hull but
    /// outside the outline, so a test against the hull alone would get it wrong.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2[], bool> PointInPolygonCases => new()
    {
        { "empty outline", V(0, 0), [], false },
        { "centre, ccw", V(0.5f, 0.5f), SquareCcw, true },
        { "centre, cw", V(0.5f, 0.5f), SquareCw, true },
        { "outside", V(1.5f, 0.5f), SquareCcw, false },
        { "in the arrow's notch", V(0.5f, 1f), ArrowHead, false },
        { "in the arrow", V(1.5f, 1f), ArrowHead, true },
    };

    [Theory]
    [MemberData(nameof(PointInPolygonCases))]
    public void IsPointInsidePolygon_uses_the_winding_number(string name, Vector2 pos, Vector2[] outline, bool inside)
    {
        Assert.True(inside == SpriteCutter.IsPointInsidePolygon(pos, outline), name);
    }

    /// <summary>
    /// Several outlines appear again with another starting corner, because the answer must not
    /// depend on where the list begins. Two vertices and collinear points count as convex here;
    /// AreVerticesAcceptable turns them down by count and area.
    /// </summary>
    public static TheoryData<string, Vector2[], bool> ConvexCases => new()
    {
        { "ccw square", SquareCcw, true },
        { "cw square", SquareCw, true },
        { "two vertices", [V(0, 0), V(1, 0)], true },
        { "arrow-head", ArrowHead, false },
        { "arrow-head, reflex corner first", [ArrowHead[3], ArrowHead[0], ArrowHead[1], ArrowHead[2]], false },
        { "straight corner in the middle", [V(0, 0), V(0.5f, 0), V(1, 0), V(1, 1), V(0, 1)], true },
        { "square, first corner straight", [V(0.5f, 0), V(1, 0), V(1, 1), V(0, 1), V(0, 0)], true },
        // The first corner has no turning direction, which must not let a concave outline pass.
        { "arrow-head, first corner straight", [V(1, 0.5f), V(2, 1), V(0, 2), V(1, 1), V(0, 0)], false },
        { "all collinear", [V(0, 0), V(1, 0), V(2, 0)], true },
    };

    [Theory]
    [MemberData(nameof(ConvexCases))]
    public void IsConvex_checks_that_all_corners_turn_one_way(string name, Vector2[] outline, bool convex)
    {
        Assert.True(convex == SpriteCutter.IsConvex([.. outline]), name);
    }

    [Fact]
    public void ArrangeVertices_lists_lower_then_upper_chain_and_sorts_the_input()
    {
        // The leftmost point (0, 0) and the rightmost (2, 0) split the rest: (1, -1) lies below
        // their line and (1, 1) above. The lower chain runs left to right and the upper one back,
        // which makes the outline counter-clockwise.
        List<Vector2> vertices = [V(2, 0), V(0, 0), V(1, 1), V(1, -1)];

        Vector2[] outline = SpriteCutter.ArrangeVertices(vertices);

        Assert.Equal([V(0, 0), V(1, -1), V(2, 0), V(1, 1)], outline);
        // The caller's own list is reordered. Only X is compared, since the two points at X = 1
        // tie and their order is not fixed.
        Assert.Equal([0f, 1f, 1f, 2f], vertices.Select(v => v.X));
    }

    [Fact]
    public void ArrangeVertices_puts_points_on_the_left_right_line_in_the_upper_chain()
    {
        // With only the two end points both chains are empty and the ends alone remain. In the
        // next case (1, 0) lies on the line between the ends, so it comes after (3, 0), on the way
        // back.
        Assert.Equal([V(0, 0), V(3, 0)], SpriteCutter.ArrangeVertices([V(3, 0), V(0, 0)]));
        Assert.Equal([V(0, 0), V(2, -1), V(3, 0), V(1, 0)],
            SpriteCutter.ArrangeVertices([V(1, 0), V(3, 0), V(2, -1), V(0, 0)]));
    }

    [Fact]
    public void VectorComparer_orders_by_x_only()
    {
        var comparer = new SpriteCutter.VectorComparer();
        // Points with equal X compare as equal whatever their Y. List.Sort is not stable, so code
        // that sorts with this comparer cannot rely on the order of such points.
        Assert.Equal(0, comparer.Compare(V(1, 5), V(1, -5)));
        Assert.Equal(1, comparer.Compare(V(2, 0), V(1, 9)));
        Assert.Equal(-1, comparer.Compare(V(-3, 9), V(1, 0)));
    }
}
