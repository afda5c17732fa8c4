using Engine;
using Game.App;
using Game.Assets.Art;
using Game.Games;

namespace Game.Games.DragDrop;

/// <summary>
/// Sets up a game of putting things back where they belong: draws a mode (never the one of the previous
/// visit) and, independently, an item set, switches on that mode's spots and that set's items, offers
/// the tutorial once, and counts the items down until the last one is placed, which ends the game.
/// </summary>
public sealed class ClassificationSceneManager : Behaviour
{
    public const string TutorialKey = "ClassificationTut";
    public const string WinText = "Congratulations!\nYou got every item back to it's place";
    public static readonly FinishTimeStars Stars = new(ThreeBelow: 30, TwoBelow: 60);

    /// <summary>The spots of each mode, index = mode; each set's spots lie below it.</summary>
    public GameObject[] targetSets = [];
    /// <summary>The item sets; each set's children are its items.</summary>
    public GameObject[] itemSets = [];
    public static int modeRand;
    public static int gameOverCounter;
    public GameObject? tutorial;
    public int setRand;
    public bool tutorialWatched;
    public bool newModeGenerated;

    internal static void ResetStatics() => modeRand = gameOverCounter = 0;

    protected override void Start()
    {
        tutorialWatched = false;
        newModeGenerated = false;
        if (TutorialOffer.Seen(Prefs, TutorialKey)) tutorialWatched = true;
        gameOverCounter = 0;

        do modeRand = (int)Random.Range(0f, 2.99f);
        while (modeRand == GlobalVariables.lastClassModeRand);
        GlobalVariables.lastClassModeRand = modeRand;
        newModeGenerated = true;

        setRand = (int)Random.Range(0f, 2.99f);

        if (modeRand >= targetSets.Length || setRand >= itemSets.Length)
        {
            Log.Error("ClassificationSceneManager: no target set " + modeRand + " or item set " + setRand);
            return;
        }
        targetSets[modeRand].SetActive(true);
        var items = itemSets[setRand];
        items.SetActive(true);
        gameOverCounter += items.Transform.ChildCount;

        if (!tutorialWatched) tutorialWatched = TutorialOffer.OfferOnce(Prefs, TutorialKey, Menu(), tutorial);
    }

    /// <summary>
    /// True for a spot of this game's mode. Items carry trigger areas and share their tags with their
    /// spots, so an item (even one already put away and shrinking on its spot) is never a spot.
    /// </summary>
    public bool IsActiveSpot(GameObject candidate)
    {
        if (modeRand < 0 || modeRand >= targetSets.Length) return false;
        if (candidate.GetComponent<ClassificationDragController>() != null) return false;
        var set = targetSets[modeRand].Transform;
        for (var t = candidate.Transform.Parent; t != null; t = t.Parent)
            if (t == set) return true;
        return false;
    }

    /// <summary>One more item is in its place; the last one ends the game.</summary>
    public void IsGameOver()
    {
        gameOverCounter--;
        if (gameOverCounter != 0) return;

        Log.Info("Igra je zavrsena!!!");
        StopwatchScript.stopTimer = true;
        GlobalVariables.miniGameIsOver = true;
        var menu = Menu();
        Stars.Award(menu, StopwatchScript.finishTime);
        menu?.SetWinPicture(ArtNames.ToyBox);
        menu?.DisplayWinScreen(WinText, 0.5f);
    }

    private static MenuManager? Menu()
    {
        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Error("ClassificationSceneManager: no MenuManager on \"Canvas\"");
        return menu;
    }
}
