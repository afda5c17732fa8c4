using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.Sound;

namespace Game.Games.DragDrop;

/// <summary>
/// An ingredient of the food maker: it follows the finger while held and glides back to its place
/// when let go. The potion bottles carry it and steer it: they change its follow rate and let go of
/// the finger at the end of a pour. Presses arrive on the ingredient's physics shape.
/// </summary>
public sealed class ItemDragFoodMaker : Behaviour, IMouseDownHandler, IMouseUpHandler
{
    /// <summary>The glide home ends once it is this close.</summary>
    public const float ArriveDistance = 0.2f;
    /// <summary>Depth of the ingredient at rest.</summary>
    public const float RestDepth = 10f;

    /// <summary>Follow rate per second; 0 keeps the ingredient where it is.</summary>
    public float draggingSpeed = 12f;
    public bool isHoldingItem;
    public Vector3 startPosition;
    public Vector3 offsetVector;
    public bool scaleWhenGrabbed;
    public Vector3 scaleVector = Vector3.One;
    public bool returnToStartPosition;
    public bool returningToStartPosition;
    public GameObject? firstParrent;

    protected override void Awake()
    {
        isHoldingItem = false;
        startPosition = Transform.LocalPosition;
        returningToStartPosition = false;
    }

    protected override void Start() => firstParrent = Transform.Parent?.GameObject;

    public void OnMouseDown()
    {
        isHoldingItem = true;
        if (scaleWhenGrabbed) Transform.LocalScale = scaleVector;
        SoundManager.Instance?.Play_ItemPick();
    }

    public void OnMouseUp() => LetGo();

    protected override void OnApplicationPause(bool paused) => LetGo();

    private void LetGo()
    {
        isHoldingItem = false;
        if (scaleWhenGrabbed) Transform.LocalScale = Vector3.One;
        returningToStartPosition = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isHoldingItem)
        {
            var pointer = Input.Position;
            var target = PointerTarget(new Vector2(pointer.X + offsetVector.X, pointer.Y + offsetVector.Y));
            float t = Math.Clamp(draggingSpeed * dt, 0f, 1f);
            var position = Transform.Position;
            Transform.Position = position + (target - position) * t;
            return;
        }

        if (!returnToStartPosition || !returningToStartPosition) return;
        // The glide home runs at two thirds of the follow rate.
        var goal = new Vector3(startPosition.X, startPosition.Y, RestDepth);
        float step = Math.Clamp(draggingSpeed * dt / 1.5f, 0f, 1f);
        var local = Transform.LocalPosition;
        local += (goal - local) * step;
        Transform.LocalPosition = local;
        if (Vector3.Distance(local, goal) >= ArriveDistance) return;
        Transform.LocalPosition = goal;
        returningToStartPosition = false;
    }

    /// <summary>
    /// Where the finger's screen point lies in the ingredient's world: on the interface canvas world
    /// coordinates are screen pixels; off it the main camera maps the point at the usual depth.
    /// </summary>
    private Vector3 PointerTarget(Vector2 screen)
    {
        if (ScreenSpace.IsOnCanvas(GameObject)) return new Vector3(screen, Transform.Position.Z);
        var camera = Camera.Main;
        return camera == null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 100f));
    }

    /// <summary>A copy of the ingredient back in its home place, named "Ingredient".</summary>
    public void InstantiateItem()
    {
        var copy = GameObject.Instantiate(GameObject, Vector3.Zero, 0f, firstParrent?.Transform);
        copy.Transform.LocalPosition = startPosition;
        copy.Transform.LocalScale = Vector3.One;
        copy.Name = "Ingredient";
    }
}
