using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Sound;

namespace Game.Games.Shopping;

/// <summary>
/// A shelf article: invisible over the shelf drawing until touched, then grown, floating above the
/// finger and following it. Released over the basket and wanted by the list, it glides to a spot in
/// the basket and leaves a fresh copy in its slot; otherwise it glides back and hides again.
/// </summary>
public sealed partial class ItemDragShopping : Behaviour, IPointerDownHandler, IPointerUpHandler, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public const string BasketTag = "Basket";
    public const string OnTopPath = "Canvas/OnTop";
    public const string BasketPath = "Canvas/Basket";

    /// <summary>The glide home or into the basket ends once it is this close.</summary>
    public const float ArriveDistance = 0.2f;

    public float draggingSpeed = 12f;
    public bool isHoldingItem;
    public bool scaleWhenGrabbed;
    public bool returnToStartPosition;
    public Vector3 startPosition;
    public Vector3 offsetVector;
    public Vector3 scaleVector;
    public bool returningToStartPosition;
    public bool insideBasket;
    public bool placedInsideBasket;
    public GameObject? firstParrent;
    public string? currentName;

    protected override void Start()
    {
        isHoldingItem = false;
        returningToStartPosition = false;
        startPosition = Transform.LocalPosition;
        firstParrent = Transform.Parent?.GameObject;
        SetColor(Color.Clear);
        scaleVector = new Vector3(1.5f, 1.5f, 1f);
        scaleWhenGrabbed = true;
        offsetVector = new Vector3(0f, 30f, 0f);
    }

    public void OnPointerDown(PointerEventData e)
    {
        isHoldingItem = true;
        SetStoreScrolling(false);
        if (scaleWhenGrabbed) Transform.LocalScale = scaleVector;
        var onTop = GameObject.Find(OnTopPath);
        if (onTop == null) Log.Error("ItemDragShopping: no \"" + OnTopPath + "\"");
        else Transform.SetParent(onTop.Transform, true);
        currentName = GameObject.Name;
        SetColor(Color.White);
        SoundManager.Instance?.Play_ItemPick();
    }

    protected override void Update()
    {
        if (isHoldingItem)
        {
            var pointer = Input.Position;
            var target = PointerTarget(new Vector2(pointer.X + offsetVector.X, pointer.Y + offsetVector.Y));
            float t = Math.Clamp(draggingSpeed * Time.DeltaTime, 0f, 1f);
            var position = Transform.Position;
            Transform.Position = position + (target - position) * t;
            return;
        }

        if (!returnToStartPosition || !returningToStartPosition) return;
        // The glide home runs at two thirds of the follow rate.
        var goal = new Vector3(startPosition.X, startPosition.Y, 10f);
        float step = Math.Clamp(draggingSpeed * Time.DeltaTime / 1.5f, 0f, 1f);
        var local = Transform.LocalPosition;
        local += (goal - local) * step;
        Transform.LocalPosition = local;
        if (Vector3.Distance(local, goal) >= ArriveDistance) return;

        Transform.LocalPosition = goal;
        returningToStartPosition = false;
        if (Transform.Parent?.GameObject.Tag == BasketTag)
        {
            // It stays in the basket for the rest of the game, visible and no longer grabbable.
            Enabled = false;
            ToDoScript.Instance?.CheckTheList();
        }
        else
        {
            SetColor(Color.Clear);
        }
    }

    /// <summary>
    /// Where the finger's screen point lies in the item's world. On the interface canvas world
    /// coordinates are screen pixels, so the point is used as it is; off the canvas the main camera
    /// maps it at the usual depth.
    /// </summary>
    private Vector3 PointerTarget(Vector2 screen)
    {
        if (ScreenSpace.IsOnCanvas(GameObject)) return new Vector3(screen, Transform.Position.Z);
        var camera = Camera.Main;
        return camera == null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 100f));
    }

    private void SetColor(Color color)
    {
        var image = GameObject.GetComponent<Image>();
        if (image != null) image.Color = color;
    }

    private static void SetStoreScrolling(bool on) => StoreScrolling.Set(on, nameof(ItemDragShopping));

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != BasketTag) return;
        Log.Info("Entered Basket area");
        insideBasket = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Tag != BasketTag) return;
        Log.Info("Exited Basket area");
        insideBasket = false;
    }
}
