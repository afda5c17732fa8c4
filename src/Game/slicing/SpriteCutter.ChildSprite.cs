using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Slicing;

// Building one piece: shared by the line cut and the shatter.
public static partial class SpriteCutter
{
    /// <summary>
    /// Makes a piece of the sprite that carries <paramref name="parentRigidBody"/>: a sibling object in
    /// the same place, with a share of the parent's mass in proportion to its area, the parent's body
    /// settings and motion, a polygon collider of <paramref name="spriteVertices"/> (local to the
    /// parent) and an uninitialised <see cref="SlicedSprite"/>. The caller names it and builds its mesh.
    /// </summary>
    public static void CreateChildSprite(
        Rigidbody2D parentRigidBody, PhysicsMaterial2D? physicsMaterial, List<Vector2> spriteVertices, float parentArea,
        out SlicedSprite slicedSprite, out PolygonCollider2D polygonCollider)
    {
        float childArea = GetArea(spriteVertices);
        Transform parentTransform = parentRigidBody.Transform;

        var child = new GameObject("");
        // Everything is put in place while the piece is inactive, so that its body joins the
        // simulation once, already with its shape, mass and motion.
        child.SetActive(false);
        Transform childTransform = child.Transform;
        childTransform.SetParent(parentTransform.Parent, false);
        childTransform.SetPositionAndRotation(parentTransform.Position, parentTransform.Rotation);
        childTransform.LocalScale = parentTransform.LocalScale;

        var body = child.AddComponent<Rigidbody2D>();
        body.Mass = parentRigidBody.Mass * childArea / parentArea;
        body.Drag = parentRigidBody.Drag;
        body.AngularDrag = parentRigidBody.AngularDrag;
        body.GravityScale = parentRigidBody.GravityScale;
        body.FreezeRotation = parentRigidBody.FreezeRotation;
        body.IsKinematic = parentRigidBody.IsKinematic;
        body.Interpolation = parentRigidBody.Interpolation;
        body.SleepMode = parentRigidBody.SleepMode;
        body.CollisionDetectionMode = parentRigidBody.CollisionDetectionMode;
        body.Velocity = parentRigidBody.Velocity;
        body.AngularVelocity = parentRigidBody.AngularVelocity;

        polygonCollider = child.AddComponent<PolygonCollider2D>();
        polygonCollider.Points = spriteVertices.ToArray();
        polygonCollider.SharedMaterial = physicsMaterial;

        slicedSprite = SlicedSprite.AddTo(child);
        child.SetActive(true);
    }
}
