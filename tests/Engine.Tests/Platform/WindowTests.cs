/*
 * Draws through the real raylib backend and checks the pixels that come out. The first test runs a
 * whole Runtime in DesktopHost for a few frames and reads back the screenshot it saves; the second
 * drives RaylibDrawList directly in a hidden window and compares the copied frame with the saved
 * file. Both need DISPLAY and write to a temporary folder of their own, removed in the finally
 * block. Expected colours and positions are worked out by hand from the scene, so moving an object
 * or a clip means recalculating the probe points.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.Platform;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Engine.Tests.Platform;

/// <summary>Opens a real window: needs a display (CI runs the tests under xvfb-run); without one it returns at once.</summary>
public class WindowTests
{
    private readonly ITestOutputHelper _output;

    public WindowTests(ITestOutputHelper output) => _output = output;

    private sealed class Caption : IEngineSystem
    {
        public int Order => 100;
        /// <summary>
        /// Covers the whole 1920x1080 design area, so the clips alone limit where each colour
        /// lands.
        /// </summary>
        private static readonly Vector2[] s_screen = { new(0, 0), new(1920, 0), new(1920, 1080), new(0, 1080) };

        // Red inside one clip, green inside a second one nested in it: only their overlap turns green.
        public void Render(IDrawList draw)
        {
            draw.PushClip(new RectF(0, 0, 400, 200));
            draw.DrawQuad(null, s_screen, new RectF(0, 0, 1, 1), Color.Red);
            // The first clip spans 0..400 across and 0..200 up, and this one starts at 300, so
            // green is left with 300..400 by 0..200.
            draw.PushClip(new RectF(300, 0, 400, 400));
            draw.DrawQuad(null, s_screen, new RectF(0, 0, 1, 1), Color.Green);
            draw.PopClip();
            // The inner clip is popped by now, so only the outer one bounds the text. At height
            // 160 it stays clear of the probes at height 20.
            draw.DrawText(null, "Hello 123", new Vector2(20, 160), 48, Color.White);
            draw.PopClip();
        }
    }

    [Fact]
    public void A_window_draws_sprites_and_saves_the_last_frame_as_a_png()
    {
        // Returning early counts as a pass, so the output line is the only sign that nothing was
        // checked.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            _output.WriteLine("No display (DISPLAY is unset): the window test did not run. Run it under xvfb-run.");
            return;
        }

        // The folder is only named here, not created; saving the screenshot has to create it. The
        // new Guid keeps parallel runs apart.
        string dir = Path.Combine(Path.GetTempPath(), "window-test-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "shot.png");
        try
        {
            var runtime = new Runtime(seed: 3);
            WorldRenderSystem.Install(runtime);
            runtime.AddSystem(new Caption());
            runtime.Scenes.Register("Window", _ =>
            {
                var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
                cam.Transform.Position = new Vector3(0, 0, -10);
                // Times 255 these are 51, 76.5 and 102, which is why the test expects (51, 77,
                // 102) for the background.
                cam.AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.3f, 0.4f);
                for (int i = 0; i < 5; i++)
                {
                    var go = new GameObject("Ball" + i);
                    go.Transform.Position = new Vector3(-6 + i * 3, (i % 2) * 2 - 1, 0);
                    go.Transform.LocalRotation = i * 20;
                    var sr = go.AddComponent<SpriteRenderer>();
                    // 128 pixels at 64 per unit make each ball 2 units wide; with centres 3 units
                    // apart they do not overlap.
                    sr.Sprite = new Sprite(new Texture("ball" + i, Gradient(128, 128, i)), pixelsPerUnit: 64);
                }
                // A square of two triangles wound opposite ways: both halves must show.
                var piece = new GameObject("Piece");
                piece.Transform.Position = new Vector3(4, 3.5f, 0);
                piece.AddComponent<MeshFilter>().Mesh = new Mesh("Piece")
                {
                    Vertices = new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0) },
                    Uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
                    Triangles = new[] { 0, 2, 1, 0, 2, 3 },
                };
                piece.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Sprite) { MainTexture = new Texture("magenta", Solid(8, 8, 255, 0, 255)) };
            });
            runtime.Scenes.LoadNow(0);

            // FrameLimit ends the run without anyone closing the window. Run returns only
            // afterwards, so the quit and shutdown flags and the file can be checked straight
            // away.
            bool opened = DesktopHost.Run(runtime, new DesktopOptions { Title = "Window test", FrameLimit = 5, ScreenshotPath = shot });

            Assert.True(opened);
            Assert.True(runtime.QuitRequested);
            Assert.True(runtime.IsShutDown);
            Assert.True(File.Exists(shot));
            var png = ReadPng(shot);
            Assert.Equal((1920, 1080), (png.Width, png.Height));
            // The flat fills give only a handful of colours; it takes the balls' gradients to pass
            // 1000, so this fails if the sprites are not drawn.
            Assert.True(png.Colours > 1000, $"only {png.Colours} distinct colours");
            // Rows of the file run from the top; design pixels count y up from the bottom.
            var background = (51, 77, 102);
            Assert.Equal(background, png.At(5, 1080 - 1075));
            // Four probes around the clips: 250 lies in the first clip only, 350 in the overlap,
            // 450 to the right of the first clip, and height 250 above it.
            Assert.Equal((255, 0, 0), png.At(250, 1080 - 20));
            Assert.Equal((0, 255, 0), png.At(350, 1080 - 20));
            Assert.Equal(background, png.At(450, 1080 - 20));
            Assert.Equal(background, png.At(350, 1080 - 250));
            // The piece covers 1338..1446 across and 864..972 up.
            Assert.Equal((255, 0, 255), png.At(1420, 1080 - 880));
            // One design unit is 108 pixels, so the piece is centred at 960 + 4 * 108 = 1392
            // across and 540 + 3.5 * 108 = 918 up. The probe at (1420, 880) lies below the
            // diagonal in the first triangle, this one above it in the second, and the next 14
            // pixels beyond the right edge.
            Assert.Equal((255, 0, 255), png.At(1360, 1080 - 950));
            Assert.Equal(background, png.At(1460, 1080 - 918));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    // A half-clear picture blended into the frame also lowers the frame's own alpha (to 0.75 here).
    // The window must show the frame's colours all the same, and a saved screenshot must be opaque.
    [Fact]
    public void A_half_clear_picture_keeps_its_colour_in_the_window_and_in_a_screenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            _output.WriteLine("No display (DISPLAY is unset): the window test did not run. Run it under xvfb-run.");
            return;
        }

        string dir = Path.Combine(Path.GetTempPath(), "window-test-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "shot.png");
        // The flag must be set before InitWindow to take effect. It is global to the process, so
        // the finally block clears it again.
        Raylib_cs.Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(64, 32, "Window test");
        try
        {
            Assert.True(Raylib_cs.Raylib.IsWindowReady());
            // Declared inside the try so that it is disposed before the finally block closes the
            // window, while the graphics context still exists.
            using var draw = new RaylibDrawList(64, 32);
            draw.BeginFrame();
            draw.Clear(new Color(0.2f, 0.4f, 0.6f));
            // Half white over the clear colour gives 0.2 * 0.5 + 0.5 = 0.6, then 0.7 and 0.8, or
            // about (153, 179, 204) in bytes.
            draw.DrawQuad(null, new Vector2[] { new(0, 0), new(64, 0), new(64, 32), new(0, 32) }, new RectF(0, 0, 1, 1), Color.White.WithAlpha(0.5f));
            draw.EndFrame();
            var expected = (153, 179, 204);

            // Takes the window's place as the target, so that the result can be read back.
            var window = Raylib_cs.Raylib.LoadRenderTexture(64, 32);
            Raylib_cs.Raylib.BeginTextureMode(window);
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            // Source and target have the same size, so nothing is scaled or barred. Blending by
            // the frame's 0.75 alpha over the black would turn red 153 into about 115, far outside
            // the tolerance.
            DesktopHost.CopyFrame(draw, Letterbox.Fit(64, 32, 64, 32));
            Raylib_cs.Raylib.EndTextureMode();
            var shown = Raylib_cs.Raylib.LoadImageFromTexture(window.Texture);
            // Raylib reads a render texture back upside down, which does not matter here because
            // the whole picture has one colour.
            var seen = Raylib_cs.Raylib.GetImageColor(shown, 32, 16);
            Raylib_cs.Raylib.UnloadImage(shown);
            Raylib_cs.Raylib.UnloadRenderTexture(window);
            AssertClose(expected, (seen.R, seen.G, seen.B));

            Assert.True(draw.SavePng(shot));
            var saved = Raylib_cs.Raylib.LoadImage(shot);
            var pixel = Raylib_cs.Raylib.GetImageColor(saved, 32, 16);
            Raylib_cs.Raylib.UnloadImage(saved);
            AssertClose(expected, (pixel.R, pixel.G, pixel.B));
            Assert.Equal(255, pixel.A);
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
            Raylib_cs.Raylib.SetConfigFlags(0);
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Allows 2 steps per channel, because values such as 178.5 may round either way. Alpha is not
    /// compared.
    /// </summary>
    private static void AssertClose((int R, int G, int B) expected, (int R, int G, int B) actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 2 && Math.Abs(expected.G - actual.G) <= 2 && Math.Abs(expected.B - actual.B) <= 2,
            $"expected about {expected}, got {actual}");

    private static Bitmap Solid(int w, int h, byte r, byte g, byte b)
    {
        var bitmap = new Bitmap(w, h);
        for (int i = 0; i < bitmap.Rgba.Length; i += 4)
        {
            bitmap.Rgba[i] = r; bitmap.Rgba[i + 1] = g; bitmap.Rgba[i + 2] = b; bitmap.Rgba[i + 3] = 255;
        }
        return bitmap;
    }

    /// <summary>A round blob whose colours run across it, transparent outside.</summary>
    private static Bitmap Gradient(int w, int h, int seed)
    {
        var b = new Bitmap(w, h);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int i = (y * w + x) * 4;
            float dx = x - w / 2f, dy = y - h / 2f;
            // The radius is half the width in both directions, so the blob is a full circle only
            // if the height is at least the width.
            bool inside = dx * dx + dy * dy < w * w / 4f;
            // At 128 pixels x * 2 reaches 254; a larger bitmap would wrap round in the byte cast.
            // Blue likewise holds up to seed 5.
            b.Rgba[i] = (byte)(x * 2);
            b.Rgba[i + 1] = (byte)(y * 2);
            b.Rgba[i + 2] = (byte)(seed * 50);
            b.Rgba[i + 3] = inside ? (byte)255 : (byte)0;
        }
        return b;
    }

    /// <summary>
    /// Rgb holds one pixel per entry, row by row from the top, packed as red &lt;&lt; 16 | green
    /// &lt;&lt; 8 | blue without alpha.
    /// </summary>
    private sealed record Png(int Width, int Height, int Colours, int[] Rgb)
    {
        /// <summary>The pixel at a column and a row counted from the top of the file.</summary>
        public (int, int, int) At(int x, int rowFromTop)
        {
            int c = Rgb[rowFromTop * Width + x];
            return (c >> 16, (c >> 8) & 255, c & 255);
        }
    }

    private static unsafe Png ReadPng(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            // This is native memory, reached by pointer: the pixels are copied into a managed
            // array before it is unloaded, and the image itself is released in the finally block.
            var colours = Raylib_cs.Raylib.LoadImageColors(image);
            int n = image.Width * image.Height;
            var rgb = new int[n];
            for (int i = 0; i < n; i++) rgb[i] = colours[i].R << 16 | colours[i].G << 8 | colours[i].B;
            Raylib_cs.Raylib.UnloadImageColors(colours);
            return new Png(image.Width, image.Height, rgb.Distinct().Count(), rgb);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
