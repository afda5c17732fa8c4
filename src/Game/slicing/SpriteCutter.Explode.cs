using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Slicing;

// The explode: a sprite and its pieces cut along a number of random lines, then all pushed upward.
public static partial class SpriteCutter
{
    // Scratch list for the records of the pieces cut again within one explosion cut.
    private static List<SpriteCutInfo> s_SubSlicesCont = new();

    /// <summary>
    /// As the full form, destroying what is cut; records are kept (and the pieces pushed) only when
    /// there is a force to push them with.
    /// </summary>
    public static void ExplodeSprite(GameObject? sprite, int numCuts, float explosionForce)
    {
        if (!sprite.IsAlive()) return;
        List<SpriteCutInfo>? records = explosionForce != 0f ? new List<SpriteCutInfo>() : null;
        ExplodeSprite(sprite, numCuts, explosionForce, true, ref records);
    }

    /// <summary>
    /// Cuts <paramref name="sprite"/> <paramref name="numCuts"/> times along random lines through
    /// points near it; each line also cuts the pieces made so far. Without a record list only the
    /// sprite and the pieces cut directly from it are cut again, and nothing is pushed.
    /// </summary>
    public static void ExplodeSprite(GameObject? sprite, int numCuts, float explosionForce, bool destroySlicedObjects,
        ref List<SpriteCutInfo>? slicedObjectInfo)
    {
        if (!sprite.IsAlive()) return;
        if (!GetSpriteBounds(sprite!, out Bounds bounds)) return;

        int id = sprite!.InstanceId;
        Vector3 position = sprite.Transform.Position;
        Vector3 size = bounds.Size;
        float spread = size.X + size.Y;
        float reach = size.Length();
        RandomSource random = (sprite.Scene?.Runtime ?? Runtime.Current)!.Random;

        for (int cut = 0; cut < numCuts; cut++)
        {
            float a1 = random.Range(0f, 2f * MathF.PI);
            float a2 = random.Range(0f, 2f * MathF.PI);
            var d = new Vector3(spread * MathF.Sin(a1), spread * MathF.Cos(a1), 0f);
            var e = new Vector3(0.65f * reach * MathF.Sin(a2), 0.65f * reach * MathF.Cos(a2), 0f);
            // A line through position + e, within 0.65 of the sprite's size from it, along position + d.
            Vector3 start = position + (position + d) + e;
            Vector3 end = position - (position + d) + e;

            SliceSpritesInternal(start, end, null, id, destroySlicedObjects, -1, ref slicedObjectInfo, AllLayers, null);

            // What is left over after the first cut, the records lead to; without them it stays whole.
            if (slicedObjectInfo == null) continue;
            s_SubSlicesCont.Clear();
            List<SpriteCutInfo>? subSlices = s_SubSlicesCont;
            int recordCount = slicedObjectInfo.Count;
            for (int r = 0; r < recordCount; r++)
            {
                List<GameObject> children = slicedObjectInfo[r].ChildObjects;
                for (int c = 0; c < children.Count; c++)
                {
                    SliceSpritesInternal(start, end, children[c], 0, destroySlicedObjects, -1, ref subSlices, AllLayers, null);
                }
            }
            slicedObjectInfo.AddRange(s_SubSlicesCont);
        }

        if (slicedObjectInfo == null) return;
        var upward = new Vector2(0f, explosionForce);
        var pushPoint = new Vector2(position.X, position.Y);
        foreach (SpriteCutInfo record in slicedObjectInfo)
        {
            foreach (GameObject child in record.ChildObjects)
            {
                Log.Info(slicedObjectInfo.ToString()!);
                child.GetComponent<Rigidbody2D>()?.AddForceAtPosition(upward, pushPoint);
            }
        }
    }

    /// <summary>The local bounds of the picture: the sprite's, or for a piece its source sprite's.</summary>
    public static bool GetSpriteBounds(GameObject sprite, out Bounds spriteBounds)
    {
        spriteBounds = new Bounds(Vector3.Zero, Vector3.Zero);
        var spriteRenderer = sprite.GetComponent<SpriteRenderer>();
        if (spriteRenderer != null)
        {
            spriteBounds = SlicedSprite.LocalBoundsOf(spriteRenderer.Sprite);
            return true;
        }
        var slicedSprite = sprite.GetComponent<SlicedSprite>();
        if (slicedSprite != null)
        {
            spriteBounds = slicedSprite.SpriteBounds;
            return true;
        }
        return false;
    }
}
