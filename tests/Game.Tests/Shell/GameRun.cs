using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Storage;
using Engine.UI;
using Game.App;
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

    public static bool IsOpen(GameObject panel) => panel.ActiveInHierarchy && panel.GetComponent<Menu>()!.IsOpen;

    /// <summary>Presses and releases the pointer over the middle of a widget.</summary>
    public void Tap(GameObject widget)
    {
        var r = ((RectTransform)widget.Transform).WorldRect;
        Host.Tap(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    public void Seconds(float s) => Host.StepSeconds(s);

    /// <summary>How often the clip of the sound manager's cue source <paramref name="cue"/> (its child's name) was played.</summary>
    public int Plays(string cue) => Audio.PlayCount(GameObject.Find("SoundManager/" + cue)!.GetComponent<AudioSource>()!.Clip!.Name);

    public int Plays(AudioSource source) => Audio.PlayCount(source.Clip!.Name);

    /// <summary>The shared state the process would start with.</summary>
    public static void ResetStatics() => SharedState.ResetAll();

    public void Dispose() => Host.Dispose();
}
