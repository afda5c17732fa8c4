using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Game.Scenes;
using Game.Scenes.Games.FruitSlice;
using Game.Slicing;
using Game.Tests.Shell;

namespace Game.Tests.FruitSlice;

/// <summary>The real "MiniGameFruitSlice" scene in a headless host, with ways to start it and to put fruit where a test wants them.</summary>
internal sealed class FruitGame : IDisposable
{
    public FruitGame(MemoryPreferences? prefs = null) => Run = new GameRun(MiniGames.FruitSlice, prefs);

    public GameRun Run { get; }
    public HeadlessHost Host => Run.Host;
    public FruitSliceManager Controller => GameObject.Find("FruitSliceController")!.GetComponent<FruitSliceManager>()!;
    public FruitSpawner Launcher => GameObject.Find("FruitSpawner")!.GetComponent<FruitSpawner>()!;
    public Camera Camera => Camera.Main!;

    /// <summary>Taps the play button of whichever opening pop-up is shown.</summary>
    public void TapPlay(string popUp)
    {
        Host.Step(30);
        Run.Tap(Run.PopUp(popUp).Transform.Find("AnimationHolder/Body/" + FruitPopUps.PlayButtonName)!.GameObject);
    }

    /// <summary>A still-standing copy of a template (no gravity, no motion) at a world position, to touch at leisure.</summary>
    public GameObject Place(GameObject template, Vector2 at)
    {
        var go = GameObject.Instantiate(template, new Vector3(at, 0), 0f);
        go.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        Host.Step();
        return go;
    }

    public GameObject FruitTemplate(string kind) => Array.Find(Launcher.fruit, f => f.Name == kind)!;

    public Vector2 ScreenOf(GameObject go) => Camera.WorldToScreen(new Vector2(go.Transform.Position.X, go.Transform.Position.Y));

    /// <summary>Live bodies whose object has exactly this name (pieces are named after their fruit).</summary>
    public static List<GameObject> Named(string name) =>
        GameObject.FindObjectsOfType<Rigidbody2D>().Select(b => b.GameObject).Where(g => g.Name == name && !g.IsDestroyed).ToList();

    public void Dispose() => Run.Dispose();
}
