using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Slicing;

/// <summary>
/// Makes a piece of a cut sprite visible: a mesh of the piece's collision outline whose texture
/// coordinates point into the source sprite's texture rectangle, so that the picture stays exactly
/// where it was. It also carries the piece's lineage, which limits how often pieces are cut again.
/// Needs a <see cref="Engine.Rendering.MeshRenderer"/> and a <see cref="MeshFilter"/> on its object:
/// it adds them when it wakes without them, and <see cref="AddTo"/> adds them up front.
/// </summary>
public sealed partial class SlicedSprite : Behaviour
{
    private const string MeshName = "SlicedSpriteMesh";

    // One material per source texture, shared by all pieces of it (an atlas gives one material for
    // every fruit on it) for the life of the process.
    private static readonly List<Material> s_MaterialList = new();

    private MeshRenderer? m_MeshRenderer;
    private MeshFilter? m_MeshFilter;
    private Vector2 m_MinCoords;
    private Vector2 m_MaxCoords;
    private Bounds m_SpriteBounds;
    private int m_ParentInstanceID;
    private int m_CutsSinceParentObject;
    private bool m_Rotated;
    private bool m_VFlipped;
    private bool m_HFlipped;

    public MeshRenderer? MeshRenderer => m_MeshRenderer;
    public Vector2 MinCoords => m_MinCoords;
    public Vector2 MaxCoords => m_MaxCoords;
    public Bounds SpriteBounds => m_SpriteBounds;

    /// <summary>
    /// The scene object of the engine sprite this piece was cut from, or, for a piece of a piece, the
    /// <see cref="SlicedSprite"/> component it was cut from.
    /// </summary>
    public int ParentInstanceID => m_ParentInstanceID;

    /// <summary>0 for a piece of an engine sprite; one more than its parent's for a piece of a piece.</summary>
    public int CutsSinceParentObject => m_CutsSinceParentObject;

    public bool Rotated => m_Rotated;
    public bool HFlipped => m_HFlipped;
    public bool VFlipped => m_VFlipped;

    internal static IReadOnlyList<Material> Materials => s_MaterialList;

    /// <summary>Adds a piece component to <paramref name="gameObject"/> with the mesh holder and renderer it needs.</summary>
    public static SlicedSprite AddTo(GameObject gameObject)
    {
        if (gameObject.GetComponent<MeshFilter>() == null) gameObject.AddComponent<MeshFilter>();
        if (gameObject.GetComponent<MeshRenderer>() == null) gameObject.AddComponent<MeshRenderer>();
        return gameObject.AddComponent<SlicedSprite>();
    }

    protected override void Awake()
    {
        if (GetComponent<MeshFilter>() == null) GameObject.AddComponent<MeshFilter>();
        if (GetComponent<MeshRenderer>() == null) GameObject.AddComponent<MeshRenderer>();
    }

    /// <summary>Forgets the cached materials; pieces that hold one keep using it.</summary>
    public static void ClearMaterials() => s_MaterialList.Clear();

    /// <summary>Initialises a piece cut from an engine sprite.</summary>
    public void InitFromEngineSprite(SpriteRenderer spriteRenderer, PolygonCollider2D polygon)
    {
        Sprite sprite = spriteRenderer.Sprite!;
        Texture texture = sprite.Texture;

        Material? material = null;
        foreach (Material cached in s_MaterialList)
        {
            if (cached.MainTexture != null && cached.MainTexture.InstanceId == texture.InstanceId) material = cached;
        }
        if (material == null)
        {
            material = new Material(spriteRenderer.SharedMaterial?.Shader ?? Shader.Sprite)
            {
                MainTexture = texture,
                Name = spriteRenderer.GameObject.Name + "_sliced",
            };
            s_MaterialList.Add(material);
        }

        RectF rect = sprite.Rect;
        var minCoords = new Vector3(rect.X / texture.Width, rect.Y / texture.Height, 0f);
        var maxCoords = new Vector3(rect.XMax / texture.Width, rect.YMax / texture.Height, 0f);

        InitSprite(spriteRenderer.GameObject, polygon, minCoords, maxCoords, LocalBoundsOf(sprite), material, false, false, false);
        m_ParentInstanceID = spriteRenderer.GameObject.InstanceId;
        m_CutsSinceParentObject = 0;
    }

    /// <summary>Initialises a piece cut from a piece: same texture rectangle, bounds and material as its source.</summary>
    public void InitFromSlicedSprite(SlicedSprite slicedSprite, PolygonCollider2D polygon)
    {
        InitSprite(slicedSprite.GameObject, polygon,
            new Vector3(slicedSprite.m_MinCoords, 0f), new Vector3(slicedSprite.m_MaxCoords, 0f), slicedSprite.m_SpriteBounds,
            slicedSprite.m_MeshRenderer?.SharedMaterial, slicedSprite.m_Rotated, slicedSprite.m_HFlipped, slicedSprite.m_VFlipped);
        m_ParentInstanceID = slicedSprite.InstanceId;
        m_CutsSinceParentObject = slicedSprite.m_CutsSinceParentObject + 1;
    }

    /// <summary>Builds the mesh of the outline in <paramref name="polygon"/> and draws it like <paramref name="parentObject"/>.</summary>
    public void InitSprite(GameObject parentObject, PolygonCollider2D polygon, Vector3 minCoords, Vector3 maxCoords,
        Bounds spriteBounds, Material? material, bool rotated, bool hFlipped, bool vFlipped)
    {
        m_MinCoords = new Vector2(minCoords.X, minCoords.Y);
        m_MaxCoords = new Vector2(maxCoords.X, maxCoords.Y);
        m_SpriteBounds = spriteBounds;
        m_Rotated = rotated;
        m_HFlipped = hFlipped;
        m_VFlipped = vFlipped;

        GameObject.Layer = parentObject.Layer;

        m_MeshFilter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        // A piece handed out again by its pool refills its own mesh, in its own arrays when the
        // count of corners is the same.
        var mesh = m_MeshFilter.Mesh is { Name: MeshName } own ? own : new Mesh(MeshName);
        m_MeshFilter.Mesh = mesh;

        ReadOnlySpan<Vector2> points = polygon.PointsView;
        int n = points.Length;
        bool sameSize = mesh.Vertices.Length == n && mesh.Uv.Length == n && mesh.Colors.Length == n && mesh.Triangles.Length == 3 * n;
        var vertices = sameSize ? mesh.Vertices : new Vector3[n];
        var colors = sameSize ? mesh.Colors : new Color[n];
        var uvs = sameSize ? mesh.Uv : new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            vertices[i] = new Vector3(points[i], 0f);
            colors[i] = Color.White;
        }
        Vector3 size = spriteBounds.Size;
        ComputeTextureCoordinates(points, m_MinCoords, m_MaxCoords, new Vector2(size.X, size.Y), rotated, hFlipped, vFlipped, uvs);

        if (!sameSize)
        {
            mesh.Clear();
            mesh.Vertices = vertices;
            mesh.Uv = uvs;
            mesh.Triangles = BuildFanTriangles(n);
            mesh.Colors = colors;
        }
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();

        m_MeshRenderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        m_MeshRenderer.SharedMaterial = material;

        var parentRenderer = parentObject.GetComponent<Renderer>();
        if (parentRenderer != null)
        {
            m_MeshRenderer.SortingLayerID = parentRenderer.SortingLayerID;
            m_MeshRenderer.SortingOrder = parentRenderer.SortingOrder;
        }
        else
        {
            m_MeshRenderer.SortingLayerID = 0;
            m_MeshRenderer.SortingOrder = 0;
        }
    }

    /// <summary>The local bounds of a sprite's picture around its object's origin; empty without a sprite.</summary>
    internal static Bounds LocalBoundsOf(Sprite? sprite)
    {
        if (sprite == null) return new Bounds(Vector3.Zero, Vector3.Zero);
        RectF b = sprite.Bounds;
        return new Bounds(new Vector3(b.X + b.Width * 0.5f, b.Y + b.Height * 0.5f, 0f), new Vector3(b.Width, b.Height, 0f));
    }
}
