using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A shape given by one closed path of points in the object's frame, in either winding; a concave
/// path, or one with more corners than the solver takes in one piece, is split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = Array.Empty<Vector2>();

    /// <summary>The path as stored. Reading gives a copy; assigning rebuilds the shape.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    /// <summary>The path as stored, without a copy.</summary>
    public ReadOnlySpan<Vector2> PointsView => _points;

    /// <summary>Sets the path, into the stored array when the count of points is unchanged.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length != _points.Length) _points = new Vector2[points.Length];
        points.CopyTo(_points);
        ShapeChanged();
    }

    public int PathCount => 1;

    public int PointCount => _points.Length;

    public Vector2[] GetPath(int index)
    {
        if (index != 0) throw new ArgumentOutOfRangeException(nameof(index), "A polygon collider has one path.");
        return Points;
    }

    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        if (index != 0) throw new ArgumentOutOfRangeException(nameof(index), "A polygon collider has one path.");
        Points = points.ToArray();
    }

    internal override void BuildShapes(Matrix3x2 toBody, float radiusScale, float metresPerUnit, float density, List<Shape> into)
    {
        if (_points.Length < 3) return;
        var verts = new Vertices(_points.Length);
        var o = Offset;
        foreach (var p in _points) verts.Add(BoxCollider2D.Map(p + o, toBody, metresPerUnit));
        AddConvexOrSplit(verts, density, into);
    }

    private const float MinArea = 1e-9f;

    // Per thread: runtimes of tests run side by side.
    [ThreadStatic] private static Vertices? t_reshape;

    internal override bool TryReshapeInPlace()
    {
        if (Body == null || Body.Body.Enabled || Fixtures.Count != 1 || Fixtures[0].Shape is not PolygonShape shape) return false;
        if (_points.Length < 3 || _points.Length > nkast.Aether.Physics2D.Settings.MaxPolygonVertices) return false;
        var placement = PlacementInBody(Body);
        var verts = t_reshape ??= new Vertices(nkast.Aether.Physics2D.Settings.MaxPolygonVertices + 1);
        verts.Clear();
        var o = Offset;
        for (int i = 0; i < _points.Length; i++) verts.Add(BoxCollider2D.Map(_points[i] + o, placement, Body.MetresPerUnit));
        RemoveNearDuplicates(verts);
        if (verts.Count < 3 || Math.Abs(verts.GetSignedArea()) < MinArea) return false;
        verts.ForceCounterClockWise();
        if (!verts.IsConvex()) return false;
        PolygonReshape.Apply(shape, verts, Density);
        ReshapedInPlace(placement);
        return true;
    }

    /// <summary>One convex shape when the solver can take it as it is; otherwise convex pieces.</summary>
    internal static void AddConvexOrSplit(Vertices verts, float density, List<Shape> into)
    {
        RemoveNearDuplicates(verts);
        if (verts.Count < 3 || Math.Abs(verts.GetSignedArea()) < MinArea) return;
        verts.ForceCounterClockWise();
        if (verts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && verts.IsConvex())
        {
            into.Add(new PolygonShape(verts, density));
            return;
        }
        List<Vertices> parts;
        try { parts = Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            parts = Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Earclip);
        }
        foreach (var part in parts)
        {
            RemoveNearDuplicates(part);
            if (part.Count >= 3 && Math.Abs(part.GetSignedArea()) >= MinArea)
                into.Add(new PolygonShape(part, density));
        }
    }

    // The solver merges corners closer than its tolerance; two such corners in a row would leave a degenerate edge.
    private static void RemoveNearDuplicates(Vertices verts)
    {
        const float minDistSq = 0.5f * nkast.Aether.Physics2D.Settings.LinearSlop * (0.5f * nkast.Aether.Physics2D.Settings.LinearSlop);
        for (int i = verts.Count - 1; i >= 0 && verts.Count > 0; i--)
        {
            var a = verts[i];
            var b = verts[(i + 1) % verts.Count];
            float dx = a.X - b.X, dy = a.Y - b.Y;
            if (i != (i + 1) % verts.Count && dx * dx + dy * dy < minDistSq)
                verts.RemoveAt(i);
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _points = (Vector2[])((PolygonCollider2D)source)._points.Clone();
    }
}
