namespace Engine.Physics;

/// <summary>
/// Which of two objects is drawn later, and so lies on top, by hierarchy: a child after its parent,
/// a later sibling after an earlier one.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Positive when <paramref name="a"/> is drawn after <paramref name="b"/>.</summary>
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        Transform x = a, y = b;
        for (int d = da; d > db; d--) x = x.Parent!;
        for (int d = db; d > da; d--) y = y.Parent!;
        if (x == y) return da > db ? 1 : -1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
