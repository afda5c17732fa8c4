/*
 * Fills the card that TutorialCard.Build passes to the callback with a still toy box and ball,
 * then a hand with a teddy moved by one looping motion.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.Classification;

/// <summary>The tutorial pop-up: a hand carries a teddy from the floor into the toy box, again and again, until the child taps play.</summary>
public static class ClassificationHints
{
    public const string TutorialName = "PopUpClassificationTutorial";

    public static GameObject Tutorial(MiniGameShell shell) =>
        TutorialCard.Build(shell, TutorialName, ArtNames.CardClassification, card =>
        {
            Widgets.Picture(card, "ToyBox", ArtNames.ToyBox, Palette.Orange, Widgets.Center, new Vector2(300, 60), new Vector2(300, 375));
            Widgets.Picture(card, "Ball", ArtNames.Ball, Palette.Berry, Widgets.Center, new Vector2(-420, -80), new Vector2(130, 130));

            var carried = TutorialCard.HandHolding(card, "Carry", Vector2.Zero, "Teddy", ArtNames.TeddyBear, Palette.Orange, 190, 170);
            // The drop point repeats the toy box's centre (300, 60), so move both together.
            var pick = new Vector3(-250, -60, 0);
            var drop = new Vector3(300, 60, 0);
            var grown = new Vector3(1.2f, 1.2f, 1);
            // The empty path moves the whole carried object, while "Teddy" scales only that child.
            // The teddy shrinks to nothing by 2.3 s, before the hand starts back at 2.4 s, so the
            // hand returns empty. First and last keys match, so the loop restarts without a jump.
            Motion.Loop(carried, "TutorialPutAway", 2.8f,
                AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, pick), (0.4f, pick), (1.6f, drop), (2.4f, drop), (2.8f, pick)),
                AnimationTrack.LocalScale("Teddy", Interpolation.Smooth, (0f, Vector3.One), (0.4f, grown), (1.6f, grown),
                    (1.8f, Vector3.One), (2.3f, Vector3.Zero), (2.7f, Vector3.Zero), (2.8f, Vector3.One)));
        });
}
