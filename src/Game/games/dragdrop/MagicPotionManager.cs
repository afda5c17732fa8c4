/*
 * Runs the potion game as a chain of coroutines. Start waits briefly, then RestartRoutine draws a
 * recipe into recipeItems and LayOutMission copies it into the slots' PotionScript fields, which
 * are what a pour is judged against. CheckIfPotionIsMission either ticks a slot or starts
 * RestartRoutine again, this time with puff and swap before the new layout. Once no slot is open,
 * CheckIfGameIsFinished switches the mixer area off and CompletionRoutine shows the cookie.
 * pouringSequenceStarted is cleared here when the next pour may begin.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Sound;
using Game.UI;

namespace Game.Games.DragDrop;

/// <summary>
/// The potion game's controller: it draws recipes of three potions (never the same recipe twice in a
/// row, also across visits), lays them out in the three mission slots, judges each poured potion,
/// replaces the recipe after a wrong one, and runs the completion when all three are in. The running
/// instance is shared with the bottles through <see cref="magicPotionManager"/>.
/// </summary>
public sealed partial class MagicPotionManager : Behaviour
{
    public const string MixerBottomPath = "Canvas/MagicPotionGame/MixerBottom";
    public const string TutorialKey = "FoodMakerTut";
    public const string MissionIdleState = "MissionPotionIdle";
    public const string SwapState = "SwapMissionPotions";
    public const string MixerClosingState = "MixerTopRotateDown";
    public const string MixerFinishedTrigger = "Finished";

    public const float FirstMissionDelay = 0.1f;
    /// <summary>
    /// Together about 2.24 s pass between a miss and the new recipe in the slots.
    /// </summary>
    public const float BeforePuff = 0.7f, PuffSeconds = 1.2f, SwapSeconds = 0.34f;
    public const float BeforeFinished = 3.5f;

    /// <summary>Recipes by number: the potions of slots 0, 1 and 2, then the cookie they make.</summary>
    public static readonly int[,] Recipes =
    {
        { 1, 5, 7, 0 },
        { 4, 1, 6, 1 },
        { 2, 3, 5, 2 },
        { 6, 1, 2, 3 },
        { 4, 2, 0, 4 },
    };

    public GameObject[] missionItems = [];
    public GameObject? missionResult;
    public GameObject? potionPouringPosition;
    public GameObject? mixer;
    public GameObject? coockieReference0;
    public GameObject? coockieReference1;
    public Sprite?[] coockies = [];
    public GameObject? tutorial;
    public Sprite?[] allPotions = [];
    /// <summary>
    /// Potion numbers looked up by recipe entry. The first eight stay 0 to 7 in order, since
    /// LayOutMission only appends, so entry 5 gives potion 5.
    /// </summary>
    public List<int> indices = new();
    public List<int> usedIndices = new();
    public int[] recipeItems = new int[4];
    public float potionsDraggingSpeed = 14f;
    public float potionsReturningSpeed = 40f;
    /// <summary>
    /// Set once the first recipe goes into the slots; from then on RestartRoutine plays the swap
    /// instead of laying out at once.
    /// </summary>
    public bool firstTimeStarted;
    public bool pouringSequenceStarted;
    public Image? liquidImage;
    public GameObject? puffParticleHolder;
    public static MagicPotionManager? magicPotionManager;
    public bool tutorialWatched;
    public bool newRecipeGenerated;
    public int recipeNumber;

    /// <summary>Whether the last potion judged was one the recipe still wanted.</summary>
    public bool LastPotionMatched { get; private set; }

    /// <summary>How many recipes this scene can draw from: the rows of the table that have a cookie picture.</summary>
    public int RecipeCount => Math.Min(coockies.Length, Recipes.GetLength(0));

    protected override void Start()
    {
        SetMixerArea(true);
        tutorialWatched = false;
        recipeItems = new int[4];
        // The key is marked as seen at completion, not on showing, so a player who leaves early
        // gets the tutorial again.
        if (TutorialOffer.Seen(Prefs, TutorialKey)) tutorialWatched = true;
        else Menu()?.ShowPopUpMenu(tutorial);
        indices = [0, 1, 2, 3, 4, 5, 6, 7];
        usedIndices = new List<int>();
        magicPotionManager = this;
        if (RecipeCount < 2)
        {
            // With a single recipe no draw could ever differ from the last one.
            Log.Error($"MagicPotionManager: needs at least two cookie pictures to vary the recipe, has {coockies.Length}; the game does not start");
            return;
        }
        StartCoroutine(StartRoutine());
    }

    /// <summary>
    /// Once a recipe has been laid out, this replaces it with puff and swap, because RestartRoutine
    /// goes by firstTimeStarted.
    /// </summary>
    public void StartGame() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        yield return new WaitForSeconds(FirstMissionDelay);
        StartCoroutine(RestartRoutine());
    }

    /// <summary>Draws the next recipe, never the one drawn last; false (and nothing drawn) when there are fewer than two to choose from.</summary>
    public bool PickRecipe()
    {
        newRecipeGenerated = false;
        int count = RecipeCount;
        if (count < 2)
        {
            Log.Error($"MagicPotionManager: cannot draw a new recipe from {count} recipe(s)");
            return false;
        }
        while (!newRecipeGenerated)
        {
            recipeNumber = Random.Range(0, count);
            if (recipeNumber == GlobalVariables.lastRecipeGenerated) continue;
            GlobalVariables.lastRecipeGenerated = recipeNumber;
            newRecipeGenerated = true;
        }
        Log.Info(recipeNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // In each row the cookie number equals the row number, so a row below RecipeCount has its
        // picture: with three pictures, rows 0 to 2 need cookies 0 to 2.
        for (int i = 0; i < 4; i++) recipeItems[i] = Recipes[recipeNumber, i];
        return true;
    }

    public void RestartMissionPotions() => StartCoroutine(RestartRoutine());

    private IEnumerator RestartRoutine()
    {
        // From here recipeItems holds the new recipe, while the slots keep asking for the old
        // potions until LayOutMission runs after the waits.
        if (!PickRecipe()) yield break;
        if (!firstTimeStarted)
        {
            firstTimeStarted = true;
            LayOutMission(replacing: false);
            yield break;
        }
        yield return new WaitForSeconds(BeforePuff);
        PlayPuff();
        yield return new WaitForSeconds(PuffSeconds);
        MissionsParentAnimator()?.Play(SwapState, 0, 0f);
        yield return new WaitForSeconds(SwapSeconds);
        LayOutMission(replacing: true);
    }

    private void LayOutMission(bool replacing)
    {
        indices.AddRange(usedIndices);
        usedIndices.Clear();
        // Entry 3 is the cookie, so at most three slots are filled. Row 1 of the table, 4, 1, 6,
        // 1, puts potions 4, 1 and 6 in the slots and shows cookie 1.
        for (int i = 0; i < missionItems.Length && i < 3; i++)
        {
            var slot = missionItems[i];
            int p = indices[recipeItems[i]];
            var picture = slot.GetComponent<Image>();
            // Without a picture for the potion the slot keeps its old one, yet still asks for the
            // new number.
            if (picture != null && p < allPotions.Length) picture.Sprite = allPotions[p];
            var script = slot.GetComponent<PotionScript>();
            if (script != null)
            {
                script.potionIndex = p;
                script.potionUsed = false;
            }
            slot.GetComponent<Animator>()?.Play(MissionIdleState, 0, 0f);
            if (replacing) ShowDoneMarks(slot, false);
            usedIndices.Add(p);
        }
        var result = missionResult?.GetComponent<Image>();
        if (result != null && recipeItems[3] < coockies.Length) result.Sprite = coockies[recipeItems[3]];
        if (magicPotionManager != null) magicPotionManager.pouringSequenceStarted = false;
        pouringSequenceStarted = false;
    }

    /// <summary>
    /// Judges one poured potion against the open slots. With potions 1, 5 and 7 asked, pouring 5
    /// ticks the middle slot; a second 5 finds that slot used, matches nothing and brings a new
    /// recipe.
    /// </summary>
    public void CheckIfPotionIsMission(int index)
    {
        bool matched = false;
        // Every open slot that asks for this potion is ticked, not only the first.
        foreach (var slot in missionItems)
        {
            var script = slot.GetComponent<PotionScript>();
            if (script == null || script.potionIndex != index || script.potionUsed) continue;
            // Set before CheckIfGameIsFinished, which reads it; otherwise the last potion would
            // not end the game.
            script.potionUsed = true;
            ShowDoneMarks(slot, true);
            SoundManager.Instance?.Play_ItemDrop();
            CheckIfGameIsFinished();
            matched = true;
        }
        LastPotionMatched = matched;
        // After a miss pouringSequenceStarted is left alone here; LayOutMission clears it when the
        // new recipe is in place.
        if (!matched) StartCoroutine(RestartRoutine());
        else if (magicPotionManager != null) magicPotionManager.pouringSequenceStarted = false;
    }

    public void CheckIfGameIsFinished()
    {
        // A slot without a PotionScript counts as open and keeps the game from ending; with no
        // slots at all the loop passes and the game completes.
        foreach (var slot in missionItems)
            if (slot.GetComponent<PotionScript>() is not { potionUsed: true }) return;
        SetMixerArea(false);
        StartCoroutine(CompletionRoutine());
    }

    /// <summary>
    /// Goes straight to the completion, without looking at the slots or switching the mixer area
    /// off.
    /// </summary>
    public void GameCompleted() => StartCoroutine(CompletionRoutine());

    private IEnumerator CompletionRoutine()
    {
        Log.Info("Game finished!");
        tutorialWatched = true;
        TutorialOffer.MarkSeen(Prefs, TutorialKey);
        var cookie = recipeItems[3] < coockies.Length ? coockies[recipeItems[3]] : null;
        SetPicture(coockieReference0, cookie);
        SetPicture(coockieReference1, cookie);
        var animator = mixer?.GetComponent<Animator>();
        animator?.Play(MixerClosingState);
        if (missionResult != null && missionResult.Transform.ChildCount >= 2)
        {
            missionResult.Transform.GetChild(0).GameObject.SetActive(true);
            missionResult.Transform.GetChild(1).GameObject.SetActive(true);
        }
        yield return new WaitForSeconds(BeforeFinished);
        animator?.SetTrigger(MixerFinishedTrigger);
    }

    public void CoockiePosition()
    {
        if (coockieReference0 == null || coockieReference1 == null) return;
        coockieReference1.Transform.Position = coockieReference0.Transform.Position;
    }

    /// <summary>
    /// The first two children are the marks; a slot with fewer is left as it is.
    /// </summary>
    private static void ShowDoneMarks(GameObject slot, bool shown)
    {
        if (slot.Transform.ChildCount < 2) return;
        slot.Transform.GetChild(0).GameObject.SetActive(shown);
        slot.Transform.GetChild(1).GameObject.SetActive(shown);
    }

    private static void SetPicture(GameObject? go, Sprite? sprite)
    {
        var image = go?.GetComponent<Image>();
        if (image != null) image.Sprite = sprite;
    }

    private void PlayPuff()
    {
        if (puffParticleHolder == null) return;
        // The holder may be inactive, so it is switched on before its effect is played; it is not
        // switched off here.
        puffParticleHolder.SetActive(true);
        puffParticleHolder.GetComponent<PuffEffect>()?.Play();
    }

    /// <summary>
    /// The swap is animated on the parent of the first slot. With no slots, parent or Animator this
    /// is null, and RestartRoutine goes through its waits without the animation.
    /// </summary>
    private Animator? MissionsParentAnimator() =>
        missionItems.Length > 0 ? missionItems[0].Transform.Parent?.GameObject.GetComponent<Animator>() : null;

    private static void SetMixerArea(bool on)
    {
        var area = GameObject.Find(MixerBottomPath)?.GetComponent<BoxCollider2D>();
        if (area == null) Log.Error("MagicPotionManager: no box trigger area on \"" + MixerBottomPath + "\"");
        else area.Enabled = on;
    }

    private static MenuManager? Menu()
    {
        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Error("MagicPotionManager: no MenuManager on \"Canvas\"");
        return menu;
    }

    // The bottles of the next scene must not find the manager of a scene that has gone.
    protected override void OnDestroy()
    {
        // Checked so that a manager destroyed late does not clear one that has already registered
        // itself.
        if (magicPotionManager == this) magicPotionManager = null;
    }

    /// <summary>Forgets the running game, for runs that replace the whole runtime.</summary>
    internal static void ResetStatics() => magicPotionManager = null;
}
