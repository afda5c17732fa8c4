using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Storage;
using Engine.UI;
using Game.Games.Shopping;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Shopping;

/// <summary>
/// The real store scene in a headless run, with the gestures a child makes in it: dragging an article
/// from its slot to the cart, and bringing the register to the list.
/// </summary>
internal sealed class Store : IDisposable
{
    public Store(bool tutorialSeen = true, MemoryPreferences? prefs = null)
    {
        ToDoScript.ResetStatics();
        prefs ??= new MemoryPreferences();
        if (tutorialSeen) prefs.SetInt(ToDoScript.TutorialKey, 1);
        Run = new GameRun(MiniGames.Shopping, prefs);
        Run.Host.Step();
    }

    public GameRun Run { get; }
    public HeadlessHost Host => Run.Host;
    public ToDoScript List => ToDoScript.Instance!;
    public GameObject Cart => GameObject.Find(ItemDragShopping.BasketPath)!;
    public ScrollRect Shelves => GameObject.Find("Canvas/StoreScroll")!.GetComponent<ScrollRect>()!;
    public Animator Drawer => List.cashRegImage!.Transform.GetChild(3).GameObject.GetComponent<Animator>()!;
    public GameObject Hand => Run.PopUp("HandHolder");

    /// <summary>The grabbable article of that name resting in its shelf slot.</summary>
    public ItemDragShopping OnShelf(string name) =>
        GameObject.FindObjectsOfType<ItemDragShopping>().Single(d =>
            d.GameObject.Name == name && d.Enabled && d.firstParrent != null && d.Transform.Parent == d.firstParrent.Transform && !d.returningToStartPosition);

    /// <summary>An article of the given department that no list line asks for.</summary>
    public string Unwanted(int department) =>
        List.Department(department).First(a => a != ToDoScript.groceries[department]).Name;

    /// <summary>Shifts the shelves so that the article is in reach, as a swipe would.</summary>
    public void Reach(ItemDragShopping article)
    {
        float x = article.Transform.Position.X;
        if (x is > 500 and < 1800) return;
        var content = (RectTransform)List.scrollContent!.Transform;
        content.AnchoredPosition += new Vector2(1100 - x, 0);
        Host.Step(2);
    }

    /// <summary>Presses on the article and carries it over the cart, still held.</summary>
    public void Carry(ItemDragShopping article, Vector2? to = null)
    {
        Reach(article);
        var from = GameRun.Screen(article.GameObject);
        Host.Drag(from, to ?? GameRun.Screen(Cart), frames: 30, release: false);
        Host.Step(20);
    }

    /// <summary>Carries the article to the cart, lets go and waits for its glide to end.</summary>
    public void DropInCart(ItemDragShopping article, Vector2? to = null)
    {
        Carry(article, to);
        Host.Release();
        Host.Step(90);
    }

    /// <summary>Every line at 0, as if the child had bought it all; the list notices when an article comes to rest.</summary>
    public void EmptyTheList()
    {
        for (int k = 0; k < ToDoScript.Lines; k++) ToDoScript.quantity[k] = 0;
        List.CheckTheList();
    }

    /// <summary>Scrolls the shelves to their end, where the register meets the list.</summary>
    public void ToRegister()
    {
        Shelves.HorizontalNormalizedPosition = 1f;
        Host.Step(3);
    }

    public void AwayFromRegister()
    {
        Shelves.HorizontalNormalizedPosition = 0f;
        Host.Step(3);
    }

    public void Dispose() => Run.Dispose();
}
