/*
 * Supplies a rectangle to the solver as a polygon. A changed size goes through ShapeChanged, which
 * asks the physics system to reshape a collider that has a body; RebuildFixtures then calls
 * BuildShapes for the corners in the body's frame, in metres.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, in the object's frame.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    internal override void BuildShapes(Matrix3x2 toBody, float radiusScale, float metresPerUnit, float density, List<Shape> into)
    {
        // The sign of the size is dropped: (2, -4) gives half extents 1 and 2. radiusScale goes
        // unused because toBody already scales the corners.
        float hx = Math.Abs(_size.X) * 0.5f, hy = Math.Abs(_size.Y) * 0.5f;
        if (hx <= 0 || hy <= 0) return;
        var o = Offset;
        var verts = new Vertices(4)
        {
            Map(new Vector2(o.X - hx, o.Y - hy), toBody, metresPerUnit),
            Map(new Vector2(o.X + hx, o.Y - hy), toBody, metresPerUnit),
            Map(new Vector2(o.X + hx, o.Y + hy), toBody, metresPerUnit),
            Map(new Vector2(o.X - hx, o.Y + hy), toBody, metresPerUnit),
        };
        PolygonCollider2D.AddConvexOrSplit(verts, density, into);
    }

    /// <summary>
    /// The matrix works in engine units, so it must be applied before the conversion to metres.
    /// </summary>
    internal static nkast.Aether.Physics2D.Common.Vector2 Map(Vector2 local, Matrix3x2 toBody, float metresPerUnit) =>
        PhysicsUnits.ToSolver(Vector2.Transform(local, toBody), metresPerUnit);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _size = ((BoxCollider2D)source)._size;
    }
}
