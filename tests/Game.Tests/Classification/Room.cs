using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Storage;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Classification;

/// <summary>
/// The real classification scene in a headless run, opened on the mode (and, if asked, the item set)
/// a test needs, with the gestures a child makes in it: carrying a thing somewhere and letting go.
/// </summary>
internal sealed class Room : IDisposable
{
    public Room(int mode, int? set = null)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(ClassificationSceneManager.TutorialKey, 1);
        Run = GameRun.OnEmptyScene(prefs);
        // The draw is the game's own; the room is opened again with other seeds until it lands on what the test needs.
        for (int seed = 0; ; seed++)
        {
            if (seed > 500) throw new InvalidOperationException("No seed draws mode " + mode + " and set " + set);
            Run.Runtime.Random.Reseed(seed);
            GlobalVariables.lastClassModeRand = 70;
            Run.Runtime.Scenes.LoadNow(MiniGames.Classification);
            Run.Host.Step();
            if (ClassificationSceneManager.modeRand == mode && (set == null || Manager.setRand == set)) break;
        }
        Run.Host.Step();
    }

    public GameRun Run { get; }
    public HeadlessHost Host => Run.Host;
    public static ClassificationSceneManager Manager => GameObject.FindObjectOfType<ClassificationSceneManager>()!;

    /// <summary>The things of this game, in set order (placed ones that were removed are gone).</summary>
    public static List<ClassificationDragController> Things() =>
        Manager.itemSets[Manager.setRand].Transform.Children.Select(c => c.GameObject.GetComponent<ClassificationDragController>()!).ToList();

    public static ClassificationDragController Thing(string tag, int nth = 0) => Things().Where(t => t.GameObject.Tag == tag).ElementAt(nth);

    /// <summary>The spots of this game's mode.</summary>
    public static List<GameObject> Spots() =>
        Manager.targetSets[ClassificationSceneManager.modeRand].Transform.Children.Select(c => c.GameObject).ToList();

    public static GameObject Spot(string tag, int nth = 0) => Spots().Where(s => s.Tag == tag).ElementAt(nth);

    /// <summary>A still open spot of the kind.</summary>
    public static GameObject FreeSpot(string tag) => Spots().First(s => s.Tag == tag && s.GetComponent<BoxCollider2D>()!.Enabled);

    /// <summary>The middle of a spot's trigger area on screen.</summary>
    public static Vector2 AreaMiddle(GameObject spot) => GameRun.Screen(spot) + spot.GetComponent<BoxCollider2D>()!.Offset;

    /// <summary>Presses on the thing and carries it through the points so that its middle ends on the last one, still held.</summary>
    public void Carry(ClassificationDragController thing, params Vector2[] via)
    {
        var lift = new Vector2(thing.offsetVector.X, thing.offsetVector.Y);
        var from = GameRun.Screen(thing.GameObject);
        Host.Press(from);
        foreach (var point in via)
        {
            Host.Drag(from, point - lift, frames: 20, release: false);
            Host.Step(30);
            from = point - lift;
        }
    }

    /// <summary>Carries the thing to the point, lets go and waits for it to settle or to glide home.</summary>
    public void Drop(ClassificationDragController thing, params Vector2[] via)
    {
        Carry(thing, via);
        Host.Release();
        Host.Step(90);
    }

    public void Dispose() => Run.Dispose();
}
