using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Sound;
using Game.UI;

namespace Game.Games.DragDrop;

/// <summary>
/// A thing to put back in the classification game: it follows the finger while held and, let go over
/// a spot of its own kind, settles there the way the mode does (into it and shrinking away, or staying
/// on it); let go anywhere else it glides home, with the fail sound if it touched a spot of another kind.
/// </summary>
public sealed partial class ClassificationDragController : Behaviour, IPointerDownHandler, IPointerUpHandler, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public float draggingSpeed = 12f;
    public bool isHoldingItem;
    public bool scaleWhenGrabbed;
    public bool returnToStartPosition;
    public Vector3 startPosition;
    public Vector3 offsetVector;
    public Vector3 scaleVector = Vector3.One;
    public Sprite?[] sprites = [];
    public bool returningToStartPosition;
    public bool rightSpot;
    public bool wrongSpot;
    public GameObject? target;

    // The spots of the item's own kind it is over. Two of them can touch, and leaving one while still
    // over the other must not lose the place.
    private readonly List<GameObject> _ownSpots = new(4);
    private ClassificationSceneManager? _manager;
    private SpotSparkle? _sparkle;

    protected override void Start()
    {
        isHoldingItem = false;
        returningToStartPosition = false;
        startPosition = Transform.LocalPosition;
        _manager = GameObject.FindObjectOfType<ClassificationSceneManager>();
        _sparkle = GameObject.FindObjectOfType<SpotSparkle>();
        int mode = ClassificationSceneManager.modeRand;
        var image = GameObject.GetComponent<Image>();
        if (image != null && mode >= 0 && mode < sprites.Length) image.Sprite = sprites[mode];
    }

    public void OnPointerDown(PointerEventData e)
    {
        isHoldingItem = true;
        DragMotion.Grab(Transform, scaleWhenGrabbed, scaleVector);
        // The thing in the hand is drawn above the others of its set.
        Transform.SetAsLastSibling();
        SoundManager.Instance?.Play_ItemPick();
    }

    protected override void Update()
    {
        if (isHoldingItem)
        {
            DragMotion.Follow(Transform, Input.Position, offsetVector, draggingSpeed, Time.DeltaTime);
            return;
        }
        if (returnToStartPosition && returningToStartPosition && DragMotion.GlideHome(Transform, startPosition, draggingSpeed, Time.DeltaTime))
            returningToStartPosition = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var area = other.GameObject;
        if (!IsSpot(area)) return;
        if (area.Tag == GameObject.Tag)
        {
            Log.Info("Entered right area");
            rightSpot = true;
            target = area;
            if (!_ownSpots.Contains(area)) _ownSpots.Add(area);
        }
        else
        {
            wrongSpot = true;
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var area = other.GameObject;
        if (area.Tag != GameObject.Tag || !IsSpot(area)) return;
        Log.Info("Exited right area");
        wrongSpot = false;
        _ownSpots.Remove(area);
        if (_ownSpots.Count > 0)
        {
            target = _ownSpots[^1];
            rightSpot = true;
        }
        else
        {
            target = null;
            rightSpot = false;
        }
    }

    private bool IsSpot(GameObject area) => _manager != null && _manager.IsActiveSpot(area);

    /// <summary>The application going away or coming back drops whatever is held; it glides home.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        isHoldingItem = false;
        DragMotion.Ungrab(Transform, scaleWhenGrabbed);
        returningToStartPosition = true;
    }
}
