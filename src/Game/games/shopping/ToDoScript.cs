using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.UI;
using Game.App;
using Game.Games.DragDrop;
using Game.Sound;

namespace Game.Games.Shopping;

/// <summary>
/// The shopping list and the cash register: draws a shopper and five list lines (one article of each
/// department in a quantity of 1 to 3), counts the lines down as articles reach the basket, spots the
/// empty list, reacts when the list meets the register, and lets the wallet pay. It also offers the
/// tutorial until a list has once been emptied, shows the hand hint, and turns the cart's wheels with
/// the shelves.
/// </summary>
public sealed partial class ToDoScript : Behaviour, ITriggerEnter2DHandler
{
    public const int Lines = 5;
    public const string TutorialKey = "ShoppingTut";

    /// <summary>Under a minute on the stopwatch earns three stars, under two minutes two.</summary>
    public static readonly FinishTimeStars Stars = new(ThreeBelow: 60, TwoBelow: 120);
    public const string RegisterTag = "CashRegister";
    public const string ListIsEmptyTrigger = "ListIsEmpty";
    public const string OpenDrawerTrigger = "OpenDraw";
    public const string PaidTrigger = "IsPaid";

    /// <summary>Department tags by department number, which is also the list line.</summary>
    public static readonly string[] DepartmentTags = ["Fruits", "Vegetables", "Drinks", "Toys", "Clothes"];

    public GameObject[] fruits = [];
    public GameObject[] vegetables = [];
    public GameObject[] drinks = [];
    public GameObject[] toys = [];
    public GameObject[] clothes = [];
    public GameObject[] Wheels = [];
    public GameObject? scrollContent;
    public GameObject? cashRegTarget;
    public GameObject? cashRegImage;
    public GameObject? tutorial;
    public GameObject? boy;
    public GameObject? girl;

    /// <summary>The figure drawn for this trip: the boy or the girl, whichever stayed.</summary>
    public GameObject? Shopper => boy != null && boy.ActiveSelf ? boy : girl != null && girl.ActiveSelf ? girl : null;

    /// <summary>The article each list line asks for, by department number.</summary>
    public static GameObject?[] groceries = new GameObject?[Lines];

    /// <summary>How many of each line's article are still to go into the basket.</summary>
    public static int[] quantity = new int[Lines];

    private static ToDoScript? instance;

    private bool listIsEmpty;
    private bool tutorialWatched;
    private bool handShown;

    public static ToDoScript? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed) instance = GameObject.FindObjectOfType<ToDoScript>();
            return instance;
        }
    }

    /// <summary>The shared instance and the list as a fresh process has them.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        groceries = new GameObject?[Lines];
        quantity = new int[Lines];
    }

    public bool ListIsEmpty => listIsEmpty;
    public bool TutorialWatched => tutorialWatched;
    public bool HandShown => handShown;

    protected override void Start()
    {
        // The draws come in a fixed order (figure, five articles, five quantities), so a seed replays a list.
        float r = Random.Range(0f, 100f);
        if (r > 50f) boy?.SetActive(false);
        else girl?.SetActive(false);

        listIsEmpty = false;
        tutorialWatched = false;
        handShown = false;

        if (TutorialOffer.Seen(Prefs, TutorialKey)) tutorialWatched = true;
        else Menu()?.ShowPopUpMenu(tutorial);

        groceries = new GameObject?[Lines];
        quantity = new int[Lines];
        for (int d = 0; d < Lines; d++)
        {
            var shelf = Department(d);
            groceries[d] = shelf[(int)Random.Range(0f, shelf.Length - 0.001f)];
        }
        for (int k = 0; k < Lines; k++)
        {
            quantity[k] = (int)Random.Range(1f, 3.99f);
            var line = Line(k);
            line.GetChild(0).GameObject.GetComponent<Image>()!.Sprite = groceries[k]!.GetComponent<Image>()!.Sprite;
            ShowCount(k);
        }
    }

    protected override void Update()
    {
        if (scrollContent != null && Wheels.Length >= 2)
        {
            float x = scrollContent.Transform.LocalPosition.X;
            Wheels[0].Transform.LocalRotation = 1.8f * x;
            Wheels[1].Transform.LocalRotation = 1.8f * x - 30f;
        }
        if (cashRegImage != null && cashRegTarget != null)
            cashRegImage.Transform.Position = cashRegTarget.Transform.Position;
    }

    /// <summary>The shelf articles of department <paramref name="number"/> (0 fruits .. 4 clothes).</summary>
    public GameObject[] Department(int number) => number switch
    {
        0 => fruits,
        1 => vegetables,
        2 => drinks,
        3 => toys,
        4 => clothes,
        _ => throw new ArgumentOutOfRangeException(nameof(number)),
    };

    /// <summary>List line k is the list object's child k + 1.</summary>
    private Transform Line(int k) => Transform.GetChild(k + 1);

    private void ShowCount(int k)
    {
        var label = Line(k).GetChild(1).GameObject.GetComponent<Text>();
        if (label != null) label.text = "x " + quantity[k].ToString(CultureInfo.InvariantCulture);
    }

    private static MenuManager? Menu()
    {
        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Error("ToDoScript: no MenuManager on \"Canvas\"");
        return menu;
    }

    private Animator? RegisterAnimator()
    {
        var animator = cashRegImage?.Transform.GetChild(3).GameObject.GetComponent<Animator>();
        if (animator == null) Log.Error("ToDoScript: the cash register has no animator on its child 3");
        return animator;
    }

    private static void ShowHand()
    {
        var hand = GameObject.Find("Canvas/PopUps")?.Transform.Find("HandHolder");
        if (hand == null) Log.Error("ToDoScript: no \"HandHolder\" under \"Canvas/PopUps\"");
        else hand.GameObject.SetActive(true);
    }

}
