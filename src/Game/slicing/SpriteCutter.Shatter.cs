using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Slicing;

// The shatter: one sprite broken at once into the triangles of its collision outline, each pushed
// outward. This is the cut the fruit game plays with; the game's reactions to a touched fruit or
// bomb come first (see the reactions file).
public static partial class SpriteCutter
{
    private const float CentroidWeight = 0.33f;

    // Texts made once per tag and per name: a game shatters the same few kinds again and again.
    private static readonly Dictionary<string, string> s_destroyedLines = new();
    private static readonly Dictionary<string, string> s_pieceNames = new();

    private static string Cached(Dictionary<string, string> cache, string key, Func<string, string> make)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var text)) cache[key] = text = make(key);
            return text;
        }
    }

    // One triangle's outline at a time (per thread: tests run scenes side by side); the piece copies
    // it into its collider.
    [ThreadStatic] private static List<Vector2>? t_pieceOutline;

    public static void ShatterSprite(GameObject spriteObject, float explosionForce)
    {
        List<SpriteCutInfo>? none = null;
        ShatterSprite(spriteObject, explosionForce, true, ref none, 0);
    }

    /// <summary>
    /// Breaks <paramref name="spriteObject"/> into triangles. A box is cut as the preset outline that
    /// <paramref name="vectorIndex"/> picks (see <see cref="VectorArray"/>), so that the split follows
    /// the swipe. Outlines of fewer than four vertices, and so every piece this makes, are never
    /// shattered again. The object is destroyed, or only deactivated when
    /// <paramref name="destroySlicedObjects"/> is false.
    /// </summary>
    public static void ShatterSprite(GameObject spriteObject, float explosionForce, bool destroySlicedObjects,
        ref List<SpriteCutInfo>? slicedObjectInfo, int vectorIndex)
    {
        Log.Info(Cached(s_destroyedLines, spriteObject.Tag, static tag => "Destroyed: " + tag));
        if (!ReactToShatter(spriteObject)) return;

        var body = spriteObject.GetComponent<Rigidbody2D>();
        if (body == null)
        {
            Log.Warning("Could not shatter sprite - no attached rigidbody");
            return;
        }
        var spriteRenderer = spriteObject.GetComponent<SpriteRenderer>();
        SlicedSprite? slicedSprite = spriteRenderer == null ? spriteObject.GetComponent<SlicedSprite>() : null;
        if (spriteRenderer == null && slicedSprite == null) return;
        // A renderer without a picture leaves the pieces nothing to show.
        if (spriteRenderer != null && spriteRenderer.Sprite == null) return;

        if (!TryGetCollisionOutline(spriteObject, vectorIndex, out Vector2[] outline, out PhysicsMaterial2D? material)) return;
        if (outline.Length < 4) return;

        SpriteCutInfo? record = null;
        if (slicedObjectInfo != null)
        {
            record = new SpriteCutInfo();
            slicedObjectInfo.Add(record);
            if (!destroySlicedObjects) record.SlicedObject = spriteObject;
        }

        Vector3 position = spriteObject.Transform.Position;
        var pushPoint = new Vector2(position.X, position.Y);
        int[] indices = Triangulate(outline);
        float parentArea = Math.Abs(Area(outline));
        string pieceName = Cached(s_pieceNames, spriteObject.Name, static name => name + "_child");

        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            // Kept in the order the triangulation gives (clockwise).
            Vector2 a = outline[indices[t]];
            Vector2 b = outline[indices[t + 1]];
            Vector2 c = outline[indices[t + 2]];
            var pieceOutline = t_pieceOutline ??= new List<Vector2>(3);
            pieceOutline.Clear();
            pieceOutline.Add(a);
            pieceOutline.Add(b);
            pieceOutline.Add(c);

            CreateChildSprite(body, material, pieceOutline, parentArea, out SlicedSprite piece, out PolygonCollider2D polygon);
            piece.GameObject.Name = pieceName;
            if (slicedSprite != null) piece.InitFromSlicedSprite(slicedSprite, polygon);
            else piece.InitFromEngineSprite(spriteRenderer!, polygon);

            // Along the piece's centroid in the sprite's own frame, applied at the sprite's centre: the
            // pieces fly apart and, being pushed off their own centres, spin.
            Vector2 centroid = CentroidWeight * (a + b + c);
            float length = centroid.Length();
            Vector2 direction = length > MinimumDirectionLength ? centroid / length : Vector2.Zero;
            piece.GameObject.GetComponent<Rigidbody2D>()!.AddForceAtPosition(direction * explosionForce, pushPoint);

            record?.ChildObjects.Add(piece.GameObject);
        }

        if (destroySlicedObjects) GameObject.Destroy(body.GameObject);
        else body.GameObject.SetActive(false);
    }
}
