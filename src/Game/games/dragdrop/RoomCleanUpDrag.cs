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
/// A cleaning tool or a piece of rubbish in the messy room. Held, it follows the finger above the
/// room; a tool rubs the dirty spot of its own kind it is over until the spot has faded away, and a
/// piece of rubbish let go over the bin goes in. Once let go, it glides home. The room is done when
/// all eleven jobs are: six spots clean and five pieces of rubbish binned.
/// </summary>
public sealed partial class RoomCleanUpDrag : Behaviour, IPointerDownHandler, IPointerUpHandler, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public const string TrashName = "Trash";
    public const string BasketTag = "Basket";
    public const string CanvasPath = "Canvas";
    public const string ButtonsHolderPath = "Canvas/ButtonsHolder";
    public const int Jobs = 11;
    public const int DustSpots = 2;
    public const int WallSpots = 2;

    public float draggingSpeed = 14f;
    public bool isHoldingItem;
    public bool scaleWhenGrabbed;
    public bool returnToStartPosition;
    public Vector3 startPosition;
    public Vector3 offsetVector;
    public Vector3 scaleVector = Vector3.One;
    /// <summary>How much of a spot's opacity one frame of rubbing takes away.</summary>
    public float fadeRate = 0.0125f;
    public Sprite[]? sprites;
    public static int numOfTargets = Jobs;
    public bool returningToStartPosition;
    public GameObject? buttonsHolder;
    public static int itemsFinished;
    public bool rightSpot;
    public bool tossToTrash;
    public GameObject? target;
    public GameObject? parent;
    public static int dustCounter = DustSpots;
    public static int wallCounter = WallSpots;

    // The rubbing loop stood still while the game was paused, and starts again when it goes on.
    private bool _rubbingHeldByPause;

    internal static void ResetStatics() => ResetCounters();

    // Every tool and piece of rubbish does this as the room opens: all together, the room starts at none done.
    private static void ResetCounters()
    {
        numOfTargets = Jobs;
        itemsFinished = 0;
        dustCounter = DustSpots;
        wallCounter = WallSpots;
    }

    public bool IsTrash => GameObject.Name == TrashName;

    protected override void Start()
    {
        buttonsHolder = GameObject.Find(ButtonsHolderPath);
        if (buttonsHolder == null) Log.Error("RoomCleanUpDrag: no \"" + ButtonsHolderPath + "\"");
        ResetCounters();
        isHoldingItem = false;
        returningToStartPosition = false;
        startPosition = Transform.LocalPosition;
        if (!IsTrash) return;

        if (sprites is { Length: > 0 } && GameObject.GetComponent<Image>() is { } picture)
            picture.Sprite = sprites[Random.Range(0, sprites.Length)];
        float dx = Random.Range(-50f, 50f);
        float dy = Random.Range(-50f, 50f);
        Transform.LocalPosition += new Vector3(dx, dy, 0f);
        startPosition = Transform.LocalPosition;
    }

    public void OnPointerDown(PointerEventData e)
    {
        isHoldingItem = true;
        DragMotion.Grab(Transform, scaleWhenGrabbed, scaleVector);
        parent = Transform.Parent?.GameObject;
        var canvas = GameObject.Find(CanvasPath);
        if (canvas == null) Log.Error("RoomCleanUpDrag: no \"" + CanvasPath + "\"");
        else CarryAbove(canvas.Transform);
        SoundManager.Instance?.Play_ItemPick();
    }

    // Under the canvas itself, just above the layer of the room it was lying in: drawn over the
    // whole room while carried, and still under the stopwatch, the menus and the pop-ups.
    private void CarryAbove(Transform canvas)
    {
        var layer = Transform.Parent;
        while (layer != null && layer.Parent != canvas) layer = layer.Parent;
        Transform.SetParent(canvas, true);
        if (layer != null) Transform.SetSiblingIndex(layer.GetSiblingIndex() + 1);
    }

    protected override void Update()
    {
        if (rightSpot) KeepRubbingSoundWithTheGame();
        if (isHoldingItem)
        {
            float dt = Time.DeltaTime;
            DragMotion.Follow(Transform, Input.Position, offsetVector, draggingSpeed, dt);
            // A paused game rubs nothing: its frames carry no time.
            if (rightSpot && dt > 0f) Rub();
            if (isHoldingItem) return;
        }

        if (!returnToStartPosition || !returningToStartPosition) return;
        if (DragMotion.GlideHome(Transform, startPosition, draggingSpeed, Time.DeltaTime)) returningToStartPosition = false;
    }

    private void KeepRubbingSoundWithTheGame()
    {
        bool running = Time.TimeScale > 0f;
        if (!running && !_rubbingHeldByPause)
        {
            _rubbingHeldByPause = true;
            SoundManager.Instance?.Stop_Rubbing();
        }
        else if (running && _rubbingHeldByPause)
        {
            _rubbingHeldByPause = false;
            SoundManager.Instance?.Play_Rubbing();
        }
    }

    // Carried things meet each other and the areas they are not for: rubbish only hears the bin, a
    // tool only the spots (a tool over the bin or over another carried thing would otherwise rub it).
    private bool Hears(Collider2D other)
    {
        var go = other.GameObject;
        if (go.GetComponent<RoomCleanUpDrag>() != null) return false;
        return IsTrash ? go.Tag == BasketTag : go.Tag != BasketTag;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!Hears(other)) return;
        var go = other.GameObject;
        if (go.Tag == GameObject.Tag)
        {
            if (GameObject.Tag == BasketTag)
            {
                tossToTrash = true;
            }
            else
            {
                rightSpot = true;
                _rubbingHeldByPause = false;
                SoundManager.Instance?.Play_Rubbing();
            }
        }
        else if (isHoldingItem && !IsTrash && !rightSpot && DirtKinds.IsKind(go.Tag))
        {
            // Dirt this tool cannot clean: it shakes its head, and nothing fades.
            WrongMoveCue.Play(GameObject);
        }
        target = go;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!Hears(other)) return;
        SoundManager.Instance?.Stop_Rubbing();
        target = null;
        rightSpot = false;
        tossToTrash = false;
        _rubbingHeldByPause = false;
    }

    // Leaving the room (home, replay, another scene) with a tool on a spot must not leave the loop playing.
    protected override void OnDisable()
    {
        if (!rightSpot) return;
        rightSpot = false;
        SoundManager.Instance?.Stop_Rubbing();
    }
}
