using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Games;
using Game.Scenes;

namespace Game.MiniGame;

/// <summary>
/// The frame of the feed-the-animal scene, on "MiniGameManager": the screen orientation, the choice
/// between the first-visit tutorial and the tap-to-start prompt, the loading gate, the "StartGame"
/// message, the coin counter, play-time measuring and the way back to the hub through
/// "LoadingAfterMiniGame".
/// </summary>
public sealed partial class MiniGameManager : Behaviour
{
    public const string TutorialKey = "FoodCollectingTut";
    public const string GatePath = "GameLoadingHolderInMiniGames";
    public const string GateAnimatorPath = "GameLoadingHolderInMiniGames/AnimationHolder";
    public const string GateDepartingState = "LoadingGameplayDeparting";
    public const string GateArrivingState = "LoadingGameplayArriving";
    public const string TapToStartName = "TapScreenToStart";
    public const string TutorialName = "PopUpTutorial";
    /// <summary>How long the gate takes to close over the screen before the next scene loads.</summary>
    public const float ExitSeconds = 2f;

    private static MiniGameManager? instance;
    public static int totalSeconds;
    public static int money;
    public static bool opened;
    public static bool orientationIsLandscape;

    public DateTime beginTime;
    public DateTime stopTime;
    public bool measuring;
    public bool statusOnPause;
    public bool canPlay;
    public bool tapped;

    /// <summary>
    /// The clock play time is measured on: its steady timestamps give the length, so that a change of the
    /// wall clock (a time zone, a correction) cannot make it negative; the wall clock only dates the stretch.
    /// </summary>
    public static TimeProvider Clock = TimeProvider.System;

    private long _beginTicks;

    public static MiniGameManager? Instance => SharedInstance.Of(ref instance);

    public static void ResetStatics()
    {
        instance = null;
        totalSeconds = 0;
        money = 0;
        opened = false;
        orientationIsLandscape = false;
        Clock = TimeProvider.System;
    }

    protected override void Awake() => ApplyOrientation(Scenes.ActiveSceneName, Camera.Main);

    /// <summary>Sets the orientation a scene asks for and, on a landscape screen, turns a camera that still has a portrait aspect.</summary>
    public static void ApplyOrientation(string sceneName, Camera? camera)
    {
        switch (sceneName)
        {
            case "JumpThePenguinGameScreen":
            case "FeedTheAnimal":
                DeviceScreen.Orientation = ScreenOrientation.LandscapeLeft;
                orientationIsLandscape = true;
                break;
            case "PlanetHopGameScene":
            case "MemoryGame":
            case "OwlGameScene":
            case "ClimbTheTower":
            case "StickHero":
            case "BasketballGameScene":
            case "FruitGameScene":
            case "ElevatorsGameScene":
            case "WhackAMole":
            case "AnimalEvade":
                DeviceScreen.Orientation = ScreenOrientation.Portrait;
                orientationIsLandscape = false;
                break;
        }
        if (DeviceScreen.Orientation == ScreenOrientation.LandscapeLeft && camera != null && camera.Aspect < 1f)
            camera.Aspect = 1f / camera.Aspect;
    }

    protected override void Start()
    {
        tapped = false;
        if (TutorialOffer.Seen(Prefs, TutorialKey)) opened = true;
        if (opened)
        {
            var gate = BelowCanvas(GatePath);
            if (gate == null) return;
            gate.SetActive(false);
            var prompt = BelowPopUps(TapToStartName);
            if (prompt == null) return;
            prompt.SetActive(true);
            canPlay = true;
        }
        else
        {
            var gate = BelowCanvas(GateAnimatorPath)?.GetComponent<Animator>();
            if (gate == null) { Log.Error("MiniGameManager: no gate animator at \"Canvas/" + GateAnimatorPath + "\""); return; }
            gate.Play(GateDepartingState, 0);
            opened = true;
            TutorialOffer.MarkSeen(Prefs, TutorialKey);
            var tutorial = BelowPopUps(TutorialName);
            if (tutorial == null) return;
            tutorial.SetActive(true);
            Invoke(nameof(OpenTutorial), 0.5f);
            tutorial.GetComponent<Animator>()?.Play("Open", 0);
        }
    }

    public void OpenTutorial()
    {
        var animator = BelowPopUps(TutorialName)?.GetComponent<Animator>();
        if (animator == null) return;
        // The pop-up already opened when the scene started; playing "Open" again would pop it in twice.
        if (animator.GetCurrentAnimatorStateInfo(0).IsName("Open")) return;
        animator.Play("Open", 0);
    }

    public void CloseTutorial()
    {
        var tutorial = BelowPopUps(TutorialName);
        if (tutorial == null) return;
        tutorial.GetComponent<Animator>()?.Play("MainMenuClosed", 0);
        SetInteractable(tutorial.Transform.Find("AnimationHolder/Body/ButtonsHolder/ButtonClose"), false);
        SetInteractable(tutorial.Transform.Find("AnimationHolder/Body"), false);
        Invoke(nameof(DisableTutorial), 0.9f);
    }

    public void DisableTutorial() => BelowPopUps(TutorialName)?.SetActive(false);

    private static void SetInteractable(Transform? t, bool on)
    {
        var button = t?.GameObject.GetComponent<Button>();
        if (button != null) button.Interactable = on;
    }

    public void TapScreenToStart()
    {
        if (tapped) return;
        canPlay = true;
        Camera.Main?.GameObject.SendMessage("StartGame");
        Log.Info("Start Game message sent");
        tapped = true;
        BelowPopUps(TapToStartName)?.SetActive(false);
    }

    public void StartMeasureTime()
    {
        measuring = true;
        beginTime = Clock.GetLocalNow().DateTime;
        _beginTicks = Clock.GetTimestamp();
    }

    public void StopMeasureTime()
    {
        if (!measuring) return;
        measuring = false;
        stopTime = Clock.GetLocalNow().DateTime;
        totalSeconds = (int)Clock.GetElapsedTime(_beginTicks).TotalSeconds;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            statusOnPause = measuring;
            StopMeasureTime();
        }
        else if (statusOnPause)
        {
            StartMeasureTime();
        }
    }

    public void ExitMiniGame()
    {
        Time.TimeScale = 1f;
        StopMeasureTime();
        Prefs.Flush();
        StartCoroutine(LoadMainScene());
    }

    public IEnumerator LoadMainScene()
    {
        opened = false;
        var gate = BelowCanvas(GatePath);
        if (gate == null) yield break;
        gate.SetActive(true);
        var animator = BelowCanvas(GateAnimatorPath)?.GetComponent<Animator>();
        if (animator == null) { Log.Error("MiniGameManager: no gate animator at \"Canvas/" + GateAnimatorPath + "\""); yield break; }
        animator.Play(GateArrivingState, 0);
        yield return new WaitForSeconds(ExitSeconds);
        Scenes.LoadScene(SceneList.LoadingAfterMiniGame);
    }

    /// <summary>An object below "Canvas", found even while switched off; a missing one is logged.</summary>
    internal static GameObject? BelowCanvas(string path) => Below("Canvas", path);

    internal static GameObject? BelowPopUps(string path) => Below("Canvas/PopUps", path);

    private static GameObject? Below(string root, string path)
    {
        var found = GameObject.Find(root)?.Transform.Find(path)?.GameObject;
        if (found == null) Log.Error("MiniGameManager: no \"" + root + "\" → \"" + path + "\" in the scene");
        return found;
    }
}
