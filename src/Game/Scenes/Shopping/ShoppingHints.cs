using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.Shopping;

/// <summary>The two hints of the store: the swiping hand "HandHolder" and the tutorial pop-up.</summary>
public static class ShoppingHints
{
    public const string HandName = "HandHolder";
    public const string TutorialName = "PopUpShoppingTutorial";

    /// <summary>
    /// "Canvas/PopUps/HandHolder", off at start: once switched on, a hand swipes along the shelves
    /// twice (on to the next department, on to the register) and the hint switches itself off.
    /// </summary>
    public static GameObject Hand(Transform popUps)
    {
        var holder = Widgets.Fill(popUps, HandName);
        holder.Transform.SetAsFirstSibling();
        Widgets.Picture(holder.Transform, "Hand", ArtNames.Hand, Palette.Cream, Widgets.Center, new Vector2(500, 40), new Vector2(220, 220));
        var from = new Vector3(560, 40, 0);
        var to = new Vector3(-160, 60, 0);
        var swipe = new AnimationClip("HandSwipe", 3.4f)
            .Add(AnimationTrack.LocalPosition("Hand", Interpolation.Smooth, (0f, from), (1.3f, to), (1.6f, to), (1.7f, from), (3.0f, to)))
            .Add(AnimationTrack.LocalScale("Hand", Interpolation.Smooth, (0f, Vector3.One), (0.2f, new Vector3(0.85f, 0.85f, 1)), (1.3f, new Vector3(0.85f, 0.85f, 1)),
                (1.6f, Vector3.One), (1.9f, new Vector3(0.85f, 0.85f, 1)), (3.0f, new Vector3(0.85f, 0.85f, 1)), (3.4f, Vector3.One)))
            .Add(AnimationTrack.Active("", (0f, true), (3.4f, false)));
        Motion.WhenShown(holder, swipe);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The tutorial: a hand carries an apple from a shelf into the cart, again and again, until the child taps play.</summary>
    public static GameObject Tutorial(MiniGameShell shell) =>
        TutorialCard.Build(shell, TutorialName, ArtNames.ShoppingList, card =>
        {
            Widgets.Picture(card, "Shelf", ArtNames.Shelf, Palette.Orange, Widgets.Center, new Vector2(-330, -10), new Vector2(340, 90)).PreserveAspect = false;
            Widgets.Picture(card, "ShelfApple", ArtNames.Apple, Palette.Berry, Widgets.Center, new Vector2(-330, 110), new Vector2(170, 170));
            Widgets.Picture(card, "Cart", ArtNames.Basket, Palette.Berry, Widgets.Center, new Vector2(330, 40), new Vector2(340, 340));

            var carried = TutorialCard.HandHolding(card, "Carry", Vector2.Zero, "Apple", ArtNames.Apple, Palette.Berry, 200, 180);
            var pick = new Vector3(-330, 140, 0);
            var drop = new Vector3(330, 100, 0);
            Motion.Loop(carried, "TutorialCarry", 2.6f,
                AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, pick), (0.4f, pick), (1.6f, drop), (2.2f, drop), (2.6f, pick)),
                AnimationTrack.LocalScale("Apple", Interpolation.Smooth, (0f, Vector3.One), (0.4f, new Vector3(1.2f, 1.2f, 1)), (1.6f, new Vector3(1.2f, 1.2f, 1)),
                    (1.9f, new Vector3(0.7f, 0.7f, 1)), (2.2f, Vector3.Zero), (2.5f, Vector3.Zero), (2.6f, Vector3.One)));
        });
}
