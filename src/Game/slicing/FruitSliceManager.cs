using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Games;

namespace Game.Slicing;

/// <summary>
/// The fruit-slice game's controller on "FruitSliceController": it opens the game with the tutorial
/// or the tap-to-start pop-up and holds the game still until the menu manager resumes it, keeps the
/// score, follows the direction of the swipe, shatters whatever lies under the finger, moves the
/// finger's trail and makes the splash and explosion effects. Switched off, it neither reads the swipe
/// nor shatters anything.
/// </summary>
public sealed class FruitSliceManager : Behaviour
{
    public const string TutorialKey = "FruitSliceTut";

    /// <summary>A winning score above 5000 earns three stars, above 3000 two.</summary>
    public static readonly ScoreStars Stars = new(ThreeAbove: 5000, TwoAbove: 3000);

    /// <summary>How hard a shatter throws the pieces apart.</summary>
    public const float ShatterForce = 60f;

    /// <summary>The points of the current game; read by the stopwatch when the time is up.</summary>
    public static int score;

    internal static void ResetStatics() => score = 0;

    public List<SpriteCutInfo>? m_SlicedSpriteInfo = new();
    public TrailRenderer? m_TrailRenderer;
    public Text? scoreText;
    public GameObject[] splashTemplates = [];
    public GameObject? explosion;
    public GameObject? tutorial;
    public GameObject? tapToStart;
    public bool tutorialWatched;
    public int vectorIndex;
    public Vector3 lastPos;
    public Vector3 currentPos;
    public Vector3 dif;

    private bool _trailHeldBefore;

    protected override void Start()
    {
        tutorialWatched = false;
        m_TrailRenderer = GetComponentInChildren<TrailRenderer>();
        score = 0;
        UpdateScore(0);
        tutorialWatched = TutorialOffer.Seen(Prefs, TutorialKey);

        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Error("FruitSliceManager: no MenuManager on \"Canvas\"");
        else if (!TutorialOffer.OfferOnce(Prefs, TutorialKey, menu, tutorial)) menu.ShowPopUpMenu(tapToStart);
        MenuManager.gamePaused = true;

        Time.TimeScale = 0f;
        Enabled = false;
        if (GetComponent<PieceSpares>() == null) GameObject.AddComponent<PieceSpares>();
    }

    protected override void FixedUpdate()
    {
        var pointer = Input.Position;
        if (lastPos.LengthSquared() < 1e-10f) lastPos = new Vector3(pointer, 0f);
        currentPos = new Vector3(pointer, 0f);
        dif = currentPos - lastPos;
        lastPos = currentPos;
        vectorIndex = SwipeIndex(dif);
    }

    /// <summary>
    /// The preset outline a box-shaped fruit is cut as, from one physics step's pointer travel: 2 cuts
    /// it horizontally, 3 vertically (also when the finger stands still), 1 and 0 along the diagonals.
    /// Travel of 7 pixels or less on an axis counts as none.
    /// </summary>
    public static int SwipeIndex(Vector3 travel)
    {
        if (travel.LengthSquared() < 1e-10f) return 3;
        if (MathF.Abs(travel.Y) <= 7f) return 2;
        if (MathF.Abs(travel.X) <= 7f) return 3;
        return travel.X >= 0 == travel.Y >= 0 ? 1 : 0;
    }

    protected override void Update()
    {
        bool held = Input.Held;
        if (!held)
        {
            _trailHeldBefore = false;
            return;
        }
        var cam = Camera.Main;
        if (cam == null) return;
        var w = cam.ScreenToWorld(Input.Position);

        var hit = Physics2D.Raycast(w, Vector2.Zero, 0f);
        if (hit && hit.Rigidbody is { } body)
        {
            // Only the latest shatter's record is kept: nothing reads older ones, and their pieces
            // may since have been handed out again as pieces of other fruit.
            m_SlicedSpriteInfo?.Clear();
            SpriteCutter.ShatterSprite(body.GameObject, ShatterForce, true, ref m_SlicedSpriteInfo, vectorIndex);
            CutFaces.PaintNewPieces(body.GameObject, m_SlicedSpriteInfo, 0);
        }

        if (m_TrailRenderer != null)
        {
            m_TrailRenderer.Transform.Position = new Vector3(w.X, w.Y, -9f);
            // A new touch starts a new ribbon rather than a streak from where the last one ended.
            if (!_trailHeldBefore) m_TrailRenderer.Clear();
        }
        _trailHeldBefore = true;
    }

    public void UpdateScore(int i)
    {
        score += i;
        if (scoreText != null) scoreText.text = score.ToString(CultureInfo.InvariantCulture);
    }

    public void Splash(Vector3 pos)
    {
        if (splashTemplates.Length == 0) return;
        var template = splashTemplates[Random.Range(0, splashTemplates.Length)];
        ShowEffect(template, pos);
    }

    public void Boom(Vector3 pos)
    {
        if (explosion != null) ShowEffect(explosion, pos);
    }

    // A splash or explosion, new or back from its pool: a reused one pops and bursts again from the start.
    private void ShowEffect(GameObject template, Vector3 pos)
    {
        var effect = TemplatePool.CloneOrReuse(GameObject.Scene, template, pos, out bool reused);
        if (!reused) return;
        effect.GetComponent<EffectFade>()?.Restart();
        RewindParticles(effect.Transform);
        effect.SetActive(true);
    }

    private static void RewindParticles(Transform t)
    {
        t.GameObject.GetComponent<ParticleSystem>()?.Rewind();
        for (int i = 0; i < t.ChildCount; i++) RewindParticles(t.GetChild(i));
    }
}
