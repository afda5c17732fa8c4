using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Game.Assets.Art;
using Game.Games.DragDrop;
using Game.Scenes.Shell;
using Game.Sound;

namespace Game.Scenes.MagicPotion;

/// <summary>
/// The scene "MiniGameMagicPotion": the recipe board at the top, the bottles on their shelf at the
/// left, the cauldron at the right, and the bite step that comes when the cookie is made, in the
/// mini-game shell with a stopwatch counting up.
/// </summary>
public static class MagicPotionScene
{
    public const string GameName = "MagicPotionGame";

    public static void Build(Scene scene) => Create(scene);

    /// <summary>Builds the scene and gives back its game's manager, so a test can change the scene's values before it starts.</summary>
    public static MagicPotionManager Create(Scene scene)
    {
        var shell = MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.CountUp, Background = ArtNames.BackgroundKitchen, BackgroundColor = Palette.Cream });
        var canvas = shell.Canvas.Transform;

        var game = Widgets.Fill(canvas, GameName);
        var mixer = MixerStation.Build(game.Transform);
        var board = RecipeBoard.Build(game.Transform);
        PotionShelf.Build(game.Transform);
        var (bite, cookie) = BiteStep.Build(canvas);

        // The game sits above the backdrop and below the stopwatch, the buttons and the pop-ups; the bite step above the game.
        int at = shell.Content.Transform.GetSiblingIndex() + 1;
        game.Transform.SetSiblingIndex(at);
        bite.Transform.SetSiblingIndex(at + 1);
        Widgets.Animator(shell.Canvas, BiteStep.Controller());

        var tutorial = PotionTutorial.Build(shell);

        var manager = game.AddComponent<MagicPotionManager>();
        manager.missionItems = board.Slots;
        manager.missionResult = board.Result;
        manager.potionPouringPosition = mixer.PouringPoint;
        manager.mixer = mixer.Mixer;
        manager.coockieReference0 = mixer.Cookie;
        manager.coockieReference1 = cookie;
        manager.coockies = Sprites(ArtNames.Cookies);
        manager.tutorial = tutorial;
        manager.allPotions = Sprites(ArtNames.Potions);
        manager.potionsDraggingSpeed = 14f;
        manager.potionsReturningSpeed = 40f;
        manager.liquidImage = mixer.Liquid;
        manager.puffParticleHolder = board.Puff;
        mixer.Mixer.AddComponent<SceneLoopGuard>().loop = static sounds => sounds.mixer;
        return manager;
    }

    private static Sprite?[] Sprites(string[] names) => Array.ConvertAll(names, ArtSprites.Get);
}
