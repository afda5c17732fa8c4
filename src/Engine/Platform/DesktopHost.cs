using System.Globalization;
using System.Numerics;
using Engine.Storage;
using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// Runs a game in a desktop window. Each frame: window events, the mouse as the pointer (through the
/// letterbox into design pixels), Escape and the mouse's back button as the back key, then one
/// <see cref="Runtime.Frame"/> with the real time that passed (at most 0.1 s, so a stall cannot
/// fling things), then the design picture scaled into the window. F11 switches full screen, F12
/// saves a screenshot. Closing the window quits the game normally; preferences are flushed on the way out.
/// </summary>
public static class DesktopHost
{
    private const float MaxFrameTime = 0.1f;

    /// <summary>Runs until the game quits. False, with a log line, when no window could be opened.</summary>
    public static bool Run(Runtime runtime, DesktopOptions options)
    {
        var nativeLog = options.VerboseNativeLog ? TraceLogLevel.Info : TraceLogLevel.Warning;
        Raylib.SetTraceLogLevel(nativeLog);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is there a display?)");
            return false;
        }

        if (options.Icon != null) SetIcon(options.Icon);
        runtime.Stats.Enabled = options.Stats;
        var design = runtime.ScreenSize;
        var draw = new RaylibDrawList((int)design.X, (int)design.Y, nativeLog);
        var previousDraw = runtime.Draw;
        runtime.Draw = draw;
        try
        {
            // Escape is the game's back key, not a way out of the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            Raylib.SetWindowMinSize(320, 180);
            if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
            Loop(runtime, options, draw);
            if (options.ScreenshotPath != null && draw.SavePng(options.ScreenshotPath))
                Log.Info("Screenshot saved: " + options.ScreenshotPath);
        }
        finally
        {
            runtime.Shutdown();
            if (options.Stats) Console.WriteLine(runtime.Stats.Summary());
            runtime.Draw = previousDraw;
            draw.Dispose();
            Raylib.CloseWindow();
        }
        return true;
    }

    private static void Loop(Runtime runtime, DesktopOptions options, RaylibDrawList draw)
    {
        int frames = 0;
        while (!runtime.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                runtime.Quit();
                break;
            }
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), draw.Width, draw.Height);
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            bool screenshot = Raylib.IsKeyPressed(KeyboardKey.F12);
            FeedInput(runtime, box);

            // A minimised window is an application in the background.
            runtime.SetPaused(Raylib.IsWindowMinimized());
            runtime.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime));
            frames++;
            Present(draw, box);

            if (screenshot) SaveUserScreenshot(draw, options);
            if (options.FrameLimit is { } limit && frames >= limit) runtime.Quit();
        }
    }

    // Raylib copies the pixels into the window system, so the bitmap only needs to live for the call.
    private static unsafe void SetIcon(Imaging.Bitmap icon)
    {
        fixed (byte* p = icon.Rgba)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = p,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    private static void FeedInput(Runtime runtime, Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        runtime.Input.Feed(box.WindowToDesign(mouse), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)
            || Raylib.IsMouseButtonPressed(MouseButton.Side)
            || Raylib.IsMouseButtonPressed(MouseButton.Back))
            runtime.Input.FeedBack();
    }

    private static void Present(RaylibDrawList draw, Letterbox box)
    {
        var (x, y, w, h) = box.Destination;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Render textures are stored bottom row first: a negative source height turns the picture upright.
        Raylib.DrawTexturePro(draw.Target.Texture, new Rectangle(0, 0, draw.Width, -draw.Height),
            new Rectangle(x, y, w, h), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    private static void SaveUserScreenshot(RaylibDrawList draw, DesktopOptions options)
    {
        string dir = options.ScreenshotDirectory ?? UserDirectories.PicturesDirectory();
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string path = Path.Combine(dir, $"{FileNamePart(options.ScreenshotPrefix ?? options.Title)}-{stamp}.png");
        if (draw.SavePng(path)) Log.Info("Screenshot saved: " + path);
    }

    private static string FileNamePart(string text)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = text.Select(c => char.IsWhiteSpace(c) || Array.IndexOf(invalid, c) >= 0 ? '-' : c).ToArray();
        var s = new string(chars).Trim('-');
        return s.Length == 0 ? "screenshot" : s;
    }
}
