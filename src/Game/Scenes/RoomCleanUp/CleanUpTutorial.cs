using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Assets.Art;
using Game.Scenes.Shell;
using Game.UI;

namespace Game.Scenes.RoomCleanUp;

/// <summary>
/// The room's tutorial pop-up, offered once through <see cref="TutorialScript"/>: a hand scrubs a
/// sponge over a stain until it is gone, then carries a paper ball into the bin, again and again
/// until the child taps play.
/// </summary>
public static class CleanUpTutorial
{
    public const string Name = "PopUpCleanUpTutorial";

    public static GameObject Build(MiniGameShell shell)
    {
        var panel = TutorialCard.Build(shell, Name, null, card =>
        {
            Widgets.Picture(card, "Stain", ArtNames.DirtStain, Palette.Orange, Widgets.Center, new Vector2(-300, 90), new Vector2(260, 260));
            var sparkle = Widgets.Picture(card, "Sparkle", ArtNames.SparkleParticle, Palette.Sun, Widgets.Center, new Vector2(-300, 90), new Vector2(180, 180));
            sparkle.Color = new Engine.Rendering.Color(1f, 0.92f, 0.35f);
            Widgets.Picture(card, "Bin", ArtNames.Bin, Palette.Go, Widgets.Center, new Vector2(340, 40), new Vector2(240, 300));

            TutorialCard.HandHolding(card, "Sponge", new Vector2(-300, 90), "Tool", ArtNames.ToolSponge, Palette.Go, 190, 160);
            TutorialCard.HandHolding(card, "Paper", new Vector2(60, -190), "Rubbish", ArtNames.TrashPaper, Palette.Cream, 130, 150, handAt: new Vector2(40, -70));

            var left = new Vector3(-360, 100, 0);
            var right = new Vector3(-240, 80, 0);
            var paperHome = new Vector3(60, -190, 0);
            var overBin = new Vector3(340, 140, 0);
            var one = Vector3.One;
            Motion.Loop(card.GameObject, "TutorialClean", 5f,
                // Scrub: the sponge swings over the stain as the stain fades and the sparkle comes.
                AnimationTrack.LocalPosition("Sponge", Interpolation.Smooth,
                    (0f, left), (0.3f, right), (0.6f, left), (0.9f, right), (1.2f, left), (1.5f, right), (1.8f, new Vector3(-430, -170, 0)), (5f, new Vector3(-430, -170, 0))),
                AnimationTrack.Alpha("Stain", Interpolation.Linear, (0f, 1f), (1.5f, 0f), (4.8f, 0f), (5f, 1f)),
                AnimationTrack.LocalScale("Sparkle", Interpolation.Smooth, (0f, Vector3.Zero), (1.4f, Vector3.Zero), (1.7f, new Vector3(1.3f, 1.3f, 1)), (1.9f, one), (4.8f, one), (5f, Vector3.Zero)),
                // Then the paper ball goes into the bin.
                AnimationTrack.LocalPosition("Paper", Interpolation.Smooth, (0f, paperHome), (2.2f, paperHome), (3.4f, overBin), (5f, overBin)),
                AnimationTrack.LocalScale("Paper", Interpolation.Smooth, (0f, one), (3.4f, one), (3.8f, Vector3.Zero), (4.9f, Vector3.Zero), (5f, one)));
        });

        var offer = new GameObject("Tutorial");
        offer.AddComponent<TutorialScript>().tutorial = panel;
        return panel;
    }
}
