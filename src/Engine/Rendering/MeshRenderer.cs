using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object with its material's main texture and
/// colour. The vertices go through the object's transform and the camera into a buffer shared by
/// all renderers, so drawing allocates only when the largest mesh yet is drawn.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    private MeshFilter? Filter
    {
        get
        {
            if (_filter == null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var mesh = Filter?.Mesh;
            var p = Transform.Position;
            if (mesh == null || mesh.VertexCount == 0) return new Bounds(p, Vector3.Zero);
            var local = mesh.Bounds;
            var m = Transform.LocalToWorld;
            var lo = local.Min; var hi = local.Max;
            var a = Vector2.Transform(new Vector2(lo.X, lo.Y), m);
            var b = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
            var c = Vector2.Transform(new Vector2(hi.X, hi.Y), m);
            var d = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Bounds.FromMinMax(new Vector3(min, p.Z + lo.Z), new Vector3(max, p.Z + hi.Z));
        }
    }

    internal override void Draw(in RenderContext context)
    {
        var mesh = Filter?.Mesh;
        if (mesh == null || mesh.Triangles.Length == 0) return;
        var vertices = mesh.Vertices;
        var screen = DrawScratch.Positions(vertices.Length);
        var map = context.For(this);
        var m = Transform.LocalToWorld;
        for (int i = 0; i < vertices.Length; i++)
            screen[i] = map.Map(Vector2.Transform(new Vector2(vertices[i].X, vertices[i].Y), m));
        var material = SharedMaterial;
        context.Draw.DrawTriangles(material?.MainTexture, screen.AsSpan(0, vertices.Length), mesh.Uv, mesh.Colors,
            mesh.Triangles, material?.Color ?? Color.White);
    }
}
