using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Demo;

namespace Game.Games.Shopping;

/// <summary>
/// Plays the store as a child would: taps the tutorial away, then for each list line in turn drags
/// the shelves until the wanted article is in reach and drags it into the cart as often as the line
/// asks, then drags the shelves on to the register and taps the wallet.
/// </summary>
public sealed class ShoppingDemo : DemoPlayer
{
    // Where a finger can take hold of the shelves without touching an article: between the two planks.
    private const float ShelfGapY = 595f;
    private const float ReachLeft = 560f, ReachRight = 1760f, ReachMiddle = 1150f;
    private const float LongestSwipe = 1250f;

    protected override IEnumerator Play()
    {
        yield return Wait(0.8f);
        var list = ToDoScript.Instance;
        if (list == null)
        {
            Log.Error("ShoppingDemo: no shopping list in this scene");
            yield break;
        }

        yield return CloseTutorial(list.tutorial);
        for (int line = 0; line < ToDoScript.Lines; line++)
        {
            while (ToDoScript.quantity[line] > 0 && ToDoScript.groceries[line] is { } wanted)
            {
                var article = OnShelf(wanted.Name);
                if (article == null)
                {
                    Log.Error("ShoppingDemo: no " + wanted.Name + " on the shelves");
                    yield break;
                }
                yield return BringIntoReach(article.GameObject);
                yield return IntoCart(article);
            }
        }

        float waited = 0f;
        while (!list.ListIsEmpty && waited < 5f)
        {
            yield return Wait(0.1f);
            waited += 0.1f;
        }
        yield return ToRegister(list);
        yield return Wait(0.6f);
        if (list.cashRegImage != null) yield return Tap(ScreenPositionOf(list.cashRegImage.Transform.GetChild(2).GameObject));

        yield return ReportWinScreen();
    }

    /// <summary>The grabbable copy of an article, resting in its shelf slot.</summary>
    private static ItemDragShopping? OnShelf(string name)
    {
        foreach (var drag in GameObject.FindObjectsOfType<ItemDragShopping>())
        {
            if (drag.GameObject.Name != name || !drag.Enabled || drag.placedInsideBasket || drag.isHoldingItem) continue;
            if (drag.firstParrent != null && drag.Transform.Parent == drag.firstParrent.Transform) return drag;
        }
        return null;
    }

    private static ScrollRect? Shelves() => GameObject.Find(StoreScrolling.Path)?.GetComponent<ScrollRect>();

    private IEnumerator BringIntoReach(GameObject article)
    {
        for (int tries = 0; tries < 6; tries++)
        {
            float x = ScreenPositionOf(article).X;
            if (x >= ReachLeft && x <= ReachRight) yield break;
            yield return SwipeShelves(ReachMiddle - x);
        }
    }

    /// <summary>Drags the shelves sideways by about <paramref name="dx"/> pixels and holds still a moment so they do not glide on.</summary>
    private IEnumerator SwipeShelves(float dx)
    {
        dx = Math.Clamp(dx, -LongestSwipe, LongestSwipe);
        float from = dx < 0 ? 1800f : 500f;
        yield return Press(new Vector2(from, ShelfGapY));
        yield return MoveTo(new Vector2(from + dx, ShelfGapY));
        yield return Wait(0.25f);
        yield return Release();
        yield return Until(() => Shelves() is not { } s || s.Velocity.LengthSquared() <= 100f, 2f);
    }

    private IEnumerator IntoCart(ItemDragShopping article)
    {
        var cart = GameObject.Find(ItemDragShopping.BasketPath);
        if (cart == null) yield break;
        yield return Press(ScreenPositionOf(article.GameObject));
        yield return MoveTo(ScreenPositionOf(cart) + new Vector2(0, 30));
        yield return Until(() => article.insideBasket, 1.5f);
        yield return Wait(0.1f);
        yield return Release();
        yield return Wait(0.15f);
    }

    /// <summary>Drags the shelves on until the register meets the list, which locks them and opens the drawer.</summary>
    private IEnumerator ToRegister(ToDoScript list)
    {
        for (int tries = 0; tries < 8; tries++)
        {
            if (DrawerOpened(list)) yield break;
            yield return SwipeShelves(-LongestSwipe);
            yield return Wait(0.2f);
        }
    }

    private static bool DrawerOpened(ToDoScript list)
    {
        var drawer = list.cashRegImage?.Transform.GetChild(3).GameObject.GetComponent<Animator>();
        if (drawer == null) return false;
        return !drawer.GetCurrentAnimatorStateInfo(0).IsName("Closed");
    }
}
