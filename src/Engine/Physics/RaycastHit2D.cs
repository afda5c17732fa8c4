using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray met a shape: the collider, its rigid body, the point, the surface normal and the distance along the ray.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>None when the ray hit nothing.</summary>
    public Collider2D? Collider { get; }
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;
    public Vector2 Point { get; }
    /// <summary>For a ray that starts inside the shape: the reverse of the ray's direction.</summary>
    public Vector2 Normal { get; }
    public float Distance { get; }
    /// <summary>Distance as a fraction of the ray's length.</summary>
    public float Fraction { get; }

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;

    public override string ToString() => Collider == null ? "no hit" : $"{Collider.GameObject.Name} at {Point} ({Distance})";
}

/// <summary>What the 3-D ray of a camera met: the flat shape, the point in 3-D and the distance from the ray's origin.</summary>
public readonly struct RaycastHit3D
{
    public RaycastHit3D(Collider2D collider, Vector3 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    public Collider2D? Collider { get; }
    public GameObject? GameObject => Collider?.GameObject;
    public Transform? Transform => Collider?.Transform;
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Vector3 Point { get; }
    public float Distance { get; }

    public static implicit operator bool(RaycastHit3D hit) => hit.Collider != null;
}
