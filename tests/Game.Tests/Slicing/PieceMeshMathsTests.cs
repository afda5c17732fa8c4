/*
 * Checks the two static calculations SlicedSprite uses for a piece's mesh: texture coordinates for
 * its vertices and the triangle index list. Both work on plain arrays, so no scene or stage is
 * needed. Each table row names its inputs and the exact result, in vertex order.
 */
using System.Numerics;
using Game.Slicing;

namespace Game.Tests.Slicing;

public class PieceMeshMathsTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    private static readonly Vector2[] UnitSquare = [V(-0.5f, -0.5f), V(0.5f, -0.5f), V(0.5f, 0.5f), V(-0.5f, 0.5f)];

    /// <summary>
    /// A point is divided by the sprite's size, shifted by 0.5 and scaled into min..max. In the
    /// atlas row x = 0.32 gives 0.32 / 0.64 + 0.5 = 1, hence u = 0.5, and y = 0 gives 0.5, hence v
    /// = 0.125. A quarter turn swaps the two axes.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2, Vector2, Vector2, bool, bool, bool, Vector2[]> UvCases => new()
    {
        { "whole texture", UnitSquare, V(0, 0), V(1, 1), V(1, 1), false, false, false, [V(0, 0), V(1, 0), V(1, 1), V(0, 1)] },
        // Pixels 64..128 by 0..32 of a 256 x 128 texture; the sprite is 0.64 x 0.32 units at 100 pixels a unit.
        { "atlas rectangle", [V(0.32f, 0), V(-0.32f, -0.16f), V(0, 0.16f)], V(0.25f, 0), V(0.5f, 0.25f), V(0.64f, 0.32f), false, false, false,
            [V(0.5f, 0.125f), V(0.25f, 0), V(0.375f, 0.25f)] },
        { "mirrored sideways", UnitSquare, V(0, 0), V(1, 1), V(1, 1), false, true, false, [V(1, 0), V(0, 0), V(0, 1), V(1, 1)] },
        { "mirrored upside down", UnitSquare, V(0, 0), V(1, 1), V(1, 1), false, false, true, [V(0, 1), V(1, 1), V(1, 0), V(0, 0)] },
        { "quarter turn", UnitSquare, V(0, 0), V(1, 1), V(1, 1), true, false, false, [V(0, 0), V(0, 1), V(1, 1), V(1, 0)] },
        { "beyond the picture, not clamped", [V(1, 0)], V(0, 0), V(1, 1), V(1, 1), false, false, false, [V(1.5f, 0.5f)] },
    };

    [Theory]
    [MemberData(nameof(UvCases))]
    public void Texture_coordinates_point_at_the_part_of_the_picture_the_piece_covers(
        string name, Vector2[] points, Vector2 min, Vector2 max, Vector2 size, bool rotated, bool h, bool v, Vector2[] expected)
    {
        var uvs = new Vector2[points.Length];
        SlicedSprite.ComputeTextureCoordinates(points, min, max, size, rotated, h, v, uvs);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], uvs[i]) < 1e-5f, $"{name}: vertex {i} is {uvs[i]}, not {expected[i]}");
        }
    }

    /// <summary>
    /// The list holds 3 indices per vertex: n - 2 real triangles and two of zeros. Four vertices
    /// give 12 indices, two give only the 6 zeros. The order 0, 2, 1 runs against the outline's own
    /// order.
    /// </summary>
    public static TheoryData<int, int[]> FanCases => new()
    {
        { 4, [0, 2, 1, 0, 3, 2, 0, 0, 0, 0, 0, 0] },
        { 3, [0, 2, 1, 0, 0, 0, 0, 0, 0] },
        { 5, [0, 2, 1, 0, 3, 2, 0, 4, 3, 0, 0, 0, 0, 0, 0] },
        { 2, [0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(FanCases))]
    public void Triangles_fan_from_the_first_vertex_and_end_in_two_empty_triangles(int vertexCount, int[] expected)
    {
        Assert.Equal(expected, SlicedSprite.BuildFanTriangles(vertexCount));
    }
}
