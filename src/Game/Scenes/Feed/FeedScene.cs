using Engine;
using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Games.Feed;
using Game.MiniGame;
using Game.Scenes.Shell;

namespace Game.Scenes.Feed;

/// <summary>
/// The scene "MiniGameFoodCollecting": a penguin at the end of a treadmill that carries six foods toward
/// it, five big food buttons on the ice, the score and the countdown at the top, in the mini-game shell.
/// The main camera carries the game (<see cref="FeedThePenguinScript"/>) and its curtains; "Canvas" carries
/// both menu managers and the score canvas.
/// </summary>
public static class FeedScene
{
    public const int CorrectAnswersCycle = 3;

    public static void Build(Scene scene)
    {
        var game = MiniGames.Get(MiniGames.FoodCollecting);
        var shell = MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.None, BackgroundColor = game.Color });
        // The game is drawn in the world, behind the canvas: the shell's full-screen backdrop would hide it.
        shell.Canvas.Transform.Find("Background")?.GameObject.SetActive(false);

        FeedWorld.Frame(shell.Camera);
        FeedWorld.Backdrop(shell.Camera);
        FeedWorld.Holder();
        FeedWorld.Curtains(shell.Camera);
        var foodButtons = FeedButtons.FoodButtons();
        FeedButtons.PauseButton();
        FeedButtons.PauseHolder();
        FeedButtons.FinalHolder();
        FeedButtons.TutorialHolder();

        var manager = new GameObject("MiniGameManager").AddComponent<MiniGameManager>();
        new GameObject("ButtonsController").AddComponent<ButtonsScript>();

        var strip = FeedCanvas.Strip(shell);
        var feedMenu = shell.Canvas.AddComponent<MenuManager_FTA>();
        feedMenu.currentMenu = strip;
        // This game has its own pause button in the world; the shell's menu bar goes.
        feedMenu.disabledObjects = [shell.Canvas.Transform.Find("MenuButtons")!.GameObject];
        shell.Canvas.AddComponent<CanvasInPenguins>();

        FeedPopUps.TapToStart(shell, manager);
        FeedPopUps.Tutorial(shell, manager);
        FeedPopUps.GameOver(shell, manager);
        FeedPopUps.NoInapp(shell, manager);
        FeedCanvas.Gate(shell.Canvas.Transform);
        LeaveThroughTheGate(shell, manager);

        var feed = shell.Camera.GameObject.AddComponent<FeedThePenguinScript>();
        feed.foodTemplates = FeedWorld.Foods.Select(f => FeedWorld.FoodTemplate(f.Kind, f.Art)).ToArray();
        feed.timeRemaining = FeedCanvas.GameSeconds;
        feed.correctAnswersToAddTime = CorrectAnswersCycle;
        FeedCues.Attach(feed, foodButtons);
    }

    // The home buttons of the shell's screens leave as the game's own do: the gate closes and the way back runs.
    private static void LeaveThroughTheGate(MiniGameShell shell, MiniGameManager manager)
    {
        foreach (var path in new[] { "WinHolder/AnimationHolder/Stand/Buttons/ButtonHome", "PopUps/PopUpDialog/AnimationHolder/Body/Buttons/ButtonHome",
                     "PopUps/" + ShellPopUps.PauseName + "/AnimationHolder/Body/Buttons/ButtonHome" })
        {
            var button = shell.Canvas.Transform.Find(path)?.GameObject.GetComponent<Button>();
            if (button == null) { Log.Error("FeedScene: no home button at \"" + path + "\""); continue; }
            button.OnClick.RemoveAllListeners();
            button.AddListener(shell.Menu, nameof(MenuManager.Play_ButtonClick));
            button.AddListener(manager, nameof(MiniGameManager.ExitMiniGame));
        }
    }
}
