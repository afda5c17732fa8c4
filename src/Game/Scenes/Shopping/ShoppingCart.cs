using System.Numerics;
using Engine;
using Game.Assets.Art;
using Game.Games.Shopping;

namespace Game.Scenes.Shopping;

/// <summary>What the cart builder made: "Basket" (the cart, tagged "Basket"), its two wheels and the two shoppers.</summary>
public sealed record CartParts(GameObject Basket, GameObject[] Wheels, GameObject Shoppers, GameObject Boy, GameObject Girl);

/// <summary>The shopping cart at the bottom of the screen, where articles are dropped, and the child pushing it.</summary>
public static class ShoppingCart
{
    public static readonly Vector2 Position = new(1180, 262);

    public static CartParts Build(Transform canvas)
    {
        var shoppers = Widgets.Box(canvas, "Shoppers", Widgets.BottomLeft, new Vector2(1560, 230), new Vector2(280, 420));
        var boy = Widgets.Picture(shoppers.Transform, "Boy", ArtNames.Boy, Palette.Ocean, Widgets.Center, Vector2.Zero, new Vector2(280, 420)).GameObject;
        var girl = Widgets.Picture(shoppers.Transform, "Girl", ArtNames.Girl, Palette.Berry, Widgets.Center, Vector2.Zero, new Vector2(280, 420)).GameObject;

        // The basket's origin is in the middle of the cart's bin: accepted articles come to rest around it.
        var basket = Widgets.Box(canvas, "Basket", Widgets.BottomLeft, Position, new Vector2(460, 460), new Vector2(0.5f, 0.56f));
        Widgets.Picture(basket, ArtNames.Basket, Palette.Berry);
        basket.Tag = ItemDragShopping.BasketTag;
        // Its top stays below the shelves, so an article resting on the lowest plank is never "in the basket".
        Widgets.TriggerArea(basket, new Vector2(400, 240));

        var wheels = new GameObject[2];
        wheels[0] = Widgets.Picture(basket.Transform, "WheelBack", ArtNames.Wheel, Palette.Ink, Widgets.Center, new Vector2(-118, -196), new Vector2(96, 96)).GameObject;
        wheels[1] = Widgets.Picture(basket.Transform, "WheelFront", ArtNames.Wheel, Palette.Ink, Widgets.Center, new Vector2(112, -196), new Vector2(96, 96)).GameObject;
        return new CartParts(basket, wheels, shoppers, boy, girl);
    }
}
