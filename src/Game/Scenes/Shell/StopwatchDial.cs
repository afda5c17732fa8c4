using System.Numerics;
using Engine;
using Engine.UI;
using Game.Assets.Art;
using Game.Games.DragDrop;

namespace Game.Scenes.Shell;

/// <summary>The stopwatch in the top corner: a dial, a long and a short needle, and the seconds under it.</summary>
public static class StopwatchDial
{
    public static StopwatchScript Build(Transform hud, bool countdown, float startingTime)
    {
        var dial = Widgets.Box(hud, "Stopwatch", Widgets.TopLeft, new Vector2(130, -130), new Vector2(190, 190));
        Widgets.Picture(dial, ArtNames.Stopwatch, Palette.Cream);
        var longPin = Needle(dial.Transform, "LongPin", 78, 10);
        var shortPin = Needle(dial.Transform, "ShortPin", 52, 14);
        var badge = Widgets.Box(dial.Transform, "TimerBG", Widgets.Bottom, new Vector2(0, -40), new Vector2(150, 70));
        Widgets.Block(badge, Palette.Ink);
        var text = Widgets.Label(Widgets.Fill(badge.Transform, "TimerText"), countdown ? ((int)startingTime).ToString(System.Globalization.CultureInfo.InvariantCulture) : "0", 52, Palette.White);

        var watch = dial.AddComponent<StopwatchScript>();
        watch.longPin = longPin;
        watch.shortPin = shortPin;
        watch.timerText = text;
        watch.countdown = countdown;
        watch.startingTime = startingTime;
        watch.speed = 6f;
        return watch;
    }

    // A needle turns about the dial's centre: its pivot is its bottom end.
    private static GameObject Needle(Transform dial, string name, float length, float width)
    {
        var pin = Widgets.Box(dial, name, Widgets.Center, Vector2.Zero, new Vector2(width, length), new Vector2(0.5f, 0.05f));
        Widgets.Picture(pin, ArtNames.StopwatchNeedle, Palette.Berry);
        return pin;
    }
}
