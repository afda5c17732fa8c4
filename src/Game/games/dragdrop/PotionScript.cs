using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.Physics;
using Game.Sound;
using Game.UI;

namespace Game.Games.DragDrop;

/// <summary>
/// On a potion bottle (<see cref="potion"/> true): while held it gives the bottle the game's drag rate
/// and switches its trigger area on; when that area meets the mixer's bottom it takes the bottle from
/// the finger, flies it to the pouring point, pours, and hands the potion number to the manager. On a
/// mission slot it only carries the slot's potion number and whether it has been poured.
/// </summary>
public sealed class PotionScript : Behaviour, IMouseDownHandler, IMouseUpHandler, ITriggerEnter2DHandler
{
    public const string MixerBottomName = "MixerBottom";
    public const string PourState = "PotionPour";
    public const string IdleState = "PotionIdle";
    /// <summary>Closer than this (in the screen plane) to the pouring point, the bottle pours where it is.</summary>
    public const float PourReach = 0.05f;
    public const float FlightRate = 7f;
    public const float PourSeconds = 0.32f;
    public const float PourDepth = 10f;

    private static readonly WaitForSeconds s_flightStep = new(0.01f);
    private static readonly WaitForSeconds s_pour = new(PourSeconds);

    public int potionIndex;
    public bool potion;
    public bool potionUsed;
    public Vector3 startPosition;
    public bool holdingThisPotion;
    public float startSpeed;
    public bool pouring;

    private ItemDragFoodMaker? _drag;
    private BoxCollider2D? _area;

    protected override void Awake()
    {
        startPosition = Transform.Position;
        _drag = GetComponent<ItemDragFoodMaker>();
        _area = GetComponent<BoxCollider2D>();
        if (_drag != null) startSpeed = _drag.draggingSpeed;
        pouring = false;
    }

    protected override void OnEnable()
    {
        if (MagicPotionManager.magicPotionManager is { firstTimeStarted: true }) Transform.Position = startPosition;
    }

    public void OnMouseDown()
    {
        var manager = MagicPotionManager.magicPotionManager;
        if (!potion || manager == null || manager.pouringSequenceStarted) return;
        if (_drag != null) _drag.draggingSpeed = manager.potionsDraggingSpeed;
        holdingThisPotion = true;
        SetArea(true);
    }

    public void OnMouseUp()
    {
        if (!potion || pouring) return;
        holdingThisPotion = false;
        SetArea(false);
        if (_drag != null)
        {
            _drag.isHoldingItem = false;
            _drag.draggingSpeed = startSpeed;
        }
    }

    // The bottle's drag lets go of the finger when the window is minimised or comes back; the bottle
    // must let go with it, or it glides home with its area on at the game's rate and pours if its way
    // home crosses the cauldron.
    protected override void OnApplicationPause(bool paused) => OnMouseUp();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != MixerBottomName) return;
        var manager = MagicPotionManager.magicPotionManager;
        if (manager == null || manager.pouringSequenceStarted) return;
        pouring = true;
        if (_drag != null) _drag.draggingSpeed = 0f;
        SetArea(false);
        StartCoroutine(PourRoutine());
    }

    public void GoToPouringPositionAndPour() => StartCoroutine(PourRoutine());

    private IEnumerator PourRoutine()
    {
        var manager = MagicPotionManager.magicPotionManager;
        if (manager == null) yield break;
        manager.pouringSequenceStarted = true;
        if (_drag != null) _drag.draggingSpeed = 0f;

        var point = manager.potionPouringPosition;
        while (point != null && PlaneDistance(Transform.Position, point.Transform.Position) >= PourReach)
        {
            var p = Transform.Position;
            var goal = point.Transform.Position;
            float t = Math.Clamp(FlightRate * Time.DeltaTime, 0f, 1f);
            Transform.Position = Vector3.Lerp(p, new Vector3(goal.X, goal.Y, p.Z), t);
            yield return s_flightStep;
            goal = point.Transform.Position;
            if (PlaneDistance(Transform.Position, goal) <= PourReach) Transform.Position = new Vector3(goal.X, goal.Y, PourDepth);
        }

        var animator = GetComponent<Animator>();
        animator?.Play(PourState, 0, 0f);
        yield return s_pour;
        manager.CheckIfPotionIsMission(potionIndex);
        // A potion the recipe did not want is heard at once; the puff and the new recipe follow.
        if (!manager.LastPotionMatched)
        {
            SoundManager.Instance?.Play_FailSound();
            WrongMoveCue.Play(GameObject);
        }
        animator?.Play(IdleState, 0, 0f);
        if (_drag != null) _drag.draggingSpeed = startSpeed;
        pouring = false;
        OnMouseUp();
    }

    private static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    private void SetArea(bool on)
    {
        if (_area != null) _area.Enabled = on;
    }

    /// <summary>
    /// Flies the bottle back to where it was made, in steps of at most the manager's returning speed
    /// (scaled from a 96-dot screen; a desktop counts as one), then puts it there exactly.
    /// </summary>
    public void ReturnToStartPosition() => StartCoroutine(ReturnRoutine());

    private IEnumerator ReturnRoutine()
    {
        var manager = MagicPotionManager.magicPotionManager;
        if (manager == null) yield break;
        float maxStep = manager.potionsReturningSpeed;
        while (Vector3.Distance(Transform.Position, startPosition) > 2f)
        {
            var p = Transform.Position;
            var toGoal = startPosition - p;
            float d = toGoal.Length();
            Transform.Position = d <= maxStep ? startPosition : p + toGoal / d * maxStep;
            yield return s_flightStep;
            // Measured where the goal is, in the world: the bottle's local position is in its shelf's frame.
            if (Vector3.Distance(Transform.Position, startPosition) <= 2f) Transform.Position = startPosition;
        }
    }
}
