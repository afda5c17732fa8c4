using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>A frames-per-second label for development builds: the average rate of each interval, coloured by how smooth it is.</summary>
public class FPS_Counter : Behaviour
{
    public static readonly Color Slow = new(1, 0, 0, 1);
    public static readonly Color Middling = new(1, 235f / 255f, 4f / 255f, 1);
    public static readonly Color Smooth = new(0, 1, 0, 1);

    public float updateInterval = 0.5f;
    private float accum;
    private int frames;
    private float timeleft;
    public Text? FPS_Text;

    protected override void Start()
    {
        timeleft = updateInterval;
        FPS_Text = GetComponent<Text>();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // A paused frame has no game time and no rate (0 / 0): it is left out of the interval altogether.
        if (dt <= 0) return;
        timeleft -= dt;
        accum += Time.TimeScale / dt;
        frames++;

        if (timeleft > 0) return;
        float fps = accum / frames;
        if (FPS_Text != null)
        {
            FPS_Text.text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
            FPS_Text.Color = ColorFor(fps);
        }
        timeleft = updateInterval;
        accum = 0;
        frames = 0;
    }

    public static Color ColorFor(float fps) => fps < 15 ? Slow : fps < 25 ? Middling : Smooth;
}
