using System.Numerics;
using Engine;
using Engine.Input;
using Game.Sound;

namespace Game.Games.DragDrop;

/// <summary>
/// An ingredient of the food maker: it follows the finger while held and glides back to its place
/// when let go. The potion bottles carry it and steer it: they change its follow rate and let go of
/// the finger at the end of a pour. Presses arrive on the ingredient's physics shape.
/// </summary>
public sealed class ItemDragFoodMaker : Behaviour, IMouseDownHandler, IMouseUpHandler
{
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
        DragMotion.Grab(Transform, scaleWhenGrabbed, scaleVector);
        SoundManager.Instance?.Play_ItemPick();
    }

    public void OnMouseUp() => LetGo();

    protected override void OnApplicationPause(bool paused) => LetGo();

    private void LetGo()
    {
        isHoldingItem = false;
        DragMotion.Ungrab(Transform, scaleWhenGrabbed);
        returningToStartPosition = true;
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

    /// <summary>A copy of the ingredient back in its home place, named "Ingredient".</summary>
    public void InstantiateItem()
    {
        var copy = GameObject.Instantiate(GameObject, Vector3.Zero, 0f, firstParrent?.Transform);
        copy.Transform.LocalPosition = startPosition;
        copy.Transform.LocalScale = Vector3.One;
        copy.Name = "Ingredient";
    }
}
