using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Animation;
using Engine.Storage;
using Game.Games.Feed;
using Game.MiniGame;
using Game.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of the feed game while the penguin eats, all systems included (drawing goes to the null
/// draw list): the eaten food flying, the pet's and the belt's animations, the pictures gliding, the
/// countdown either running or held by the pause screen's hold. The meal is kept under way by giving
/// the eaten food an eating clip that lasts the whole run; the countdown is wound back before it ends.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FeedFrameBenchmark
{
    private HeadlessHost _host = null!;
    private Game.MiniGame.Timer _timer = null!;

    [Params(true, false)]
    public bool CountdownRunning { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStandardError = false;
        var prefs = new MemoryPreferences();
        prefs.SetInt(MiniGameManager.TutorialKey, 1);
        _host = new HeadlessHost(prefs);
        SceneList.Register(_host.Runtime.Scenes);
        _host.Runtime.Scenes.LoadNow(MiniGames.FoodCollecting);
        _host.Step(10);
        MiniGameManager.Instance!.TapScreenToStart();
        _host.Step(120);

        var feed = Engine.Rendering.Camera.Main!.GameObject.GetComponent<FeedThePenguinScript>()!;
        var clips = feed.foodList[0].Transform.GetChild(0).GameObject.GetComponent<ClipPlayer>()!;
        var eat = clips.GetClip(FeedThePenguinScript.EatClip)!;
        var endless = new AnimationClip(FeedThePenguinScript.EatClip, 1e6f);
        foreach (var track in eat.Tracks) endless.Add(track);
        clips.AddClip(endless);
        string kind = FoodKind.Of(feed.foodList[0].Name);
        feed.ClickOnButton(GameObject.Find(FoodKind.ButtonMark + kind)!);

        _timer = Game.MiniGame.Timer.instance!;
        if (!CountdownRunning) _timer.PauseTimer();
        _host.Step(120);
    }

    [Benchmark]
    public void Frame()
    {
        if (_timer.seconds < 5f) _timer.seconds = 59f;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
