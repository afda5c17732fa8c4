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
        GiveEveryCueAClip();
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

    /// <summary>Plays of the cue's clip (named after the cue's object, as <see cref="GiveEveryCueAClip"/> names them).</summary>
    public int Plays(string cueObject) => Audio.PlayCount(cueObject);

    public void GiveEveryCueAClip()
    {
        var manager = GameObject.FindObjectOfType<SoundManager>(includeInactive: true);
        if (manager == null) return;
        foreach (var child in manager.Transform.Children)
        {
            var source = child.GameObject.GetComponent<AudioSource>()!;
            source.Clip ??= AudioClip.Silent(child.GameObject.Name, 0.5f);
        }
        foreach (var star in GameObject.FindObjectsOfType<Star1Sound>(includeInactive: true))
        {
            var source = star.Transform.GetChild(3).GameObject.GetComponent<AudioSource>()!;
            source.Clip ??= AudioClip.Silent("Star1", 0.5f);
        }
    }

    /// <summary>The shared state the process would start with.</summary>
    public static void ResetStatics()
    {
        GlobalVariables.ResetToInitialValues();
        SoundManager.ResetForTests();
        MenuManager.gamePaused = false;
        AnimationEvents.starsPlayed = 0;
        AnimationEvents.starsToPlay = 0;
        Rate.appStartedNumber = 0;
        Rate.alreadyRated = 0;
        StopwatchScript.stopTimer = false;
        StopwatchScript.finishTime = 0;
        FruitSliceManager.score = 0;
    }

    public void Dispose() => Host.Dispose();
}
