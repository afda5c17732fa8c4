/*
 * Checks that a mesh on a game object reaches the draw list as one triangles call with its
 * indices, UVs, colours and screen positions, and that a mesh guards and recomputes its own data.
 * The drawing tests build a scene through WorldScene.Load, step the host so that a frame is
 * rendered, then read the RecordingDrawList. The tests of the mesh alone need no host.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshRendererTests
{
    /// <summary>
    /// Builds a square of one unit centred on the object, so its corners lie half a unit from the
    /// given position. The yellow material tint differs from the vertex colours, which lets a test
    /// tell the two apart in the recorded call.
    /// </summary>
    private static (GameObject Go, Mesh Mesh, MeshRenderer Renderer) AddPiece(Texture texture, Vector3 position)
    {
        var go = new GameObject("Piece");
        go.Transform.Position = position;
        var mesh = new Mesh("Piece")
        {
            Vertices = new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0) },
            Uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
            // One triangle each way round, and an empty one.
            Triangles = new[] { 0, 2, 1, 0, 2, 3, 0, 0, 0 },
            Colors = new[] { Color.White, Color.Red, Color.White, Color.White },
        };
        mesh.RecalculateBounds();
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var mr = go.AddComponent<MeshRenderer>();
        mr.SharedMaterial = new Material(Shader.Sprite) { MainTexture = texture, Color = Color.Yellow };
        return (go, mesh, mr);
    }

    [Fact]
    public void Triangles_uvs_and_colours_reach_the_draw_list_with_vertices_placed_on_screen()
    {
        var texture = WorldScene.Picture("fruit");
        MeshRenderer mr = null!;
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            mr = AddPiece(texture, new Vector3(0, -1, 0)).Renderer;
        });
        using var h = host;
        host.Step();

        var call = Assert.Single(draw.Triangles);
        Assert.Same(texture, call.Texture);
        // The empty triangle 0, 0, 0 is passed on too: indices reach the draw list unfiltered.
        Assert.Equal(new[] { 0, 2, 1, 0, 2, 3, 0, 0, 0 }, call.Indices);
        Assert.Equal(new Vector2(1, 1), call.Uvs[2]);
        Assert.Equal(Color.Red, call.Colors[1]);
        Assert.Equal(Color.Yellow, call.Tint);
        // One unit is 108 px and y grows upwards, so the object at (0, -1) is centred on (960,
        // 432). Vertex 0 lies half a unit left and below, at (906, 378).
        Assert.Equal(new Vector2(960 - 54, 540 - 108 - 54), call.Points[0]);
        Assert.Equal(new Vector2(960 + 54, 540 - 108 + 54), call.Points[2]);

        var b = mr.Bounds;
        Assert.Equal(new Vector3(0, -1, 0), b.Center);
        Assert.Equal(new Vector3(1, 1, 0), b.Size);
    }

    [Fact]
    public void Meshes_sort_with_sprites_by_order()
    {
        var texture = WorldScene.Picture("fruit");
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            // Created in the reverse of the expected drawing order, so creation order alone cannot
            // give the right result.
            WorldScene.AddSprite("over", Vector3.Zero, order: 3);
            AddPiece(texture, Vector3.Zero).Renderer.SortingOrder = 2;
            WorldScene.AddSprite("under", Vector3.Zero, order: 1);
        });
        using var h = host;
        host.Step();
        // The skipped first call is the clear that opens the frame. Quads are named by their
        // texture, which AddSprite names after the sprite.
        var kinds = draw.Calls.Skip(1).Select(c => c.Kind == "quad" ? c.Texture!.Name : c.Kind);
        Assert.Equal(new[] { "under", "triangles", "over" }, kinds);
    }

    /// <summary>
    /// The cases are a count that leaves a triangle unfinished, an index one past the last vertex
    /// (3), and a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "not a multiple of 3")]
    [InlineData(new[] { 0, 1, 4 }, "outside the 4 vertices")]
    [InlineData(new[] { 0, -1, 2 }, "outside the 4 vertices")]
    public void Bad_triangle_indices_are_refused_with_a_log_line(int[] indices, string message)
    {
        var mesh = new Mesh("m") { Vertices = new Vector3[4], Triangles = new[] { 0, 1, 2 } };
        using var log = Log.Capture();
        // A refused array is dropped whole and the earlier triangles stay. The capture has to be
        // open before this assignment to catch the log line.
        mesh.Triangles = indices;
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Triangles);
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains(message));
    }

    [Fact]
    public void Bounds_and_normals_are_recalculated_and_clear_empties_the_mesh()
    {
        var mesh = new Mesh("m")
        {
            Vertices = new[] { new Vector3(-1, 0, 0), new Vector3(3, 0, 0), new Vector3(3, 2, 0) },
            Triangles = new[] { 0, 1, 2 },
        };
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        // X runs from -1 to 3 and y from 0 to 2, which gives centre (1, 1) and size (4, 2).
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Center);
        Assert.Equal(new Vector3(4, 2, 0), mesh.Bounds.Size);
        // The edges (4, 0, 0) and (4, 2, 0) have the cross product (0, 0, 8), which normalises to
        // (0, 0, 1).
        Assert.All(mesh.Normals, n => Assert.Equal(new Vector3(0, 0, 1), n));

        mesh.Clear();
        Assert.Empty(mesh.Vertices);
        Assert.Empty(mesh.Triangles);
        Assert.Equal(default, mesh.Bounds);
    }
}
