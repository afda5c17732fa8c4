using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.App;
using Game.MiniGame;
using Game.Sound;

namespace Game.Games.Feed;

/// <summary>
/// Feeds the animal on the main camera's object: a treadmill carries a row of six foods towards it; a
/// tap on the button of the food at the front makes the treadmill run, the animal eat, the row move up
/// and a new food come on at the back, for one point. A wrong button plays the error sound. The game
/// starts on the "StartGame" message of the mini-game manager.
/// </summary>
public sealed class FeedThePenguinScript : Behaviour
{
    public const string TreadmillPath = "FeedTheAnimalHolder/Treadmil/AnimationHolder";
    public const string TreadmillClip = "FeedTheAnimalTreadmil";
    public const string PetPath = "FeedTheAnimalHolder/PetHolder";
    public const string PetEatState = "FeedTheAnimalPetEat";
    public const string EatClip = "EatFood";
    public const string MoveClip = "MoveFood";
    public const int RowLength = 6;
    public const float FirstPlace = 1.75f;
    public const float BackPlace = 15.45f;
    public const float Step = 2.35f;

    public GameObject[] foodTemplates = [];
    public List<GameObject> foodList = new();
    public bool canClickButton = true;
    public bool firstTimeEat = true;
    public float timeRemaining;
    public float timeToAdd;
    public int correctAnswersToAddTime;
    public int currentCorrectAnswers;
    public float timeToRemove;
    public int coins;
    public bool gameOverCalled;
    public GameObject? timerLifeBg;
    public Engine.UI.Image? progressBar;
    public float reduceTimeRatio;

    /// <summary>Raised on a right tap (the button) and a wrong one, for the scene's pictures of each.</summary>
    public event Action<GameObject>? RightTap, WrongTap;

    // Whether the press that the next release ends began while the game was running: a tap that closed a
    // pop-up or the pause screen over a food button is not a food tap. Nor is a press let go once the back
    // key has paused the game: the whole tap must fall while the game runs.
    private bool _pressedWhilePlaying;

    protected override void Awake()
    {
        var timer = GameObject.Find("Timer");
        timer?.SendMessage("SetSeconds", timeRemaining);
    }

    public void StartGame() => InitializeGame();

    public void InitializeGame()
    {
        foodList = new List<GameObject>();
        CreateFood(RowLength);
        var timer = Game.MiniGame.Timer.instance;
        if (timer == null) { Log.Error("FeedThePenguinScript: no countdown to start"); return; }
        timer.gamePaused = false;
        var buttons = ButtonsScript.Instance;
        if (buttons == null) { Log.Error("FeedThePenguinScript: no tap-button controller"); return; }
        StartCoroutine(buttons.InitializeGame());
    }

    public void CreateFood(int number)
    {
        float baseX = number == 1 ? BackPlace : FirstPlace;
        for (int i = 0; i < number; i++)
        {
            int k = Random.Range(0, 5);
            if (k >= foodTemplates.Length) { Log.Error("CreateFood: no food template " + k); return; }
            var template = foodTemplates[k];
            var p = template.Transform.LocalPosition;
            foodList.Add(GameObject.Instantiate(template, new Vector3(baseX + Step * i, p.Y, p.Z), 0f));
        }
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _pressedWhilePlaying = Running();
        if (!canClickButton || !Input.GetMouseButtonUp(0)) return;
        var manager = MiniGameManager.Instance;
        if (manager == null || !manager.canPlay) return;
        var pressed = ButtonsScript.Instance?.mouseDownObject;
        if (pressed == null || pressed.IsDestroyed || !FoodKind.IsFoodButton(pressed.Name)) return;
        if (_pressedWhilePlaying && Running()) ClickOnButton(pressed);
    }

    private bool Running() =>
        MiniGameManager.Instance is { canPlay: true } && foodList.Count > 0 && !MenuManager.gamePaused;

    public void ClickOnButton(GameObject button)
    {
        // Before the game starts the row is empty: there is nothing to judge.
        if (foodList.Count == 0) return;
        var front = foodList[0];
        if (!FoodKind.Matches(button.Name, FoodKind.Of(front.Name)))
        {
            SoundManager.Instance?.Play_FcWrong();
            WrongTap?.Invoke(button);
            return;
        }

        canClickButton = false;
        currentCorrectAnswers = currentCorrectAnswers + 1 == correctAnswersToAddTime ? 0 : currentCorrectAnswers + 1;

        var treadmill = GameObject.Find(TreadmillPath)?.GetComponent<ClipPlayer>();
        if (treadmill == null) { Log.Error("FeedThePenguinScript: no treadmill at \"" + TreadmillPath + "\""); return; }
        treadmill.Play(TreadmillClip);
        var pet = GameObject.Find(PetPath)?.GetComponent<Animator>();
        if (pet == null) { Log.Error("FeedThePenguinScript: no animal at \"" + PetPath + "\""); return; }
        pet.Play(PetEatState, 0, 0f);

        if (firstTimeEat) firstTimeEat = false;
        else
            foreach (var food in foodList) food.Transform.Position += new Vector3(-Step, 0, 0);

        for (int i = 0; i < foodList.Count; i++)
            FoodClips(foodList[i])?.Play(i == 0 ? EatClip : MoveClip);
        StartCoroutine(EatingAnimation());
        SoundManager.Instance?.Play_FcCorrect();
        RightTap?.Invoke(button);
    }

    public IEnumerator EatingAnimation()
    {
        var clip = FoodClips(foodList[0])?.GetClip(EatClip);
        if (clip == null) { Log.Error("EatingAnimation: the front food has no \"" + EatClip + "\" clip"); yield break; }
        yield return new WaitForSeconds(clip.Length);
        canClickButton = true;
        var eaten = foodList[0];
        foodList.RemoveAt(0);
        GameObject.Destroy(eaten);
        CreateFood(1);
        // A meal still under way when the countdown ends a won game scores no more: the win screen has already said the score.
        if (MiniGameManager.Instance is { canPlay: true }) ButtonsScript.Instance?.AddScore(1);
    }

    private static ClipPlayer? FoodClips(GameObject food) =>
        food.Transform.ChildCount > 0 ? food.Transform.GetChild(0).GameObject.GetComponent<ClipPlayer>() : null;

    /// <summary>The countdown this game does not use; the scene's countdown is "Timer".</summary>
    public IEnumerator UpdateTime()
    {
        var text = GameObject.Find("Timer")?.GetComponent<Engine.UI.Text>();
        if (timeRemaining <= 0f)
        {
            timeRemaining = 0f;
            if (text != null) text.text = timeRemaining.ToString("n0", System.Globalization.CultureInfo.CurrentCulture);
            if (progressBar != null) progressBar.FillAmount = 0f;
            yield break;
        }
        yield return new WaitForSeconds(Time.FixedDeltaTime);
        timeRemaining -= Time.FixedDeltaTime;
        if (text != null) text.text = timeRemaining.ToString("n0", System.Globalization.CultureInfo.CurrentCulture);
        if (progressBar == null) yield break;
        progressBar.FillAmount -= reduceTimeRatio * Time.FixedDeltaTime;
        if (timeRemaining < 10f) progressBar.Color = new Engine.Rendering.Color(1f, 0f, 0f, 1f);
        else if (timeRemaining < 30f) progressBar.Color = new Engine.Rendering.Color(1f, 0.92156863f, 0.015686275f, 1f);
        StartCoroutine(UpdateTime());
    }
}
