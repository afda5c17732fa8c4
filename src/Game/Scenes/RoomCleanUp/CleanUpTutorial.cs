using System.Numerics;
using Engine;
using Engine.Animation;
using Game.App;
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
    public const string PlayButton = "ButtonPlay";

    public static GameObject Build(MiniGameShell shell)
    {
        var (panel, body) = shell.AddPopUp(Name, new Vector2(1200, 720));
        var card = body.Transform;
        var stain = Widgets.Picture(card, "Stain", ArtNames.DirtStain, Palette.Orange, Widgets.Center, new Vector2(-300, 90), new Vector2(260, 260));
        var sparkle = Widgets.Picture(card, "Sparkle", ArtNames.SparkleParticle, Palette.Sun, Widgets.Center, new Vector2(-300, 90), new Vector2(180, 180));
        sparkle.Color = new Engine.Rendering.Color(1f, 0.92f, 0.35f);
        Widgets.Picture(card, "Bin", ArtNames.Bin, Palette.Go, Widgets.Center, new Vector2(340, 40), new Vector2(240, 300));

        var sponge = Widgets.Box(card, "Sponge", Widgets.Center, new Vector2(-300, 90), new Vector2(10, 10));
        Widgets.Picture(sponge.Transform, "Tool", ArtNames.ToolSponge, Palette.Go, Widgets.Center, Vector2.Zero, new Vector2(190, 190));
        Widgets.Picture(sponge.Transform, "Hand", ArtNames.Hand, Palette.Cream, Widgets.Center, new Vector2(50, -90), new Vector2(160, 160));

        var paper = Widgets.Box(card, "Paper", Widgets.Center, new Vector2(60, -190), new Vector2(10, 10));
        Widgets.Picture(paper.Transform, "Rubbish", ArtNames.TrashPaper, Palette.Cream, Widgets.Center, Vector2.Zero, new Vector2(130, 130));
        Widgets.Picture(paper.Transform, "Hand", ArtNames.Hand, Palette.Cream, Widgets.Center, new Vector2(40, -70), new Vector2(150, 150));

        var left = new Vector3(-360, 100, 0);
        var right = new Vector3(-240, 80, 0);
        var paperHome = new Vector3(60, -190, 0);
        var overBin = new Vector3(340, 140, 0);
        var one = Vector3.One;
        var loop = new AnimationClip("TutorialClean", 5f, loop: true)
            // Scrub: the sponge swings over the stain as the stain fades and the sparkle comes.
            .Add(AnimationTrack.LocalPosition("Sponge", Interpolation.Smooth,
                (0f, left), (0.3f, right), (0.6f, left), (0.9f, right), (1.2f, left), (1.5f, right), (1.8f, new Vector3(-430, -170, 0)), (5f, new Vector3(-430, -170, 0))))
            .Add(AnimationTrack.Alpha("Stain", Interpolation.Linear, (0f, 1f), (1.5f, 0f), (4.8f, 0f), (5f, 1f)))
            .Add(AnimationTrack.LocalScale("Sparkle", Interpolation.Smooth, (0f, Vector3.Zero), (1.4f, Vector3.Zero), (1.7f, new Vector3(1.3f, 1.3f, 1)), (1.9f, one), (4.8f, one), (5f, Vector3.Zero)))
            // Then the paper ball goes into the bin.
            .Add(AnimationTrack.LocalPosition("Paper", Interpolation.Smooth, (0f, paperHome), (2.2f, paperHome), (3.4f, overBin), (5f, overBin)))
            .Add(AnimationTrack.LocalScale("Paper", Interpolation.Smooth, (0f, one), (3.4f, one), (3.8f, Vector3.Zero), (4.9f, Vector3.Zero), (5f, one)));
        var player = body.AddComponent<ClipPlayer>();
        player.AddClip(loop);
        player.PlayAutomatically = true;

        Widgets.Button(card, PlayButton, ArtNames.ButtonPlay, Palette.Go, Widgets.Bottom, new Vector2(0, 40), new Vector2(200, 200),
            shell.Menu, nameof(MenuManager.ClosePopUpMenu), panel);

        var offer = new GameObject("Tutorial");
        offer.AddComponent<TutorialScript>().tutorial = panel;
        return panel;
    }
}
