/*
 * Checks that the wrong-move cue changes only how an object is drawn, never where it glides or
 * when it arrives. Two identical gliders, one cued, run side by side in a headless scene, while a
 * recording draw list captures what reaches the screen, so each frame's object state can be
 * compared with its drawn picture. Further tests tie the cue's length to scaled game time and
 * check, in the shopping game, that an unwanted article gets the cue and a wanted one does not.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Games;
using Game.Games.Shopping;
using Game.Tests.Shopping;
using Game.UI;

namespace Game.Tests.UI;

public class WrongMoveCueTests
{
    /// <summary>Glides home from where it was put, as a released drag thing does.</summary>
    private sealed class Glider : Behaviour
    {
        public Vector3 home;
        public bool arrived;

        protected override void Update()
        {
            // Once GlideHome returns true the glider stops calling it, so the flag marks the first
            // frame at home.
            if (!arrived) arrived = DragMotion.GlideHome(Transform, home, 12f, Time.DeltaTime);
        }
    }

    /// <summary>Keeps where each frame drew its pictures and in what colour.</summary>
    private sealed class DrawnQuads : IDrawList
    {
        public readonly List<(Vector2 Corner, Color Tint)> Quads = new();
        /// <summary>
        /// Clearing here leaves only the latest frame's quads, so fixed indices stay valid after
        /// each step.
        /// </summary>
        public void BeginFrame() => Quads.Clear();
        public void EndFrame() { }
        public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, RectF uv, Color tint) => Quads.Add((corners[0], tint));
        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint) { }
        public void DrawText(Font? font, string text, Vector2 position, float size, Color color) { }
        public Vector2 MeasureText(Font? font, string text, float size) => Vector2.Zero;
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }

    /// <summary>
    /// The caller must dispose the returned host. Both gliders share start x 400 and home x -200
    /// and differ only in y (0 and 300), so any x difference comes from the cue.
    /// </summary>
    private static (HeadlessHost Host, Glider Cued, Glider Plain, DrawnQuads Drawn) TwoGliders()
    {
        var host = new HeadlessHost();
        var drawn = new DrawnQuads();
        host.Runtime.Draw = drawn;
        Glider? cued = null, plain = null;
        // The scene callback fills both variables while the scene is built, so they are set only
        // after loading. Cued is made first, which puts its picture at index 0.
        host.Runtime.Scenes.Register("S", _ =>
        {
            var canvas = Ui.CreateCanvas();
            cued = Make(canvas.Transform, "Cued", 0f);
            plain = Make(canvas.Transform, "Plain", 300f);
        });
        host.Runtime.Scenes.LoadNow(0);
        host.Step();
        return (host, cued!, plain!, drawn);
    }

    private static Glider Make(Transform canvas, string name, float y)
    {
        var go = Ui.Centered(name, canvas, new Vector2(400, y), new Vector2(100, 100));
        go.AddComponent<Image>();
        var glider = go.AddComponent<Glider>();
        glider.home = new Vector3(-200, y, 0);
        return glider;
    }

    [Fact]
    public void A_cued_glide_home_moves_frame_for_frame_as_an_uncued_one_and_ends_on_the_same_spot_in_its_own_colour()
    {
        var (host, cued, plain, drawn) = TwoGliders();
        using var _ = host;
        var cue = WrongMoveCue.Play(cued.GameObject);
        float farthestSwing = 0f;
        bool flushed = false;
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step();
            Assert.Equal(plain.Transform.LocalPosition.X, cued.Transform.LocalPosition.X);
            Assert.Equal(plain.arrived, cued.arrived);
            // The component's own colour must stay white even while the drawn tint changes.
            Assert.Equal(Color.White, cued.GetComponent<Image>()!.Color);
            // Drawn in the order they were made: what was drawn of the cued one may stand aside.
            var (cuedCorner, cuedTint) = drawn.Quads[0];
            var (plainCorner, _) = drawn.Quads[1];
            // Equal object positions were asserted above, so the gap between drawn corners is the
            // swing alone.
            farthestSwing = Math.Max(farthestSwing, Math.Abs(cuedCorner.X - plainCorner.X));
            // White has green at 1, so low green with red still high means a reddish tint; one
            // such frame is enough.
            flushed |= cuedTint.G < 0.9f && cuedTint.R > 0.95f;
        }
        Assert.True(cued.arrived);
        // The expected z is 10 although home has z 0, so the depth does not come from home.
        Assert.Equal(new Vector3(-200, 0, 10), cued.Transform.LocalPosition);
        Assert.False(cue.Playing);
        Assert.InRange(farthestSwing, 5f, WrongMoveCue.CanvasAmplitude);
        Assert.True(flushed);
    }

    [Fact]
    public void The_cue_lasts_four_tenths_of_a_second_of_game_time_and_stands_still_while_the_game_is_paused()
    {
        var (host, cued, _, _) = TwoGliders();
        using var __ = host;
        var cue = WrongMoveCue.Play(cued.GameObject);
        host.Runtime.Time.TimeScale = 0f;
        host.StepSeconds(1f);
        // A full second passes here, longer than the cue, but at time scale 0 none of it counts.
        Assert.True(cue.Playing);
        host.Runtime.Time.TimeScale = 1f;
        host.StepSeconds(0.35f);
        Assert.True(cue.Playing);
        // Game time is now 0.35 + 0.1 = 0.45 s, past the 0.4 s length.
        host.StepSeconds(0.1f);
        Assert.False(cue.Playing);
    }

    [Fact]
    public void An_article_the_list_does_not_want_shakes_as_it_glides_home_and_a_wanted_one_does_not()
    {
        using var store = new Store();
        var unwanted = store.OnShelf(store.Unwanted(3));
        store.Carry(unwanted);
        store.Host.Release();
        store.Host.Step(3);
        // A missing cue yields null, which fails the assertion just as a finished one does.
        Assert.True(unwanted.GetComponent<WrongMoveCue>()?.Playing);
        store.Host.Step(90);
        Assert.Equal(new Vector3(0, 0, 10), unwanted.Transform.LocalPosition);

        var wanted = store.OnShelf(ToDoScript.groceries[0]!.Name);
        store.DropInCart(wanted);
        // Null shows that the cue was never added, not merely that it had ended.
        Assert.Null(wanted.GetComponent<WrongMoveCue>());
    }
}
