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

    /// <summary>
    /// Positive when shape <paramref name="a"/> lies above <paramref name="b"/>: on the canvas the one
    /// drawn later; in the world the one nearer the camera (smaller z), then the one drawn later.
    /// </summary>
    public static int CompareTop(Collider2D a, Collider2D b, PhysicsSpace space)
    {
        if (space == PhysicsSpace.World)
        {
            float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
            if (za != zb) return za < zb ? 1 : -1;
        }
        return Compare(a.Transform, b.Transform);
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
