using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Vertex buffers that renderers fill just before handing them to the draw list, which consumes them
/// at once. One set per thread serves every renderer, so an effect cloned for a few frames does not
/// grow buffers of its own each time it is drawn for the first time.
/// </summary>
internal static class DrawScratch
{
    [ThreadStatic] private static Vector2[]? s_positions;
    [ThreadStatic] private static Vector2[]? s_uvs;
    [ThreadStatic] private static Color[]? s_colors;
    [ThreadStatic] private static int[]? s_indices;

    public static Vector2[] Positions(int count) => Grow(ref s_positions, count);
    public static Vector2[] Uvs(int count) => Grow(ref s_uvs, count);
    public static Color[] Colors(int count) => Grow(ref s_colors, count);
    public static int[] Indices(int count) => Grow(ref s_indices, count);

    private static T[] Grow<T>(ref T[]? buffer, int count)
    {
        if (buffer == null || buffer.Length < count) buffer = new T[Math.Max(count, Math.Max(64, (buffer?.Length ?? 0) * 2))];
        return buffer;
    }
}
