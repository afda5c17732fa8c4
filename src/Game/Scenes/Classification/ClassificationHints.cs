using System.Numerics;
using Engine;
using Engine.Animation;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.Classification;

/// <summary>The tutorial pop-up: a hand carries a teddy from the floor into the toy box, again and again, until the child taps play.</summary>
public static class ClassificationHints
{
    public const string TutorialName = "PopUpClassificationTutorial";
    public const string TutorialButton = "ButtonPlay";

    public static GameObject Tutorial(MiniGameShell shell)
    {
        var (panel, body) = shell.AddPopUp(TutorialName, new Vector2(1200, 720), titlePicture: ArtNames.CardClassification);
        var card = body.Transform;
        Widgets.Picture(card, "ToyBox", ArtNames.ToyBox, Palette.Orange, Widgets.Center, new Vector2(300, 60), new Vector2(300, 375));
        Widgets.Picture(card, "Ball", ArtNames.Ball, Palette.Berry, Widgets.Center, new Vector2(-420, -80), new Vector2(130, 130));

        var carried = Widgets.Box(card, "Carry", Widgets.Center, Vector2.Zero, new Vector2(10, 10));
        Widgets.Picture(carried.Transform, "Teddy", ArtNames.TeddyBear, Palette.Orange, Widgets.Center, Vector2.Zero, new Vector2(190, 190));
        Widgets.Picture(carried.Transform, "Hand", ArtNames.Hand, Palette.Cream, Widgets.Center, new Vector2(50, -90), new Vector2(170, 170));
        var pick = new Vector3(-250, -60, 0);
        var drop = new Vector3(300, 60, 0);
        var grown = new Vector3(1.2f, 1.2f, 1);
        var loop = new AnimationClip("TutorialPutAway", 2.8f, loop: true)
            .Add(AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, pick), (0.4f, pick), (1.6f, drop), (2.4f, drop), (2.8f, pick)))
            .Add(AnimationTrack.LocalScale("Teddy", Interpolation.Smooth, (0f, Vector3.One), (0.4f, grown), (1.6f, grown),
                (1.8f, Vector3.One), (2.3f, Vector3.Zero), (2.7f, Vector3.Zero), (2.8f, Vector3.One)));
        var player = carried.AddComponent<ClipPlayer>();
        player.AddClip(loop);
        player.PlayAutomatically = true;

        Widgets.Button(card, TutorialButton, ArtNames.ButtonPlay, Palette.Go, Widgets.Bottom, new Vector2(0, 40), new Vector2(200, 200),
            shell.Menu, nameof(MenuManager.ClosePopUpMenu), panel);
        return panel;
    }
}
