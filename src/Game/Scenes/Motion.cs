using System.Numerics;
using Engine;
using Engine.Animation;

namespace Game.Scenes;

/// <summary>
/// Idle motions that keep a screen alive: each is a looping clip played by the object's own clip player,
/// so a frame only moves what is already there.
/// </summary>
public static class Motion
{
    /// <summary>Plays <paramref name="tracks"/> on <paramref name="go"/> in a loop of <paramref name="seconds"/>, from the start.</summary>
    public static ClipPlayer Loop(GameObject go, string name, float seconds, params AnimationTrack[] tracks)
    {
        var clip = new AnimationClip(name, seconds, loop: true);
        foreach (var t in tracks) clip.Add(t);
        return WhenShown(go, clip);
    }

    /// <summary>Plays <paramref name="clip"/> on <paramref name="go"/> from its start each time the object is shown.</summary>
    public static ClipPlayer WhenShown(GameObject go, AnimationClip clip)
    {
        var player = go.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.PlayAutomatically = true;
        return player;
    }

    /// <summary>Grows a little and back, as if breathing.</summary>
    public static void Breathe(GameObject go, float seconds = 1.4f, float amount = 0.08f) =>
        Loop(go, "Breathe", seconds, AnimationTrack.LocalScale("", Interpolation.Smooth,
            (0f, Vector3.One), (seconds / 2, new Vector3(1 + amount, 1 + amount, 1)), (seconds, Vector3.One)));

    /// <summary>A hop: crouch, jump <paramref name="height"/> up, land with a squash, then rest.</summary>
    public static AnimationTrack HopPosition(string path, Vector3 at, float height) =>
        AnimationTrack.LocalPosition(path, Interpolation.Smooth,
            (0f, at), (0.25f, at), (0.5f, at + new Vector3(0, height, 0)), (0.75f, at), (1.6f, at));

    public static AnimationTrack HopSquash(string path) =>
        AnimationTrack.LocalScale(path, Interpolation.Smooth,
            (0f, Vector3.One), (0.2f, new Vector3(1.06f, 0.92f, 1)), (0.35f, new Vector3(0.96f, 1.05f, 1)),
            (0.72f, Vector3.One), (0.82f, new Vector3(1.06f, 0.94f, 1)), (0.95f, Vector3.One), (1.6f, Vector3.One));

    /// <summary>Leans from side to side by <paramref name="degrees"/>.</summary>
    public static AnimationTrack Sway(string path, float seconds, float degrees) =>
        AnimationTrack.LocalRotation(path, Interpolation.Smooth,
            (0f, 0f), (seconds / 4, degrees), (seconds * 3 / 4, -degrees), (seconds, 0f));

    /// <summary>Eyelids shut for a moment near the end of each loop (scaled open, so nothing switches on or off).</summary>
    public static AnimationTrack Blink(string path, float seconds) =>
        AnimationTrack.LocalScale(path, Interpolation.Step,
            (0f, new Vector3(1, 0, 1)), (seconds - 0.3f, Vector3.One), (seconds - 0.15f, new Vector3(1, 0, 1)));

    /// <summary>Drifts sideways from <paramref name="start"/> out past the right edge, comes back in from the left and returns.</summary>
    public static void Drift(GameObject go, Vector3 start, float seconds, float edge = 1300f)
    {
        float outTime = seconds * (edge - start.X) / (2 * edge);
        Loop(go, "Drift", seconds, AnimationTrack.LocalPosition("", Interpolation.Linear,
            (0f, start), (outTime, start with { X = edge }), (outTime + 0.001f, start with { X = -edge }), (seconds, start)));
    }
}
