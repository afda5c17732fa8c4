using System.Numerics;
using Engine;
using Game.Assets.Art;

namespace Game.Scenes.Hub;

/// <summary>What keeps the hub alive while nobody touches it: clouds drifting by, and the boy and the girl on the hills, one hopping, one swaying, both blinking.</summary>
public static class HubLife
{
    public static void Sky(Transform canvas)
    {
        var sky = Widgets.Fill(canvas, "Clouds");
        Cloud(sky.Transform, 0, new Vector3(-620, 330, 0), 1f, 70f);
        Cloud(sky.Transform, 1, new Vector3(180, 400, 0), 0.8f, 90f);
        Cloud(sky.Transform, 2, new Vector3(420, 170, 0), 0.6f, 55f);
    }

    private static void Cloud(Transform sky, int n, Vector3 at, float size, float seconds)
    {
        var cloud = Widgets.Box(sky, "Cloud" + n, Widgets.Center, new Vector2(at.X, at.Y), new Vector2(560, 280) * size);
        Widgets.Picture(cloud, ArtNames.Cloud, Palette.White);
        Motion.Drift(cloud, at, seconds);
    }

    public static void Children(Transform home)
    {
        var boy = Figure(home, "Boy", ArtNames.Boy, new Vector3(-700, -290, 0), 3.6f);
        Motion.Loop(boy, "Hop", 1.6f, Motion.HopPosition("", new Vector3(-700, -290, 0), 40), Motion.HopSquash(""));
        var girl = Figure(home, "Girl", ArtNames.Girl, new Vector3(700, -290, 0), 4.4f);
        Motion.Loop(girl, "Sway", 2.4f, Motion.Sway("", 2.4f, 5f));
    }

    // The eyelids cover the eyes' strip of the figure's picture, from (64, 98) to (192, 146) of its 256 x 384.
    private static GameObject Figure(Transform home, string name, string art, Vector3 at, float blinkSeconds)
    {
        var size = new Vector2(280, 420);
        float k = size.X / 256f;
        var figure = Widgets.Box(home, name, Widgets.Center, new Vector2(at.X, at.Y), size);
        Widgets.Picture(figure, art, Palette.Orange);
        var lids = Widgets.Box(figure.Transform, "Blink", Widgets.Center, new Vector2(0, (192 - 122) * k), new Vector2(128, 48) * k);
        Widgets.Picture(lids, ArtNames.EyesClosed, Palette.Cream);
        Motion.Loop(lids, "Blink", blinkSeconds, Motion.Blink("", blinkSeconds));
        return figure;
    }
}
