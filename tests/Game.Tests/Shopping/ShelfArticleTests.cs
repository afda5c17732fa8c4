/*
 * Follows a single article through being grabbed, carried, dropped and returned, using the
 * gestures of Store on the real scene. OnShelf finds the article in its slot, Carry holds it under
 * a pressed finger, and DropInCart also releases it and waits 90 frames for its glide. A wanted
 * article ends in the cart and leaves a copy in its slot, while any other drop sends the article
 * itself back. The tests tell these outcomes apart by parent, local position, alpha, sounds and
 * the static quantities.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Games.Shopping;
using Game.Tests.Shell;

namespace Game.Tests.Shopping;

public class ShelfArticleTests
{
    private static Image Picture(ItemDragShopping article) => article.GetComponent<Image>()!;

    [Fact]
    public void A_grabbed_article_grows_floats_above_the_finger_on_top_of_everything_and_locks_the_shelves()
    {
        using var store = new Store();
        var article = store.OnShelf(ToDoScript.groceries[1]!.Name);
        // An article resting in its slot has alpha 0; the grab is what turns it visible.
        Assert.Equal(0f, Picture(article).Color.A);
        store.Carry(article, new Vector2(900, 200));

        Assert.True(article.isHoldingItem);
        Assert.Equal("OnTop", article.Transform.Parent!.GameObject.Name);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), article.Transform.LocalScale);
        Assert.Equal(Engine.Rendering.Color.White, Picture(article).Color);
        Assert.False(store.Shelves.Enabled);
        // The finger stops at y 200 and the article hangs 30 higher, at 230. Half a pixel of
        // tolerance absorbs rounding in the conversion to the screen.
        Assert.Equal(new Vector2(900, 230), GameRun.Screen(article.GameObject), new Vector2Comparer(0.5f));
        Assert.Equal(1, store.Run.Plays("ItemPick"));
    }

    /// <summary>
    /// Two reasons for a refusal that must end alike: another article of the department was chosen,
    /// or the right one was chosen but its line is already at 0.
    /// </summary>
    public enum Unwanted { NotOnTheList, LineAlreadyDone }

    [Theory]
    [InlineData(Unwanted.NotOnTheList)]
    [InlineData(Unwanted.LineAlreadyDone)]
    public void An_article_the_list_does_not_want_sounds_wrong_and_goes_back_to_its_slot_unseen(Unwanted why)
    {
        using var store = new Store();
        using var log = Log.Capture();
        string name = why == Unwanted.NotOnTheList ? store.Unwanted(3) : ToDoScript.groceries[3]!.Name;
        if (why == Unwanted.LineAlreadyDone) ToDoScript.quantity[3] = 0;
        // Copies the numbers, because the static array itself is changed in place and would always
        // equal itself.
        var before = ToDoScript.quantity.ToArray();
        var article = store.OnShelf(name);
        var slot = article.firstParrent!;

        store.DropInCart(article);

        Assert.True(log.Contains("Entered Basket area"));
        Assert.False(log.Contains("Pogodak!!!"));
        Assert.Equal(1, store.Run.Plays("FailSound"));
        Assert.Equal(before, ToDoScript.quantity);
        Assert.Same(slot.Transform, article.Transform.Parent);
        // The rest position inside a slot is 10 on z, not the origin.
        Assert.Equal(new Vector3(0, 0, 10), article.Transform.LocalPosition);
        Assert.Equal(0f, Picture(article).Color.A);
        Assert.True(article.Enabled);
        // Just the returned article is in the slot; a copy is left behind only when an article is
        // accepted.
        Assert.Equal(1, slot.Transform.ChildCount);
        Assert.True(store.Shelves.Enabled);
    }

    [Fact]
    public void Released_away_from_the_cart_an_article_glides_home_silently()
    {
        using var store = new Store();
        var article = store.OnShelf(ToDoScript.groceries[0]!.Name);
        // Lets go at a point off the cart, so neither the wrong sound nor the sound of a finished
        // line may play.
        store.DropInCart(article, new Vector2(1500, 900));
        Assert.Equal(0, store.Run.Plays("FailSound") + store.Run.Plays("ItemDone"));
        Assert.Equal(new Vector3(0, 0, 10), article.Transform.LocalPosition);
        Assert.Same(article.firstParrent!.Transform, article.Transform.Parent);
    }

    [Fact]
    public void A_line_of_three_is_filled_from_one_slot_each_article_leaving_a_copy_behind()
    {
        using var store = new Store();
        using var log = Log.Capture();
        // Sets a known count of three in place of the drawn one, which could be 1 and would then
        // end after the first drop.
        ToDoScript.quantity[0] = 3;
        string name = ToDoScript.groceries[0]!.Name;
        var slot = store.OnShelf(name).firstParrent!;

        // Looks the article up afresh in each round: the previous one now lies disabled in the
        // cart, and the next is the copy that took its place in the slot.
        for (int i = 0; i < 3; i++) store.DropInCart(store.OnShelf(name));

        Assert.Equal(3, log.Texts.Count(t => t == "Pogodak!!!"));
        Assert.Equal(0, ToDoScript.quantity[0]);
        // OfType removes the nulls that come from children of the cart without an
        // ItemDragShopping.
        var inCart = store.Cart.Transform.Children.Select(c => c.GameObject.GetComponent<ItemDragShopping>()).OfType<ItemDragShopping>().ToList();
        Assert.Equal(3, inCart.Count);
        Assert.All(inCart, a =>
        {
            Assert.Equal(name, a.GameObject.Name);
            Assert.False(a.Enabled); // no longer grabbable
            Assert.Equal(1f, Picture(a).Color.A);
            Assert.InRange(a.Transform.LocalPosition.X, -100f, 100f);
            Assert.InRange(a.Transform.LocalPosition.Y, -10f, 10f);
        });
        // The slot holds one fresh, invisible copy under the same name, which the list no longer wants.
        var copy = Assert.Single(slot.Transform.Children).GameObject.GetComponent<ItemDragShopping>()!;
        Assert.Equal(name, copy.GameObject.Name);
        Assert.Equal(0f, Picture(copy).Color.A);
        Assert.False(copy.insideBasket || copy.placedInsideBasket);
        Assert.False(store.List.CheckForMatch(name));

        // The line stands at 0, so even the right article is now refused. A total of one wrong
        // sound also shows that the three accepted drops made none.
        store.DropInCart(copy);
        Assert.Equal(1, store.Run.Plays("FailSound"));
    }

    [Fact]
    public void The_application_pausing_while_an_article_is_held_drops_it_back_into_its_slot()
    {
        using var store = new Store();
        using var log = Log.Capture();
        string name = ToDoScript.groceries[2]!.Name;
        var article = store.OnShelf(name);
        store.Carry(article, new Vector2(1500, 900));

        // The pause arrives while the finger is still down, so the article has to be let go
        // without any release event.
        store.Run.Runtime.SetPaused(true);
        Assert.True(log.Contains("item returned: " + name));
        Assert.False(article.isHoldingItem);
        Assert.Same(article.firstParrent!.Transform, article.Transform.Parent);
        Assert.Equal(Vector3.One, article.Transform.LocalScale);
        Assert.True(store.Shelves.Enabled);

        store.Run.Runtime.SetPaused(false);
        store.Host.Step(5);
        // The finger lifts only after play has resumed. This late release must not be taken for a
        // drop, so there is neither a hit nor a wrong sound, and the article stays at rest.
        store.Host.Release();
        store.Host.Step(90);
        Assert.False(log.Contains("Pogodak!!!"));
        Assert.Equal(0, store.Run.Plays("FailSound"));
        Assert.Equal(new Vector3(0, 0, 10), article.Transform.LocalPosition);
        Assert.Equal(0f, Picture(article).Color.A);
    }

    /// <summary>
    /// Treats points within the tolerance as equal. The hash is constant because near points count
    /// as equal and equal values must share a hash.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
