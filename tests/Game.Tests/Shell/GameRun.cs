using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Storage;
using Engine.UI;
using Game.App;
using Game.Demo;
using Game.Games.DragDrop;
using Game.Rewards;
using Game.Scenes;
using Game.Slicing;
using Game.Sound;

namespace Game.Tests.Shell;

/// <summary>
/// The game's real scene list in a headless host, opened on one scene, with every sound cue given a
/// silent clip named after its cue so that tests can count what sounded.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public GameRun(string scene, MemoryPreferences? prefs = null, Action<Engine.Scenes.SceneManager>? moreScenes = null)
    {
        ResetStatics();
        Prefs = prefs ?? new MemoryPreferences();
        Host = new HeadlessHost(Prefs);
        SceneList.Register(Host.Runtime.Scenes);
        moreScenes?.Invoke(Host.Runtime.Scenes);
        Host.Runtime.Scenes.LoadNow(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public MemoryPreferences Prefs { get; }
    public Runtime Runtime => Host.Runtime;
    public string SceneName => Runtime.Scenes.ActiveSceneName;
    public NullAudioDevice Audio => (NullAudioDevice)Runtime.GetSystem<AudioSystem>()!.Device;
    public MenuManager Menu => GameObject.Find("Canvas")!.GetComponent<MenuManager>()!;

    /// <summary>A pop-up under "Canvas/PopUps", found even while it is switched off.</summary>
    public GameObject PopUp(string name) => GameObject.Find("Canvas")!.Transform.Find("PopUps/" + name)!.GameObject;

    public GameObject Below(string pathFromCanvas) => GameObject.Find("Canvas")!.Transform.Find(pathFromCanvas)!.GameObject;

    /// <summary>The text of the win screen's sign.</summary>
    public string WinText => Below("WinHolder/AnimationHolder/Stand/InfoBG/InfoText").GetComponent<Text>()!.text;

    /// <summary>A run started on a scene with nothing in it, for a test that opens the game's scene itself.</summary>
    public static GameRun OnEmptyScene(MemoryPreferences prefs) => new("Before", prefs, s => s.Register("Before", _ => { }));

    /// <summary>
    /// <paramref name="scene"/> played by its demo player: the run starts on an empty scene, so the demo
    /// players are on before the game's first frame.
    /// </summary>
    public static GameRun Demo(string scene, MemoryPreferences prefs)
    {
        GameBoot.RegisterDemoPlayers();
        var run = OnEmptyScene(prefs);
        DemoPlayers.Enable(run.Runtime);
        run.Runtime.Scenes.LoadNow(scene);
        run.Host.Step();
        return run;
    }

    /// <summary>Where a widget's pivot stands on the screen (canvas world coordinates are screen pixels).</summary>
    public static Vector2 Screen(GameObject widget)
    {
        var p = widget.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public static bool IsOpen(GameObject panel) => panel.ActiveInHierarchy && panel.GetComponent<Menu>()!.IsOpen;

    /// <summary>Presses and releases the pointer over the middle of a widget.</summary>
    public void Tap(GameObject widget)
    {
        var r = ((RectTransform)widget.Transform).WorldRect;
        Host.Tap(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    public void Seconds(float s) => Host.StepSeconds(s);

    /// <summary>How often the clip of the sound manager's cue source <paramref name="cue"/> (its child's name) was played.</summary>
    public int Plays(string cue) => Audio.PlayCount(CueSource(cue).Clip!.Name);

    /// <summary>The sound manager's source for the cue <paramref name="cue"/> (its child's name).</summary>
    public static AudioSource CueSource(string cue) => GameObject.Find("SoundManager/" + cue)!.GetComponent<AudioSource>()!;

    public int Plays(AudioSource source) => Audio.PlayCount(source.Clip!.Name);

    /// <summary>The shared state the process would start with.</summary>
    public static void ResetStatics() => SharedState.ResetAll();

    public void Dispose() => Host.Dispose();
}
