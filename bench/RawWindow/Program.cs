using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// Opens the window the game opens (1280x720, resizable, vsync hint), draws N frames into a
// 1920x1080 render texture, scales it into the window as one quad at 60 frames a second and quits.
// `--msaa` adds the 4x multisampling request, to see what that request alone costs; `--unpaced`
// drops the 60 frames a second limit, so that the frames' own cost shows.
int frames = 120;
bool msaa = false, unpaced = false;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--msaa") msaa = true;
    else if (args[i] == "--unpaced") unpaced = true;
    else if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
}

var clock = Stopwatch.StartNew();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
if (msaa) flags |= ConfigFlags.Msaa4xHint;
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(1280, 720, "Raw window");
if (!Raylib.IsWindowReady()) return 1;
Raylib.SetTargetFPS(unpaced ? 0 : 60);
var target = Raylib.LoadRenderTexture(1920, 1080);
Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);

for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    Raylib.BeginTextureMode(target);
    Raylib.ClearBackground(new Color(126, 200, 240, 255));
    for (int i = 0; i < 20; i++)
        Raylib.DrawRectangle(100 + i * 80, 300 + (f + i * 7) % 400, 64, 64, new Color(240, 120 + i * 5, 60, 255));
    Raylib.EndTextureMode();

    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, 1920, -1080), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
        Vector2.Zero, 0f, Color.White);
    Raylib.EndDrawing();
}

Raylib.UnloadRenderTexture(target);
Raylib.CloseWindow();
Console.WriteLine($"raw window: {frames} frames{(msaa ? " with 4x multisampling" : "")}{(unpaced ? ", unpaced" : "")} in {clock.Elapsed.TotalSeconds:F3} s (window open to closed)");
return 0;
