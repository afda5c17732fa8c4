/*
 * Follows sprites from their components to the recorded quads: placement, tint, UVs, drawing
 * order, visibility and materials. Tests build a scene with WorldScene, step the host to render a
 * frame and read the draw list, which holds only the last frame. Expected pixels are worked out by
 * hand from a 1920 x 1080 design area with its centre at (960, 540), y growing upwards and 108 px
 * to the unit.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// The tolerance is a distance in pixels, so it absorbs float rounding in both axes together.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_sprite_is_placed_through_the_camera_in_design_pixels()
    {
        // 100 px at 100 px per unit is one unit; ortho size 5 shows 10 units in 1080 px: 108 px per unit.
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            WorldScene.AddSprite("Apple", new Vector3(1, 2, 0));
        });
        using var _ = host;
        host.Step();

        var quad = Assert.Single(draw.TexturedQuads);
        // World (1, 2) lands on (1068, 756). The four corners lie 54 px from there and run from
        // bottom left to bottom right, top right and top left.
        float cx = 960 + 108, cy = 540 + 216;
        AssertNear(new(cx - 54, cy - 54), quad.Points[0]);
        AssertNear(new(cx + 54, cy - 54), quad.Points[1]);
        AssertNear(new(cx + 54, cy + 54), quad.Points[2]);
        AssertNear(new(cx - 54, cy + 54), quad.Points[3]);
        Assert.Equal(new RectF(0, 0, 1, 1), quad.Uv);
    }

    [Fact]
    public void Rotation_scale_camera_position_flip_and_tint_reach_the_quad()
    {
        SpriteRenderer sr = null!;
        var (host, draw) = WorldScene.Load(_ =>
        {
            // The camera and the sprite share x = 2, so the sprite stays at the screen centre. A
            // camera position that was ignored would shift it by 216 px.
            WorldScene.AddCamera(position: new Vector3(2, 0, -10));
            sr = WorldScene.AddSprite("Pear", new Vector3(2, 0, 0));
            sr.Transform.LocalRotation = 90;
            sr.Transform.LocalScale = new Vector3(2, 1, 1);
            sr.FlipX = true;
            sr.Color = new Color(1, 0, 0, 0.5f);
        });
        using var _ = host;
        host.Step();

        var quad = Assert.Single(draw.TexturedQuads);
        // Scaled to 2 x 1 units and turned a quarter: 108 px wide, 216 px high around the screen centre.
        // The first corner, local (-0.5, -0.5), scales to (-1, -0.5) and turns to (0.5, -1).
        // The pivot is centred, so flipping mirrors only the texture.
        AssertNear(new(960 + 54, 540 - 108), quad.Points[0]);
        // The opposite corner, local (0.5, 0.5), scales to (1, 0.5) and turns to (-0.5, 1), which
        // is (906, 648) on screen.
        AssertNear(new(960 - 54, 540 + 108), quad.Points[2]);
        // The flip is carried by a rectangle that starts at x = 1 with width -1, so u runs from 1
        // down to 0.
        Assert.Equal(new RectF(1, 0, -1, 1), quad.Uv);
        Assert.Equal(new Color(1, 0, 0, 0.5f), quad.Tint);

        var b = sr.Bounds;
        Assert.Equal(new Vector3(2, 0, 0), b.Center);
        // Bounds enclose the turned sprite, so the scaled size of 2 x 1 becomes 1 wide and 2 high.
        Assert.Equal(1f, b.Size.X, 3);
        Assert.Equal(2f, b.Size.Y, 3);
    }

    [Fact]
    public void Pivot_and_pixels_per_unit_set_the_world_size()
    {
        SpriteRenderer sr = null!;
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            sr = WorldScene.AddSprite("Box", Vector3.Zero);
            // Takes the right half of a 200 x 50 picture: 100 x 50 px at 50 px per unit is 2 x 1
            // units. The pivot (0, 0) puts the bottom left corner on the object.
            sr.Sprite = new Sprite(WorldScene.Picture("Box", 200, 50), new RectF(100, 0, 100, 50), new Vector2(0, 0), 50f);
        });
        using var _ = host;
        host.Step();
        var quad = Assert.Single(draw.TexturedQuads);
        AssertNear(new(960, 540), quad.Points[0]);
        AssertNear(new(960 + 216, 540 + 108), quad.Points[2]);
        // UVs are fractions of the whole picture: the region starts at 100 / 200 = 0.5 and is 0.5
        // wide.
        Assert.Equal(new RectF(0.5f, 0, 0.5f, 1), quad.Uv);
        // With the pivot in a corner the centre of the bounds is half the size away from the
        // object, at (1, 0.5).
        Assert.Equal(new Vector3(1, 0.5f, 0), sr.Bounds.Center);
    }

    [Fact]
    public void Drawing_goes_by_layer_then_order_then_depth_then_creation()
    {
        // Layers are listed from back to front. The layer outranks the order, so order 99 in
        // Background is still drawn before order -5 in Foreground.
        SortingLayer.Define("Background", SortingLayer.DefaultName, "Foreground");
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            WorldScene.AddSprite("front-layer", Vector3.Zero, layer: "Foreground", order: -5);
            WorldScene.AddSprite("order-2", Vector3.Zero, order: 2);
            // The camera stands at z = -10, so a larger z is farther away. Farther sprites are
            // drawn first and nearer ones cover them.
            WorldScene.AddSprite("near", new Vector3(0, 0, -1), order: 1);
            WorldScene.AddSprite("far", new Vector3(0, 0, 3), order: 1);
            WorldScene.AddSprite("first-made", Vector3.Zero, order: 1);
            WorldScene.AddSprite("second-made", Vector3.Zero, order: 1);
            WorldScene.AddSprite("back-layer", Vector3.Zero, layer: "Background", order: 99);
        });
        using var _ = host;
        host.Step();
        // Within order 1, depth puts z = 3 first and z = -1 last. The two sprites at z = 0 tie and
        // keep their creation order.
        string[] expected = { "back-layer", "far", "first-made", "second-made", "near", "order-2", "front-layer" };
        Assert.Equal(expected, draw.TexturedQuads.Select(q => q.Texture!.Name));
    }

    [Fact]
    public void The_order_follows_changes_and_disabled_or_inactive_renderers_are_not_drawn()
    {
        SpriteRenderer a = null!, b = null!, c = null!;
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            a = WorldScene.AddSprite("a", Vector3.Zero, order: 1);
            b = WorldScene.AddSprite("b", Vector3.Zero, order: 2);
            c = WorldScene.AddSprite("c", Vector3.Zero, order: 3);
        });
        using var _ = host;
        host.Step();
        Assert.Equal(new[] { "a", "b", "c" }, draw.TexturedQuads.Select(q => q.Texture!.Name));

        // Both changes come after a frame has been drawn, so the next one must pick them up: a
        // moves from 1 to 10, past c at 3, and b drops out.
        a.SortingOrder = 10;
        b.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "c", "a" }, draw.TexturedQuads.Select(q => q.Texture!.Name));

        c.GameObject.SetActive(false);
        // Enabled again, b returns to its place by order, 2 before 10, while c is left out because
        // its object is inactive.
        b.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "b", "a" }, draw.TexturedQuads.Select(q => q.Texture!.Name));

        GameObject.Destroy(a.GameObject);
        c.GameObject.SetActive(true);
        host.Step();
        host.Step();
        Assert.Equal(new[] { "b", "c" }, draw.TexturedQuads.Select(q => q.Texture!.Name));
        // The property can still be read after the object is destroyed, and gives false.
        Assert.False(a.IsVisible);
    }

    [Fact]
    public void The_background_is_the_main_cameras_colour_and_clones_are_drawn_like_their_template()
    {
        // The template is set up before the host exists and is not drawn itself: the single
        // textured quad found below belongs to the clone.
        var template = GameObject.CreateTemplate("Plum");
        var tsr = template.AddComponent<SpriteRenderer>();
        tsr.Sprite = new Sprite(WorldScene.Picture("Plum"));
        tsr.SortingOrder = 4;
        tsr.Color = Color.Green;
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera().BackgroundColor = Color.Blue;
        });
        using var _ = host;
        var clone = GameObject.Instantiate(template, new Vector3(-1, 0, 0), 0);
        host.Step();

        // The clear comes before everything else in the frame, and its Tint holds the camera's
        // background colour.
        var first = draw.Calls[0];
        Assert.Equal("clear", first.Kind);
        Assert.Equal(Color.Blue, first.Tint);
        var quad = Assert.Single(draw.TexturedQuads);
        Assert.Equal(Color.Green, quad.Tint);
        Assert.Equal(4, clone.GetComponent<SpriteRenderer>()!.SortingOrder);
        // The clone at (-1, 0) is centred on (852, 540), so its first corner is at (798, 486).
        AssertNear(new(960 - 108 - 54, 540 - 54), quad.Points[0]);
    }

    [Fact]
    public void Reading_material_makes_a_copy_for_that_renderer_only()
    {
        SpriteRenderer a = null!, b = null!;
        var (host, _) = WorldScene.Load(_ =>
        {
            a = WorldScene.AddSprite("a", Vector3.Zero);
            b = WorldScene.AddSprite("b", Vector3.Zero);
        });
        using var h = host;
        Assert.Same(a.SharedMaterial, b.SharedMaterial);
        // This read has a side effect: it makes a copy, which also becomes a's SharedMaterial.
        // Later reads return that same copy, and b keeps the common one.
        var own = a.Material!;
        Assert.NotSame(b.SharedMaterial, own);
        Assert.NotEqual(b.SharedMaterial!.InstanceId, own.InstanceId);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(b.SharedMaterial.Shader, own.Shader);

        var shared = new Material(Shader.Sprite);
        // Assigning a material makes no copy, and reading it back returns the assigned instance,
        // so both renderers go on sharing it.
        a.Material = shared;
        b.Material = shared;
        Assert.Same(shared, a.Material);
        Assert.Same(a.Material, b.Material);
    }
}
