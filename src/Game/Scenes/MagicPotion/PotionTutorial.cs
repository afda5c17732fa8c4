/*
 * Fills the tutorial card through a callback: the shelf and cauldron stand still, while one
 * looping clip on the carrying hand moves the bottle between them.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.MagicPotion;

/// <summary>The tutorial: a hand carries a bottle from the shelf over the cauldron and tips it, again and again, until the child taps play.</summary>
public static class PotionTutorial
{
    public const string Name = "PopUpPotionTutorial";

    public static GameObject Build(MiniGameShell shell) =>
        TutorialCard.Build(shell, Name, ArtNames.CookieStar, card =>
        {
            Widgets.Picture(card, "Shelf", ArtNames.Shelf, Palette.Orange, Widgets.Center, new Vector2(-340, -40), new Vector2(320, 80)).PreserveAspect = false;
            Widgets.Picture(card, "Mixer", ArtNames.Mixer, Palette.Grape, Widgets.Center, new Vector2(300, 0), new Vector2(400, 320));

            var carried = TutorialCard.HandHolding(card, "Carry", Vector2.Zero, "Potion", ArtNames.PotionGreen, Palette.Go, 190, 170);
            var pick = new Vector3(-340, 70, 0);
            var pour = new Vector3(300, 250, 0);
            // Both tracks share one clip so carrying and tipping stay in step: the hand arrives at
            // 1.5 s, the bottle leans to 110 degrees by 1.8 s and is upright at 2.4 s, when the
            // hand leaves. Ending on pick, where it began, keeps the loop from jumping.
            Motion.Loop(carried, "TutorialPour", 3f,
                AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, pick), (0.4f, pick), (1.5f, pour), (2.4f, pour), (3f, pick)),
                AnimationTrack.LocalRotation("Potion", Interpolation.Smooth, (0f, 0f), (1.5f, 0f), (1.8f, 110f), (2.2f, 110f), (2.4f, 0f)));
        });
}
