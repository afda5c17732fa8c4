using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Slicing;

// The line cut: every qualifying sprite that a straight world-space line crosses from one side to
// the other is split along it into two pieces.
public static partial class SpriteCutter
{
    private const float MinimumDirectionLength = 0.00001f;

    /// <summary>
    /// The engine of every line cut. <paramref name="spriteObject"/> limits the cut to that object;
    /// a non-zero <paramref name="spriteInstanceID"/> to the object with that identifier and the pieces
    /// cut from it; a non-negative <paramref name="maxCutDepth"/> to pieces cut fewer times than that.
    /// Records go into <paramref name="slicedObjectInfo"/> when it holds a list.
    /// </summary>
    internal static void SliceSpritesInternal(
        Vector3 worldStartPoint, Vector3 worldEndPoint, GameObject? spriteObject, int spriteInstanceID,
        bool destroySlicedObjects, int maxCutDepth, ref List<SpriteCutInfo>? slicedObjectInfo, int layerMask, string? tag)
    {
        Vector3 delta = worldEndPoint - worldStartPoint;
        float length = delta.Length();
        Vector3 direction = length > MinimumDirectionLength ? delta / length : Vector3.Zero;
        var rayDirection = new Vector2(direction.X, direction.Y);

        // Both queries are made before any piece exists, so no piece made here is cut again by this call.
        // A ray that begins inside a shape reports it at its origin, so a line ending inside a sprite
        // still yields lists of equal length and only that sprite is refused, by the inside test below.
        var forwardHits = new List<RaycastHit2D>();
        var backwardHits = new List<RaycastHit2D>();
        Physics2D.RaycastAll(new Vector2(worldStartPoint.X, worldStartPoint.Y), rayDirection, forwardHits, length, layerMask);
        Physics2D.RaycastAll(new Vector2(worldEndPoint.X, worldEndPoint.Y), -rayDirection, backwardHits, length, layerMask);
        if (forwardHits.Count != backwardHits.Count || forwardHits.Count == 0) return;

        for (int i = 0; i < forwardHits.Count; i++)
        {
            RaycastHit2D entryHit = forwardHits[i];
            if (!TryFindExitHit(backwardHits, entryHit.Collider, out RaycastHit2D exitHit)) continue;

            Rigidbody2D? body = entryHit.Rigidbody;
            if (body == null || exitHit.Rigidbody != body) continue;
            if (body.IsKinematic || body.BodyType == RigidbodyType2D.Static) continue;
            GameObject sprite = body.GameObject;
            if (spriteObject != null && sprite != spriteObject) continue;
            if (!string.IsNullOrEmpty(tag) && sprite.Tag != tag) continue;

            var spriteRenderer = sprite.GetComponent<SpriteRenderer>();
            SlicedSprite? slicedSprite = null;
            // A renderer without a picture leaves the pieces nothing to show.
            if (spriteRenderer != null && spriteRenderer.Sprite == null) continue;
            if (spriteRenderer == null)
            {
                slicedSprite = sprite.GetComponent<SlicedSprite>();
                if (slicedSprite == null) continue;
                if (maxCutDepth >= 0 && slicedSprite.CutsSinceParentObject >= maxCutDepth) continue;
            }
            if (spriteInstanceID != 0 && sprite.InstanceId != spriteInstanceID
                && (slicedSprite == null || slicedSprite.ParentInstanceID != spriteInstanceID)) continue;

            Transform transform = sprite.Transform;
            Vector2 localStart = Flat(transform.InverseTransformPoint(worldStartPoint));
            Vector2 localEnd = Flat(transform.InverseTransformPoint(worldEndPoint));
            Vector2 entry = Flat(transform.InverseTransformPoint(new Vector3(entryHit.Point, 0f)));
            Vector2 exit = Flat(transform.InverseTransformPoint(new Vector3(exitHit.Point, 0f)));

            if (!TryGetCollisionOutline(sprite, null, out Vector2[] outline, out PhysicsMaterial2D? material)) continue;

            if (IsPointInsidePolygon(localStart, outline) || IsPointInsidePolygon(localEnd, outline))
            {
                if (s_DebugLoggingEnabled && spriteObject != null)
                    Log.Warning("Failed to slice " + sprite.Name + " - start or end cut point is inside the collision mesh");
                continue;
            }
            if (!s_AllowConvexSlicing && !IsConvex(new List<Vector2>(outline)))
            {
                if (s_DebugLoggingEnabled) Log.Warning("Failed to slice " + sprite.Name + " - original shape is not convex");
                continue;
            }

            SplitOutline(outline, localStart, localEnd, entry, exit, out List<Vector2> first, out List<Vector2> second);
            if (!AreVerticesAcceptable(first) || !AreVerticesAcceptable(second)) continue;

            float parentArea = Math.Abs(Area(outline));
            CreateChildSprite(body, material, first, parentArea, out SlicedSprite piece1, out PolygonCollider2D polygon1);
            piece1.GameObject.Name = sprite.Name + "_child1";
            CreateChildSprite(body, material, second, parentArea, out SlicedSprite piece2, out PolygonCollider2D polygon2);
            piece2.GameObject.Name = sprite.Name + "_child2";

            if (slicedSprite != null)
            {
                piece1.InitFromSlicedSprite(slicedSprite, polygon1);
                piece2.InitFromSlicedSprite(slicedSprite, polygon2);
            }
            else
            {
                piece1.InitFromEngineSprite(spriteRenderer!, polygon1);
                piece2.InitFromEngineSprite(spriteRenderer!, polygon2);
            }

            var record = new SpriteCutInfo
            {
                SlicedObject = sprite,
                ChildObjects = [piece1.GameObject, piece2.GameObject],
                SliceEnterWorldPosition = entryHit.Point,
                SliceExitWorldPosition = exitHit.Point,
            };
            sprite.SendMessage("OnSpriteSliced", record);
            if (slicedObjectInfo != null)
            {
                if (destroySlicedObjects) record.SlicedObject = null;
                slicedObjectInfo.Add(record);
            }
            // Never destroyed here: the flag only decides whether the record keeps the object.
            sprite.SetActive(false);
        }
    }

    private static bool TryFindExitHit(List<RaycastHit2D> backwardHits, Collider2D? collider, out RaycastHit2D exitHit)
    {
        for (int j = 0; j < backwardHits.Count; j++)
        {
            if (backwardHits[j].Collider == collider)
            {
                exitHit = backwardHits[j];
                return true;
            }
        }
        exitHit = default;
        return false;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
