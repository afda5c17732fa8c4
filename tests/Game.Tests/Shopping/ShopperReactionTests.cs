/*
 * Checks the shopper's answer to a drop in the cart, for a wanted and an unwanted article. The
 * figure's transform is recorded before the drop and compared both during and after the reaction.
 */
using Game.Games.Shopping;
using Game.UI;

namespace Game.Tests.Shopping;

public class ShopperReactionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shopper_hops_for_a_wanted_article_and_shakes_its_head_at_an_unwanted_one_then_stands_where_it_stood(bool wanted)
    {
        using var store = new Store();
        var shopper = store.List.Shopper!;
        var home = (shopper.Transform.LocalPosition, shopper.Transform.LocalRotation, shopper.Transform.LocalScale);
        string name = wanted ? ToDoScript.groceries[0]!.Name : store.Unwanted(3);

        // Carry and Release are called separately instead of DropInCart, whose wait of 90 frames
        // could outlast the reaction; five frames after the release it must still be playing.
        store.Carry(store.OnShelf(name));
        store.Host.Release();
        store.Host.Step(5);
        var reaction = shopper.GetComponent<FigureReaction>();
        Assert.NotNull(reaction);
        Assert.True(reaction!.Playing);
        Assert.Equal(wanted, reaction.ForRightMove);
        // Between frames the figure is where its scene put it: the answer is only drawn.
        Assert.Equal(home, (shopper.Transform.LocalPosition, shopper.Transform.LocalRotation, shopper.Transform.LocalScale));

        // Passes the full duration with 0.1 seconds to spare, so the reaction must have ended.
        store.Run.Seconds(FigureReaction.Duration + 0.1f);
        Assert.False(reaction.Playing);
        Assert.Equal(home, (shopper.Transform.LocalPosition, shopper.Transform.LocalRotation, shopper.Transform.LocalScale));
    }
}
