using System.Reflection;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine.Physics;

/// <summary>
/// Gives a solver polygon new corners in its own lists. The solver's own way (assigning its vertices)
/// copies and wraps them in new lists; a shape of a body handed out again by a pool would allocate at
/// every new life. Only for a body switched off: it has no broad-phase entries to bring up to date.
/// </summary>
internal static class PolygonReshape
{
    // The solver recomputes area, centroid and inertia in a protected method; called through a delegate
    // made once, it dispatches as a virtual call would.
    private static readonly Action<PolygonShape> s_computeProperties =
        (Action<PolygonShape>)typeof(PolygonShape)
            .GetMethod("ComputeProperties", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate(typeof(Action<PolygonShape>));

    /// <summary>Sets <paramref name="ccwConvex"/> (counter-clockwise, convex, at least three corners) as the shape's corners.</summary>
    public static void Apply(PolygonShape shape, Vertices ccwConvex, float density)
    {
        var vertices = shape.Vertices;
        var normals = shape.Normals;
        vertices.Clear();
        normals.Clear();
        int n = ccwConvex.Count;
        for (int i = 0; i < n; i++) vertices.Add(ccwConvex[i]);
        for (int i = 0; i < n; i++)
        {
            var edge = vertices[(i + 1) % n] - vertices[i];
            var normal = new Vector2(edge.Y, -edge.X);
            normal.Normalize();
            normals.Add(normal);
        }
        if (shape.Density != density) shape.Density = density;
        s_computeProperties(shape);
    }
}
