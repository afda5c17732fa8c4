using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.App;

namespace Game.MiniGame;

/// <summary>
/// Turns taps on the feed scene's world buttons into presses: a ray from the main camera through the
/// pointer finds the object; a press shrinks a button, the release restores it and, over the same
/// object, runs the action bound to its name. It also keeps the score, moves all buttons between the
/// layers "Default" and "Ignore Raycast" to switch them on and off, opens the camera's loading gate at
/// game start, and checks once whether the network answers.
/// </summary>
public sealed partial class ButtonsScript : Behaviour
{
    public const string ButtonTag = "Button";
    public const string GatePath = "LoadingGateHolder/AnimationHolder";
    public const string GateOpenClip = "LoadingGateOpen";
    public const string WatchedTutorialKey = "WatchedTutorial";
    public const float PressScale = 0.9f;

    private static ButtonsScript? instance;
    public static int playerScore;

    public GameObject? mouseDownObject;
    public GameObject? mouseUpObject;
    public GameObject? tutorialHolder;
    public GameObject? pauseHolder;
    public GameObject? finalPopUpHolder;
    public int coins;
    public bool canPlay;
    public bool internetOK;
    public bool internetCheckDone;
    public string nextScene = "game";

    // The object shrunk by the last press, until its release restores it.
    private GameObject? _shrunk;
    private bool _pressOnWidget;

    public static ButtonsScript? Instance => SharedInstance.Of(ref instance);

    public static void ResetStatics()
    {
        instance = null;
        playerScore = 0;
    }

    protected override void Start()
    {
        DeviceScreen.NeverSleep = true;
        StartCoroutine(CheckForInternetConnection());
    }

    protected override void OnDestroy() => playerScore = 0;

    // A press the window's minimising cut short is no tap: its button springs back, and the release that may
    // follow when the window returns runs nothing.
    protected override void OnApplicationPause(bool paused)
    {
        RestoreShrunk();
        mouseDownObject = null;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) OnPress(Input.Position);
        if (Input.GetMouseButtonUp(0)) OnRelease(Input.Position);
    }

    private void OnPress(Vector2 position)
    {
        // A press that never saw its release (the window lost the pointer) must not leave its button small.
        RestoreShrunk();
        mouseDownObject = RaycastFunction(position);
        // The world's buttons lie under the canvas: a press on a pop-up's widget (the tap-to-start card, the
        // win screen) is that widget's, and must not also pause the game or restart it from behind.
        _pressOnWidget = Runtime?.GetSystem<UiSystem>()?.IsPointerOverWidget ?? false;
        if (mouseDownObject != null && mouseDownObject.CompareTag(ButtonTag) && !_pressOnWidget)
        {
            AnimateButton(mouseDownObject, 1);
            _shrunk = mouseDownObject;
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"({position.X:F1}, {position.Y:F1}, 0.0) {mouseDownObject?.Name ?? "null"}"));
    }

    private void OnRelease(Vector2 position)
    {
        RestoreShrunk();
        mouseUpObject = RaycastFunction(position);
        if (mouseUpObject != null && mouseUpObject == mouseDownObject && !_pressOnWidget) RunAction(mouseUpObject.Name);
    }

    private void RestoreShrunk()
    {
        if (_shrunk == null) return;
        if (!_shrunk.IsDestroyed) AnimateButton(_shrunk, 2);
        _shrunk = null;
    }

    /// <summary>The object the main camera's ray through a screen point meets within 500 units, skipping "Ignore Raycast".</summary>
    public GameObject? RaycastFunction(Vector2 position)
    {
        if (Camera.Main == null) { Log.Error("ButtonsScript: no main camera to cast the pointer ray from"); return null; }
        return Physics2D.PointerRay(position, out var hit, Physics2D.PointerRayLength, Physics2D.DefaultRaycastLayers) ? hit.GameObject : null;
    }

    public void AnimateButton(GameObject button, int OnOff)
    {
        var t = button.Transform;
        t.LocalScale = OnOff == 1 ? t.LocalScale * PressScale : t.LocalScale / PressScale;
    }

    public void AddScore(int score)
    {
        playerScore += score;
        var canvas = CanvasInPenguins.Instance;
        if (canvas == null) { Log.Error("AddScore: no score canvas"); return; }
        canvas.SetScore(playerScore);
    }

    public void AddCoins(int value)
    {
        coins += value;
        var canvas = CanvasInPenguins.Instance;
        if (canvas == null) { Log.Error("AddCoins: no score canvas"); return; }
        canvas.SetCoins(coins);
    }

    public void PauseGame()
    {
        canPlay = false;
        MoveButtons(Layers.IgnoreRaycast, null);
    }

    public void ResumeGame()
    {
        canPlay = true;
        MoveButtons(Layers.Default, null);
    }

    private static void MoveButtons(int layer, string[]? except)
    {
        foreach (var button in GameObject.FindGameObjectsWithTag(ButtonTag))
            if (except == null || Array.IndexOf(except, button.Name) < 0) button.Layer = layer;
    }

    /// <summary>
    /// Pauses play behind the pause screen. Only a game under way pauses: before the start the screen is not
    /// found yet, and switching every button off with nothing to resume from would leave the child stuck;
    /// after the end, or under the shell's own pause, there is nothing to pause.
    /// </summary>
    public void ShowPauseScreen()
    {
        if (pauseHolder == null || GlobalVariables.miniGameIsOver || MenuManager.gamePaused) return;
        PauseGame();
        pauseHolder.SetActive(true);
    }

    /// <summary>Whether the game's own pause screen is up.</summary>
    public bool PauseScreenShown => pauseHolder != null && pauseHolder.ActiveSelf;

    /// <summary>What the pause screen's resume button does: every button on again, and the screen gone.</summary>
    public void ResumeFromPauseScreen()
    {
        ResumeGame();
        ResumeGame();
        // The pause screen goes away with its resume button, or it would stay over the game for good.
        pauseHolder?.SetActive(false);
    }

    public void HidePauseScreen() => ResumeGame();

    public void HideTutorial() => ResumeGame();

    public void ShowCoinsScreen() { }

    public void RestartGame(bool showInterstitial)
    {
        playerScore = 0;
        nextScene = "game";
        Scenes.LoadScene(Scenes.ActiveSceneName);
    }

    public void ExitGame(bool showInterstitial)
    {
        playerScore = 0;
        nextScene = "main";
        var manager = MiniGameManager.Instance;
        if (manager == null) { Log.Error("ExitGame: no mini-game manager"); return; }
        manager.ExitMiniGame();
    }

    public void ShowFinal()
    {
        canPlay = false;
        MoveButtons(Layers.IgnoreRaycast, ["RestartGameButton", "HomeScreenButton", "MainMenuButton"]);
        if (finalPopUpHolder == null) { Log.Error("ShowFinal: no \"FinalPopUpHolder\""); return; }
        finalPopUpHolder.SetActive(true);
        var score = finalPopUpHolder.Transform.Find("AnimationHolder/BlackPopUp/ScoreText")?.GameObject.GetComponent<TextMesh>();
        if (score != null) score.Text = playerScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The play button of another game of the family: that scene is not part of this game, so it stays here.</summary>
    public IEnumerator StartGame()
    {
        yield return null;
        nextScene = "main";
        const string scene = "ClimbTheTower";
        if (Scenes.IndexOf(scene) < 0) { Log.Info("Can't load scene: " + scene); yield break; }
        Scenes.LoadScene(scene);
    }

    /// <summary>Opens the camera's loading gate over the game and switches the buttons on.</summary>
    public IEnumerator InitializeGame()
    {
        // The holders start switched off, so they are looked for among inactive objects too.
        tutorialHolder = FindRoot("TutorialHolder");
        pauseHolder = FindRoot("PausePopUpHolder");
        finalPopUpHolder = FindRoot("FinalPopUpHolder");
        ResumeGame();
        ResumeGame();
        var gate = Camera.Main?.Transform.Find(GatePath)?.GameObject.GetComponent<ClipPlayer>();
        if (gate == null) { Log.Error("InitializeGame: no loading gate below the main camera"); yield break; }
        gate.Play(GateOpenClip);
        bool watched = Prefs.HasKey(WatchedTutorialKey);
        yield return new WaitForSeconds(gate.GetClip(GateOpenClip)?.Length ?? 0f);
        if (watched) canPlay = true;
    }

    private GameObject? FindRoot(string name)
    {
        foreach (var root in Scenes.AllRoots())
            if (root.Name == name) return root;
        return null;
    }

    public IEnumerator CheckForInternetConnection()
    {
        var request = ConnectivityProbe.Check(GameSettings.Current.ConnectivityProbeUrl);
        while (!request.IsCompleted) yield return null;
        internetOK = request.Status == TaskStatus.RanToCompletion && request.Result;
        internetCheckDone = true;
    }
}
