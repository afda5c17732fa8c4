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
    /// <summary>The pool of a scene's pieces: a piece that falls out of the game comes back as a later one.</summary>
    public const string PiecePool = "SlicedPiece";

    public static void CreateChildSprite(
        Rigidbody2D parentRigidBody, PhysicsMaterial2D? physicsMaterial, List<Vector2> spriteVertices, float parentArea,
        out SlicedSprite slicedSprite, out PolygonCollider2D polygonCollider)
    {
        float childArea = GetArea(spriteVertices);
        Transform parentTransform = parentRigidBody.Transform;

        // Everything is put in place while the piece is inactive, so that its body joins the
        // simulation once, already with its shape, mass and motion.
        GameObject child = TakeOrMakePiece(parentRigidBody.GameObject.Scene);
        Transform childTransform = child.Transform;
        childTransform.SetParent(parentTransform.Parent, false);
        childTransform.SetPositionAndRotation(parentTransform.Position, parentTransform.Rotation);
        childTransform.LocalScale = parentTransform.LocalScale;

        var body = child.GetComponent<Rigidbody2D>() ?? child.AddComponent<Rigidbody2D>();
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

        polygonCollider = child.GetComponent<PolygonCollider2D>() ?? child.AddComponent<PolygonCollider2D>();
        polygonCollider.SetPoints(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(spriteVertices));
        polygonCollider.SharedMaterial = physicsMaterial;

        slicedSprite = child.GetComponent<SlicedSprite>() ?? SlicedSprite.AddTo(child);
        child.SetActive(true);
    }

    private static readonly Vector2[] s_spareOutline = [new(0f, 0f), new(0.1f, 0f), new(0f, 0.1f)];

    /// <summary>
    /// Makes <paramref name="count"/> pieces, each a triangle with its body, shape, mesh and an unlit
    /// cut face, and parks them in <paramref name="scene"/>'s piece pool for later shatters.
    /// </summary>
    public static void ParkSparePieces(Engine.Scenes.Scene scene, int count)
    {
        var pool = scene.PoolFor(PiecePool);
        for (int i = 0; i < count; i++)
        {
            var piece = new GameObject("");
            piece.SetActive(false);
            pool.Adopt(piece);
            // Far below the field: a spare is parked before any physics step could see it.
            piece.Transform.LocalPosition = new Vector3(0f, -1000f, 0f);
            piece.AddComponent<Rigidbody2D>();
            var polygon = piece.AddComponent<PolygonCollider2D>();
            polygon.SetPoints(s_spareOutline);
            var sliced = SlicedSprite.AddTo(piece);
            sliced.InitSprite(piece, polygon, Vector3.Zero, Vector3.One, new Bounds(Vector3.Zero, Vector3.One), null, false, false, false);
            CutFaces.AddSpareFace(piece, s_spareOutline.Length);
            piece.SetActive(true);
            GameObject.DestroyImmediate(piece);
        }
    }

    // A parked piece is set back to what a new one starts as: whatever hung on it (its cut face) is
    // switched off until something paints it again; its body, shape and mesh are set by the caller.
    private static GameObject TakeOrMakePiece(Engine.Scenes.Scene? scene)
    {
        var pool = scene?.PoolFor(PiecePool);
        var reused = pool?.TakeInactive();
        if (reused != null)
        {
            reused.Tag = "Untagged";
            reused.Layer = 0;
            var children = reused.Transform.Children;
            for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(false);
            return reused;
        }
        var child = new GameObject("");
        child.SetActive(false);
        pool?.Adopt(child);
        return child;
    }
}
