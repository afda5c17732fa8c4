using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Slicing;

// The collision outline a sprite is cut as, in the local space of the object that carries its rigid
// body, taken from the first polygon, box or circle collider found there.
public static partial class SpriteCutter
{
    private const int CircleOutlineVertices = 32;

    /// <summary>
    /// The outline and physics material of <paramref name="spriteObject"/> for a cut. A box is cut as
    /// the diamond (the line cut) or, when <paramref name="boxPreset"/> is given, as that preset of
    /// <see cref="VectorArray"/> (the shatter); a circle as its 32-vertex outline. False when the object has none of
    /// the three colliders, or a polygon collider without a usable path.
    /// </summary>
    private static bool TryGetCollisionOutline(
        GameObject spriteObject, int? boxPreset, out Vector2[] outline, out PhysicsMaterial2D? physicsMaterial)
    {
        var polygon = spriteObject.GetComponent<PolygonCollider2D>();
        if (polygon != null)
        {
            outline = polygon.Points;
            physicsMaterial = polygon.SharedMaterial;
            // A path of fewer than three points has no shape at all; the convexity and vertex-order
            // routines need more than that.
            return outline.Length >= 3;
        }
        var box = spriteObject.GetComponent<BoxCollider2D>();
        if (box != null)
        {
            outline = boxPreset is int preset ? VectorArray(preset, box) : DiamondOutline(box);
            physicsMaterial = box.SharedMaterial;
            return true;
        }
        var circle = spriteObject.GetComponent<CircleCollider2D>();
        if (circle != null)
        {
            outline = CircleOutline(circle.Radius);
            physicsMaterial = circle.SharedMaterial;
            return true;
        }
        outline = Array.Empty<Vector2>();
        physicsMaterial = null;
        return false;
    }

    /// <summary>
    /// A box is cut as a diamond on its axes reaching 0.58 of its size from the centre, a little
    /// beyond the box's half size, so that the pieces of a round-ish fruit in a box collider look
    /// like slices rather than rectangles. The box's offset is not applied.
    /// </summary>
    internal static Vector2[] DiamondOutline(BoxCollider2D box)
    {
        Vector2 size = box.Size;
        return
        [
            new Vector2(0f, -0.58f * size.Y),
            new Vector2(0.58f * size.X, 0f),
            new Vector2(0f, 0.58f * size.Y),
            new Vector2(-0.58f * size.X, 0f),
        ];
    }

    /// <summary>32 vertices from the top, clockwise; the circle's offset is not applied.</summary>
    internal static Vector2[] CircleOutline(float radius)
    {
        var outline = new Vector2[CircleOutlineVertices];
        for (int k = 0; k < CircleOutlineVertices; k++)
        {
            float angle = k * MathF.PI / 16f;
            outline[k] = new Vector2(radius * MathF.Sin(angle), radius * MathF.Cos(angle));
        }
        return outline;
    }

    /// <summary>
    /// The preset outlines a box is shattered as; the direction index picks which vertex comes first,
    /// and with it the diagonal the triangulation splits along (always the second to the fourth
    /// vertex): 0 and 1 the box's two diagonals, 2 a horizontal and 3 a vertical split of a kite.
    /// Any other index gives four zero vectors. The box's offset is not applied.
    /// </summary>
    public static Vector2[] VectorArray(int i, BoxCollider2D boxCollider)
    {
        var vertices = new Vector2[4];
        float w = boxCollider.Size.X;
        float h = boxCollider.Size.Y;
        switch (i)
        {
            case 0:
                vertices[0] = new Vector2(-w / 2f, -h / 2f);
                vertices[1] = new Vector2(w / 2f, -h / 2f);
                vertices[2] = new Vector2(w / 2f, h / 2f);
                vertices[3] = new Vector2(-w / 2f, h / 2f);
                break;
            case 1:
                vertices[0] = new Vector2(-w / 2f, h / 2f);
                vertices[1] = new Vector2(-w / 2f, -h / 2f);
                vertices[2] = new Vector2(w / 2f, -h / 2f);
                vertices[3] = new Vector2(w / 2f, h / 2f);
                break;
            case 2:
                vertices[0] = new Vector2(0f, -0.58f * h);
                vertices[1] = new Vector2(0.58f * w, -0.1f * h);
                vertices[2] = new Vector2(0f, 0.58f * h);
                vertices[3] = new Vector2(-0.58f * w, -0.1f * h);
                break;
            case 3:
                vertices[0] = new Vector2(-0.58f * w, -0.1f * h);
                vertices[1] = new Vector2(0f, -0.58f * h);
                vertices[2] = new Vector2(0.58f * w, -0.1f * h);
                vertices[3] = new Vector2(0f, 0.58f * h);
                break;
        }
        return vertices;
    }
}
