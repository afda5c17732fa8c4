using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.App;
using Game.Assets.Art;

namespace Game.Scenes.Shell;

/// <summary>
/// A mini-game's tutorial pop-up: a card on which a hand plays the game's move again and again, and
/// the play button that closes it.
/// </summary>
public static class TutorialCard
{
    public const string PlayButton = "ButtonPlay";
    private static readonly Vector2 CardSize = new(1200, 720);

    /// <summary>
    /// Adds the pop-up <paramref name="name"/>; <paramref name="drawMove"/> puts the game's pictures and
    /// their loop on the card, under the play button.
    /// </summary>
    public static GameObject Build(MiniGameShell shell, string name, string? titlePicture, Action<Transform> drawMove)
    {
        var (panel, body) = shell.AddPopUp(name, CardSize, titlePicture: titlePicture);
        drawMove(body.Transform);
        Widgets.Button(body.Transform, PlayButton, ArtNames.ButtonPlay, Palette.Go, Widgets.Bottom, new Vector2(0, 40), new Vector2(200, 200),
            shell.Menu, nameof(MenuManager.ClosePopUpMenu), panel);
        return panel;
    }

    /// <summary>A box for the loop to move: a picture <paramref name="size"/> across, and over it the hand that holds it.</summary>
    public static GameObject HandHolding(Transform card, string boxName, Vector2 at, string pictureName, string art, Color tint,
        float size, float handSize, Vector2? handAt = null)
    {
        var box = Widgets.Box(card, boxName, Widgets.Center, at, new Vector2(10, 10));
        Widgets.Picture(box.Transform, pictureName, art, tint, Widgets.Center, Vector2.Zero, new Vector2(size, size));
        Widgets.Picture(box.Transform, "Hand", ArtNames.Hand, Palette.Cream, Widgets.Center, handAt ?? new Vector2(50, -90), new Vector2(handSize, handSize));
        return box;
    }
}
