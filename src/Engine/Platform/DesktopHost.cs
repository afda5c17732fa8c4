using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Storage;
using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// Runs a game in a desktop window. Each frame: window events, the mouse as the pointer (through the
/// letterbox into design pixels), Escape and the mouse's back button as the back key, then one
/// <see cref="Runtime.Frame"/> with the real time that passed (at most 0.1 s, so a stall cannot
/// fling things), then the design picture scaled into the window, then a wait that holds the loop
/// at 60 frames a second. The host keeps that pace itself rather than through Raylib's frame limit,
/// which waits inside the present and would make the present's own time unmeasurable. The window
/// asks for no multisampling: the frame is drawn into an off-screen picture without it and the
/// window only receives that picture as one quad, so it would cost time and show nothing. F11 switches full screen, F12
/// saves a screenshot. Closing the window quits the game normally; preferences are flushed on the way out.
/// </summary>
public static class DesktopHost
{
    private const float MaxFrameTime = 0.1f;
    private const double TargetFrameSeconds = 1.0 / 60;

    /// <summary>Runs until the game quits. False, with a log line, when no window could be opened.</summary>
    public static bool Run(Runtime runtime, DesktopOptions options)
    {
        if (DisplayCheck.WhyNoDisplay() is { } noDisplay)
        {
            Log.Error($"The window could not be opened: {noDisplay}");
            return false;
        }
        var nativeLog = options.VerboseNativeLog ? TraceLogLevel.Info : TraceLogLevel.Warning;
        Raylib.SetTraceLogLevel(nativeLog);
        var flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
        if (options.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        // Raylib crashes when the X server refuses its connection; while one of ours is held, the server cannot reset and refuse it.
        var hold = XConnectionHold.Open(out string? refused);
        if (refused != null)
        {
            Log.Error($"The window could not be opened: {refused}");
            return false;
        }
        try { Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title); }
        finally { hold?.Dispose(); }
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
        var input = DesktopInput.Open();
        try
        {
            // Escape is the game's back key, not a way out of the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            // The loop paces itself (see the class comment).
            Raylib.SetTargetFPS(0);
            Raylib.SetWindowMinSize(320, 180);
            if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
            Loop(runtime, options, draw, input);
            if (options.ScreenshotPath != null && draw.SavePng(options.ScreenshotPath))
                Log.Info("Screenshot saved: " + options.ScreenshotPath);
        }
        finally
        {
            runtime.Shutdown();
            if (options.Stats) Console.WriteLine(runtime.Stats.Summary());
            runtime.Draw = previousDraw;
            input.Dispose();
            draw.Dispose();
            Raylib.CloseWindow();
        }
        return true;
    }

    private static void Loop(Runtime runtime, DesktopOptions options, RaylibDrawList draw, DesktopInput input)
    {
        int frames = 0;
        var stats = runtime.Stats;
        long previousStart = 0;
        while (!runtime.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                runtime.Quit();
                break;
            }
            stats.BeginFrame();
            long start = Stopwatch.GetTimestamp();
            double delta = previousStart == 0 ? TargetFrameSeconds : Stopwatch.GetElapsedTime(previousStart, start).TotalSeconds;
            previousStart = start;
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), draw.Width, draw.Height);
            var keys = FeedInput(runtime, box, input);
            if (keys.FullscreenPressed) Raylib.ToggleBorderlessWindowed();
            bool screenshot = keys.ScreenshotPressed;

            // A minimised window is an application in the background.
            runtime.SetPaused(Raylib.IsWindowMinimized());
            runtime.Frame(options.FixedFrameTime ? HeadlessHost.FrameTime : Math.Clamp((float)delta, 0f, MaxFrameTime));
            frames++;
            long presentStart = Stopwatch.GetTimestamp();
            bool lastFrame = options.FrameLimit is { } last && frames >= last;
            Present(draw, box, lastFrame ? options.WindowCapturePath : null);
            stats.AddPresent(Stopwatch.GetTimestamp() - presentStart);

            if (screenshot) SaveUserScreenshot(draw, options);
            if (options.FrameLimit is { } limit && frames >= limit) runtime.Quit();
            stats.EndFrame();
            WaitForNextFrame(start);
        }
    }

    /// <summary>Idles until a 60th of a second has passed since the frame started; counted in the wall time only.</summary>
    private static void WaitForNextFrame(long frameStart)
    {
        double left = TargetFrameSeconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
    }

    /// <summary>Saves what the window itself shows (the scaled picture, letterbox included), to compare window settings.</summary>
    private static unsafe void SaveWindowCapture(string path)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        byte* pixels = Rlgl.ReadScreenPixels(w, h);
        var image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (Raylib.ExportImage(image, path)) Log.Info("Window capture saved: " + path);
        else Log.Error("Window capture could not be written to " + path);
        Raylib.MemFree(pixels);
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

    private static DesktopFrameInput FeedInput(Runtime runtime, Letterbox box, DesktopInput input)
    {
        var frame = input.Next();
        runtime.Input.Feed(box.WindowToDesign(Raylib.GetMousePosition()), frame.LeftHeld);
        if (frame.BackPressed) runtime.Input.FeedBack();
        return frame;
    }

    private static void Present(RaylibDrawList draw, Letterbox box, string? capturePath = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        CopyFrame(draw, box);
        if (capturePath != null)
        {
            // Read before the swap: afterwards the back buffer's contents are undefined.
            Rlgl.DrawRenderBatchActive();
            SaveWindowCapture(capturePath);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Puts the finished frame into the letterbox of whatever is being drawn to.</summary>
    internal static void CopyFrame(RaylibDrawList draw, Letterbox box)
    {
        var (x, y, w, h) = box.Destination;
        // Copied, not blended: every half-clear picture drawn into the frame also lowered the frame's
        // own alpha, and blending it onto the black bars would darken those places.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first: a negative source height turns the picture upright.
        Raylib.DrawTexturePro(draw.Target.Texture, new Rectangle(0, 0, draw.Width, -draw.Height),
            new Rectangle(x, y, w, h), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
