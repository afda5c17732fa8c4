using System.Numerics;

namespace Game.Slicing;

// The texture coordinates and triangles of a piece's mesh, kept apart from the component so that
// they can be worked out (and checked) without a scene.
public sealed partial class SlicedSprite
{
    /// <summary>
    /// Maps each outline point into the source sprite's texture rectangle. The picture is taken as
    /// centred on the object's origin with the size of <paramref name="spriteSize"/>, so a piece keeps
    /// showing exactly the part of the picture it covered. Points beyond the picture map beyond the
    /// rectangle; nothing is clamped.
    /// </summary>
    internal static void ComputeTextureCoordinates(
        ReadOnlySpan<Vector2> points, Vector2 minCoords, Vector2 maxCoords, Vector2 spriteSize,
        bool rotated, bool hFlipped, bool vFlipped, Span<Vector2> uvs)
    {
        Vector2 range = maxCoords - minCoords;
        for (int i = 0; i < points.Length; i++)
        {
            float s = points[i].X / spriteSize.X + 0.5f;
            float t = points[i].Y / spriteSize.Y + 0.5f;
            if (hFlipped) s = 1f - s;
            if (vFlipped) t = 1f - t;
            uvs[i] = rotated
                ? new Vector2(minCoords.X + range.X * t, maxCoords.Y - range.Y * (1f - s))
                : new Vector2(minCoords.X + range.X * s, minCoords.Y + range.Y * t);
        }
    }

    /// <summary>
    /// A fan from vertex 0 over a convex outline of <paramref name="vertexCount"/> points, in an array
    /// of three entries per vertex: the fan fills the front and the last six entries stay zero.
    /// </summary>
    internal static int[] BuildFanTriangles(int vertexCount)
    {
        var triangles = new int[3 * vertexCount];
        if (vertexCount < 3) return triangles;
        int k = 0;
        for (int i = 2; i < vertexCount; i++)
        {
            triangles[k++] = 0;
            triangles[k++] = i;
            triangles[k++] = i - 1;
        }
        return triangles;
    }
}
