/*
 * Gives callers entry points for cutting sprites along a line, either all that it crosses or a
 * single object. The overloads do no geometry themselves: they fill in neutral filter values and
 * end in SliceSpritesInternal, which casts the line from both ends and replaces each accepted
 * sprite with two pieces. The neutral values are a null object, identifier 0, depth -1, AllLayers
 * and a null tag, each of which switches its filter off.
 */
using System.Numerics;
using Engine;

namespace Game.Slicing;

// The public forms of the line cut. The points are in world space; a layer mask of -1 means all
// layers; records are appended to the caller's list when its variable holds one.
public static partial class SpriteCutter
{
    private const int AllLayers = -1;

    public static void SliceAllSprites(Vector3 worldStartPoint, Vector3 worldEndPoint)
    {
        // The null list means no records are collected, so the true passed for
        // destroySlicedObjects changes nothing here; a cut sprite is deactivated either way.
        List<SpriteCutInfo>? none = null;
        SliceSpritesInternal(worldStartPoint, worldEndPoint, null, 0, true, -1, ref none, AllLayers, null);
    }

    public static void SliceAllSprites(Vector3 worldStartPoint, Vector3 worldEndPoint, int layerMask)
    {
        List<SpriteCutInfo>? none = null;
        SliceSpritesInternal(worldStartPoint, worldEndPoint, null, 0, true, -1, ref none, layerMask, null);
    }

    /// <summary>
    /// An empty tag filters nothing, just like null.
    /// </summary>
    public static void SliceAllSprites(Vector3 worldStartPoint, Vector3 worldEndPoint, string tag)
    {
        List<SpriteCutInfo>? none = null;
        SliceSpritesInternal(worldStartPoint, worldEndPoint, null, 0, true, -1, ref none, AllLayers, tag);
    }

    /// <summary>
    /// With destroySlicedObjects true, the collected records have SlicedObject set to null; with
    /// false they keep the deactivated sprite.
    /// </summary>
    public static void SliceAllSprites(Vector3 worldStartPoint, Vector3 worldEndPoint, bool destroySlicedObjects,
        ref List<SpriteCutInfo>? slicedObjectInfo)
    {
        SliceSpritesInternal(worldStartPoint, worldEndPoint, null, 0, destroySlicedObjects, -1, ref slicedObjectInfo, AllLayers, null);
    }

    public static void SliceAllSprites(Vector3 worldStartPoint, Vector3 worldEndPoint, bool destroySlicedObjects,
        ref List<SpriteCutInfo>? slicedObjectInfo, string tag)
    {
        SliceSpritesInternal(worldStartPoint, worldEndPoint, null, 0, destroySlicedObjects, -1, ref slicedObjectInfo, AllLayers, tag);
    }

    /// <summary>
    /// An int after the list is a layer mask; an int before it, as in the next overload, is a cut
    /// depth.
    /// </summary>
    public static void SliceAllSprites(Vector3 worldStartPoint, Vector3 worldEndPoint, bool destroySlicedObjects,
        ref List<SpriteCutInfo>? slicedObjectInfo, int layerMask)
    {
        SliceSpritesInternal(worldStartPoint, worldEndPoint, null, 0, destroySlicedObjects, -1, ref slicedObjectInfo, layerMask, null);
    }

    /// <summary>
    /// The depth limits only pieces: with 1, a sprite that has a SpriteRenderer is still cut, but a
    /// piece whose CutsSinceParentObject is already 1 is skipped.
    /// </summary>
    public static void SliceAllSprites(Vector3 worldStartPoint, Vector3 worldEndPoint, bool destroySlicedObjects,
        int maxCutDepth, ref List<SpriteCutInfo>? slicedObjectInfo)
    {
        SliceSpritesInternal(worldStartPoint, worldEndPoint, null, 0, destroySlicedObjects, maxCutDepth, ref slicedObjectInfo, AllLayers, null);
    }

    public static void SliceAllSprites(Vector3 worldStartPoint, Vector3 worldEndPoint, bool destroySlicedObjects,
        int maxCutDepth, ref List<SpriteCutInfo>? slicedObjectInfo, int layerMask)
    {
        SliceSpritesInternal(worldStartPoint, worldEndPoint, null, 0, destroySlicedObjects, maxCutDepth, ref slicedObjectInfo, layerMask, null);
    }

    /// <summary>Cuts <paramref name="sprite"/> only; does nothing when it is missing or destroyed.</summary>
    public static void SliceSprite(Vector3 worldStartPoint, Vector3 worldEndPoint, GameObject? sprite)
    {
        List<SpriteCutInfo>? none = null;
        SliceSprite(worldStartPoint, worldEndPoint, sprite, true, -1, ref none);
    }

    public static void SliceSprite(Vector3 worldStartPoint, Vector3 worldEndPoint, GameObject? sprite,
        bool destroySlicedObjects, ref List<SpriteCutInfo>? slicedObjectInfo)
    {
        SliceSprite(worldStartPoint, worldEndPoint, sprite, destroySlicedObjects, -1, ref slicedObjectInfo);
    }

    public static void SliceSprite(Vector3 worldStartPoint, Vector3 worldEndPoint, GameObject? sprite,
        bool destroySlicedObjects, int maxCutDepth, ref List<SpriteCutInfo>? slicedObjectInfo)
    {
        // This check must come first, because a null object passed on would lift the limit and cut
        // every qualifying sprite on the line.
        if (!sprite.IsAlive()) return;
        SliceSpritesInternal(worldStartPoint, worldEndPoint, sprite, 0, destroySlicedObjects, maxCutDepth, ref slicedObjectInfo, AllLayers, null);
    }
}
