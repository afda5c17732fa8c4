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
        DragMotion.Grab(Transform, scaleWhenGrabbed, scaleVector);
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
            DragMotion.Follow(Transform, Input.Position, offsetVector, draggingSpeed, Time.DeltaTime);
            return;
        }

        if (!returnToStartPosition || !returningToStartPosition) return;
        if (!DragMotion.GlideHome(Transform, startPosition, draggingSpeed, Time.DeltaTime)) return;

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
