using System.Numerics;
using Engine;
using Engine.Animation;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.MagicPotion;

/// <summary>The tutorial: a hand carries a bottle from the shelf over the cauldron and tips it, again and again, until the child taps play.</summary>
public static class PotionTutorial
{
    public const string Name = "PopUpPotionTutorial";
    public const string PlayButton = "ButtonPlay";

    public static GameObject Build(MiniGameShell shell)
    {
        var (panel, body) = shell.AddPopUp(Name, new Vector2(1200, 720), titlePicture: ArtNames.CookieStar);
        var card = body.Transform;
        Widgets.Picture(card, "Shelf", ArtNames.Shelf, Palette.Orange, Widgets.Center, new Vector2(-340, -40), new Vector2(320, 80)).PreserveAspect = false;
        Widgets.Picture(card, "Mixer", ArtNames.Mixer, Palette.Grape, Widgets.Center, new Vector2(300, 0), new Vector2(400, 320));

        var carried = Widgets.Box(card, "Carry", Widgets.Center, Vector2.Zero, new Vector2(10, 10));
        Widgets.Picture(carried.Transform, "Potion", ArtNames.PotionGreen, Palette.Go, Widgets.Center, Vector2.Zero, new Vector2(190, 190));
        Widgets.Picture(carried.Transform, "Hand", ArtNames.Hand, Palette.Cream, Widgets.Center, new Vector2(50, -90), new Vector2(170, 170));
        var pick = new Vector3(-340, 70, 0);
        var pour = new Vector3(300, 250, 0);
        var loop = new AnimationClip("TutorialPour", 3f, loop: true)
            .Add(AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, pick), (0.4f, pick), (1.5f, pour), (2.4f, pour), (3f, pick)))
            .Add(AnimationTrack.LocalRotation("Potion", Interpolation.Smooth, (0f, 0f), (1.5f, 0f), (1.8f, 110f), (2.2f, 110f), (2.4f, 0f)));
        var player = carried.AddComponent<ClipPlayer>();
        player.AddClip(loop);
        player.PlayAutomatically = true;

        Widgets.Button(card, PlayButton, ArtNames.ButtonPlay, Palette.Go, Widgets.Bottom, new Vector2(0, 40), new Vector2(200, 200),
            shell.Menu, nameof(MenuManager.ClosePopUpMenu), panel);
        return panel;
    }
}
