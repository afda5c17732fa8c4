using System.Numerics;

namespace Game.Slicing;

// How a line cut divides a convex outline: both pieces share the chord from the entry to the exit
// point, and every vertex goes to the side of the directed cut line it lies on.
public static partial class SpriteCutter
{
    /// <summary>
    /// Fills <paramref name="first"/> with the entry, the exit and the vertices left of the line
    /// <paramref name="localStart"/> to <paramref name="localEnd"/>, and <paramref name="second"/>
    /// with the entry, the exit and the rest; a vertex exactly on the line goes to the second only.
    /// Then both are put into outline order. All points are in the sprite's local space.
    /// </summary>
    internal static void SplitOutline(
        Vector2[] outline, Vector2 localStart, Vector2 localEnd, Vector2 entry, Vector2 exit,
        out List<Vector2> first, out List<Vector2> second)
    {
        var left = new List<Vector2>(outline.Length + 2) { entry, exit };
        var right = new List<Vector2>(outline.Length + 2) { entry, exit };
        foreach (Vector2 vertex in outline)
        {
            if (CalculateDeterminant2x3(localStart, localEnd, vertex) > 0f) left.Add(vertex);
            else right.Add(vertex);
        }
        first = new List<Vector2>(ArrangeVertices(left));
        second = new List<Vector2>(ArrangeVertices(right));
    }
}
