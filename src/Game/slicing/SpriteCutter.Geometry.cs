using System.Numerics;

namespace Game.Slicing;

// The geometry kernel of the slicing service: which side of a cut a vertex falls on, outline
// areas, point-in-outline, convexity, the vertex order of a new piece and the gate a piece must
// pass before it is built. Outlines are implicitly closed and y points up.
public static partial class SpriteCutter
{
    private const float MinimumPieceArea = 0.0001f;

    private static readonly VectorComparer s_VectorComparer = new();

    public static float CalculateDeterminant2x2(Vector2 vectorA, Vector2 vectorB)
    {
        return vectorA.X * vectorB.Y - vectorA.Y * vectorB.X;
    }

    /// <summary>
    /// Positive when <paramref name="point"/> lies left of the directed line
    /// <paramref name="start"/> to <paramref name="end"/>, negative right of it, zero on it.
    /// </summary>
    public static float CalculateDeterminant2x3(Vector2 start, Vector2 end, Vector2 point)
    {
        return start.X * end.Y + end.X * point.Y + start.Y * point.X
             - start.Y * end.X - end.Y * point.X - start.X * point.Y;
    }

    /// <summary>Signed area: positive for a counter-clockwise outline.</summary>
    public static float Area(Vector2[] points)
    {
        int n = points.Length;
        float sum = 0f;
        for (int p = n - 1, q = 0; q < n; p = q++)
        {
            Vector2 a = points[p];
            Vector2 b = points[q];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    /// <summary>Unsigned area of an outline given as a list.</summary>
    public static float GetArea(List<Vector2> vertices)
    {
        int n = vertices.Count;
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector2 previous = vertices[i == 0 ? n - 1 : i - 1];
            Vector2 next = vertices[i + 1 == n ? 0 : i + 1];
            sum += vertices[i].Y * (previous.X - next.X);
        }
        return Math.Abs(sum * 0.5f);
    }

    /// <summary>
    /// Winding-number test; either winding of the outline works. A point exactly on an edge is
    /// decided by the strict comparisons, so it may fall on either side.
    /// </summary>
    public static bool IsPointInsidePolygon(Vector2 pos, Vector2[] polygonPoints)
    {
        int n = polygonPoints.Length;
        int winding = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 vi = polygonPoints[i];
            Vector2 vj = polygonPoints[i + 1 == n ? 0 : i + 1];
            if (vi.Y <= pos.Y)
            {
                if (vj.Y > pos.Y && IsLeft(vi, vj, pos) > 0f) winding++;
            }
            else if (vj.Y <= pos.Y && IsLeft(vi, vj, pos) < 0f)
            {
                winding--;
            }
        }
        return winding != 0;
    }

    private static float IsLeft(Vector2 vi, Vector2 vj, Vector2 pos)
    {
        return (vj.X - vi.X) * (pos.Y - vi.Y) - (pos.X - vi.X) * (vj.Y - vi.Y);
    }

    /// <summary>
    /// True when every corner turns the same way; straight corners are accepted. The outline
    /// needs at least two vertices. A self-intersecting outline whose corners all turn the same
    /// way also passes: only turning direction is looked at.
    /// </summary>
    public static bool IsConvex(List<Vector2> vertices)
    {
        int n = vertices.Count;
        // A straight corner has no turning direction, so the first corner that does turn is the
        // reference. Comparing against a straight first corner would compare against zero and let
        // any outline pass, however concave.
        float reference = Corner(vertices[n - 1], vertices[0], vertices[1]);
        int i = 1;
        while (reference == 0f && i < n - 1)
        {
            reference = Corner(vertices[i - 1], vertices[i], vertices[i + 1]);
            i++;
        }
        for (; i < n - 1; i++)
        {
            if (reference * Corner(vertices[i - 1], vertices[i], vertices[i + 1]) < 0f) return false;
        }
        return reference * Corner(vertices[n - 2], vertices[n - 1], vertices[0]) >= 0f;
    }

    private static float Corner(Vector2 previous, Vector2 corner, Vector2 next)
    {
        return CalculateDeterminant2x2(corner - previous, next - corner);
    }

    /// <summary>
    /// Lists a convex point set as a counter-clockwise outline: from the leftmost vertex along the
    /// lower chain to the rightmost, then back along the upper chain. Points on the line from the
    /// leftmost to the rightmost vertex join the upper chain. Sorts <paramref name="vertices"/> by x
    /// in place (vertices of equal x in no defined order); needs at least two vertices.
    /// </summary>
    public static Vector2[] ArrangeVertices(List<Vector2> vertices)
    {
        vertices.Sort(s_VectorComparer);
        int n = vertices.Count;
        Vector2 left = vertices[0];
        Vector2 right = vertices[n - 1];
        var result = new Vector2[n];
        result[0] = left;
        int lo = 1;
        int hi = n - 1;
        for (int i = 1; i < n - 1; i++)
        {
            Vector2 p = vertices[i];
            if (CalculateDeterminant2x3(left, right, p) < 0f) result[lo++] = p;
            else result[hi--] = p;
        }
        result[lo] = right;
        return result;
    }

    /// <summary>The gate every new piece passes: enough vertices, enough area, and convex.</summary>
    public static bool AreVerticesAcceptable(List<Vector2> vertices)
    {
        if (vertices.Count < 3)
        {
            Reject("Vertices rejected - insufficient vertices");
            return false;
        }
        // Measured in the sliced object's local units, before its scale.
        if (GetArea(vertices) < MinimumPieceArea)
        {
            Reject("Vertices rejected - below minimum area");
            return false;
        }
        if (s_AllowConvexSlicing) return true;
        if (IsConvex(vertices)) return true;
        Reject("Vertices rejected - shape is not convex");
        return false;
    }

    private static void Reject(string warning)
    {
        if (s_DebugLoggingEnabled) Engine.Log.Warning(warning);
    }
}
