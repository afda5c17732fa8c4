using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Storage;
using Engine.UI;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Tests.Shell;
using Game.UI;

namespace Game.Tests.RoomCleanUp;

/// <summary>
/// The real messy room in a headless run, with the gestures a child makes in it: carrying a tool
/// onto a spot and holding it there, carrying rubbish somewhere and letting go.
/// </summary>
internal sealed class Room : IDisposable
{
    public Room(bool tutorialSeen = true)
    {
        var prefs = new MemoryPreferences();
        if (tutorialSeen) prefs.SetInt(TutorialScript.PrefsKey, 1);
        Run = new GameRun(MiniGames.RoomCleanUp, prefs);
        Host.Step();
    }

    public GameRun Run { get; }
    public HeadlessHost Host => Run.Host;

    public RoomCleanUpDrag Tool(string kind) =>
        GameObject.FindObjectsOfType<RoomCleanUpDrag>().Single(d => !d.IsTrash && d.GameObject.Tag == kind);

    /// <summary>The spots of a kind, in the order they were laid out.</summary>
    public GameObject[] Spots(string kind) =>
        GameObject.FindGameObjectsWithTag(kind).Where(g => g.GetComponent<RoomCleanUpDrag>() == null).OrderBy(g => g.Name).ToArray();

    public RoomCleanUpDrag[] Rubbish => GameObject.FindObjectsOfType<RoomCleanUpDrag>().Where(d => d.IsTrash).ToArray();

    public GameObject Bin => GameObject.FindGameObjectsWithTag(RoomCleanUpDrag.BasketTag).Single(g => g.GetComponent<RoomCleanUpDrag>() == null);

    public GameObject Icon(string kind) => Run.Below("ButtonsHolder").Transform.GetChild(DirtKinds.IconOf(kind)).GameObject;

    public static bool Lit(GameObject icon) =>
        icon.Transform.GetChild(1).GameObject.ActiveSelf && icon.Transform.GetChild(2).GameObject.ActiveSelf;

    public static float Opacity(GameObject spot) => spot.GetComponent<Image>()!.Color.A;

    public static bool Clean(GameObject spot) => !spot.GetComponent<BoxCollider2D>()!.Enabled;

    public AudioSource Rubbing => GameRun.CueSource("Rubbing");

    /// <summary>The lane between the wall and the floor where carried things pass no dirt.</summary>
    public const float LaneY = 420f;

    /// <summary>
    /// Presses on the thing and carries it to <paramref name="to"/> along the lane, still held, and lets
    /// it catch up with the finger.
    /// </summary>
    public void Carry(RoomCleanUpDrag thing, Vector2 to)
    {
        var from = GameRun.Screen(thing.GameObject);
        Host.Press(from);
        MoveFinger(from, new Vector2(from.X, LaneY));
        MoveFinger(new Vector2(from.X, LaneY), new Vector2(to.X, LaneY));
        MoveFinger(new Vector2(to.X, LaneY), to);
        Host.Step(15);
    }

    public void MoveFinger(Vector2 from, Vector2 to, int frames = 10)
    {
        for (int i = 1; i <= frames; i++)
        {
            Host.PointerAt(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
    }

    /// <summary>Holds the tool on the spot until the spot is clean (or <paramref name="maxFrames"/> have gone), finger still down.</summary>
    public bool RubUntilClean(RoomCleanUpDrag tool, GameObject spot, int maxFrames = 240)
    {
        Carry(tool, GameRun.Screen(spot));
        return Host.RunUntil(() => Clean(spot), maxFrames);
    }

    /// <summary>Rubs every spot of the kind clean with its tool, letting go after each, and waits for the tool to be home.</summary>
    public void CleanAll(string kind)
    {
        foreach (var spot in Spots(kind))
        {
            Assert.True(RubUntilClean(Tool(kind), spot));
            Host.Release();
            Host.Step(60);
        }
    }

    /// <summary>Carries the piece into the bin and lets go.</summary>
    public void Throw(RoomCleanUpDrag piece)
    {
        Carry(piece, GameRun.Screen(Bin));
        Host.Release();
        Host.Step(5);
    }

    public void Dispose() => Run.Dispose();
}
