using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Games.Feed;
using Game.MiniGame;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Feed;

/// <summary>
/// The real "MiniGameFoodCollecting" scene in a headless host, by default on a later visit (the tutorial
/// already seen), with ways to start it and to tap the world's buttons through the pointer.
/// </summary>
internal sealed class FeedGame : IDisposable
{
    public FeedGame(MemoryPreferences? prefs = null, bool tutorialSeen = true, string scene = MiniGames.FoodCollecting)
    {
        prefs ??= new MemoryPreferences();
        if (tutorialSeen) prefs.SetInt(MiniGameManager.TutorialKey, 1);
        Run = new GameRun(scene, prefs);
    }

    public GameRun Run { get; }
    public HeadlessHost Host => Run.Host;
    public Runtime Runtime => Run.Runtime;
    public FeedThePenguinScript Feed => Camera.Main!.GameObject.GetComponent<FeedThePenguinScript>()!;
    public ButtonsScript Buttons => ButtonsScript.Instance!;
    public MiniGameManager Manager => MiniGameManager.Instance!;
    public Game.MiniGame.Timer Timer => Game.MiniGame.Timer.instance!;
    public string Score => GameObject.Find("Score")!.GetComponent<Text>()!.text;
    public string FrontKind => FoodKind.Of(Feed.foodList[0].Name);

    /// <summary>Taps the tap-to-start card and lets the curtains open.</summary>
    public FeedGame Started()
    {
        Host.Step(5);
        Run.Tap(Run.PopUp(MiniGameManager.TapToStartName).Transform.Find("Body")!.GameObject);
        Host.StepSeconds(1f);
        return this;
    }

    public static GameObject World(string name) => GameObject.Find(name)!;

    public static GameObject FoodButton(string kind) => World(FoodKind.ButtonMark + kind);

    public static Vector2 ScreenOf(GameObject go) =>
        Camera.Main!.WorldToScreen(new Vector2(go.Transform.Position.X, go.Transform.Position.Y));

    /// <summary>Presses and releases the pointer over a world object.</summary>
    public void Tap(GameObject go) => Host.Tap(ScreenOf(go));

    public void TapRight() => Tap(FoodButton(FrontKind));

    public void TapWrong() => Tap(FoodButton(WrongKind()));

    public string WrongKind() => Scenes.Feed.FeedWorld.Foods.Select(f => f.Kind).First(k => k != FrontKind);

    /// <summary>A right tap and the whole meal after it.</summary>
    public void Meal()
    {
        TapRight();
        Host.StepSeconds(0.7f);
    }

    public void Dispose() => Run.Dispose();
}
