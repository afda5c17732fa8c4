namespace Game.UI;

/// <summary>
/// The numbers of the snapping carousel: where the content rests for each cell, which cell a content
/// position belongs to, and how large and how bright a cell is drawn at a distance from its rest.
/// </summary>
public static class SnapCarouselMath
{
    /// <summary>The content's length along the list for <paramref name="count"/> cells.</summary>
    public static float ContentLength(int count, float cell, float spacing) => cell * count + spacing * (count - 1);

    /// <summary>Rest positions, one per cell: symmetric about 0, one step (cell + spacing) apart, the first the highest.</summary>
    public static void FillSnapPositions(List<float> into, int count, float cell, float spacing)
    {
        if (count <= 0) return;
        float first = ContentLength(count, cell, spacing) / 2 - cell / 2;
        into.Add(first);
        for (int i = 1; i < count; i++) into.Add(into[i - 1] - (cell + spacing));
    }

    /// <summary>The first snap index whose half-step window holds <paramref name="p"/>; -1 when none does.</summary>
    public static int FindSnapIndex(IReadOnlyList<float> snaps, float p, float halfStep)
    {
        for (int i = 0; i < snaps.Count; i++)
            if (snaps[i] - halfStep - 1 < p && p <= snaps[i] + halfStep) return i;
        return -1;
    }

    /// <summary>Focused size at the rest position, falling linearly to the unfocused size one step away, never below it.</summary>
    public static float FocusScale(float distance, float focused, float unfocused, float step) =>
        MathF.Max(unfocused, MathF.Abs(focused - distance * (focused - unfocused) / step));

    /// <summary>Brightness: 1 at the rest position, <paramref name="shade"/> one step away.</summary>
    public static float Shade(float distance, float shade, float step) => MathF.Abs(1 - distance * (1 - shade) / step);
}
