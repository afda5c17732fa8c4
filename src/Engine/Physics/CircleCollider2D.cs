/*
 * Supplies a circle to the solver, rebuilt through ShapeChanged when the radius changes. Only the
 * centre goes through the placement matrix; the radius is scaled separately, so uneven scaling
 * never makes an ellipse.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; the object's larger scale axis scales the radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    internal override void BuildShapes(Matrix3x2 toBody, float radiusScale, float metresPerUnit, float density, List<Shape> into)
    {
        // With radius 0.5 and object scale (2, -3), radiusScale is 3, giving 1.5 units before
        // conversion to metres.
        float r = PhysicsUnits.ToSolver(Math.Abs(_radius) * radiusScale, metresPerUnit);
        if (r <= 0) return;
        into.Add(new CircleShape(r, density) { Position = BoxCollider2D.Map(Offset, toBody, metresPerUnit) });
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // Writing the field skips the setter's ShapeChanged call.
        _radius = ((CircleCollider2D)source)._radius;
    }
}
