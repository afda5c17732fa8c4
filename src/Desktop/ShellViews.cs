using Engine;
using Game.App;
using Game.UI;

namespace Desktop;

/// <summary>Screenshot views of the hub and of the shell every mini-game stands in (see <see cref="DebugViewList"/>).</summary>
public static class ShellViews
{
    private static MenuManager? Menu() => GameObject.Find("Canvas")?.GetComponent<MenuManager>();

    /// <summary>Takes away a game's own opening pop-up (tutorial, tap to start), as if the child had started.</summary>
    private static void ClearPopUps()
    {
        var popUps = GameObject.Find("Canvas/PopUps")?.Transform;
        if (popUps == null) return;
        foreach (var child in popUps.Children) child.GameObject.SetActive(false);
        Menu()?.UnpauseGame();
    }

    /// <summary>The hub with its carousel of games open.</summary>
    public static readonly DebugViewList.View Carousel = new(0.5f, _ =>
        Menu()?.ShowMenu(GameObject.Find("Canvas")?.Transform.Find("PopUps/ScrollRect")?.GameObject));

    /// <summary>A game paused by its menu manager.</summary>
    public static readonly DebugViewList.View Pause = new(1f, _ => Menu()?.PauseGame());

    /// <summary>
    /// The win screen with <paramref name="stars"/> stars, as a game that has ended shows it, held still
    /// <paramref name="holdAt"/> seconds into its show so that a screenshot catches the celebration mid-way.
    /// </summary>
    public static DebugViewList.View Win(int stars, float holdAt) => new(0.5f, _ =>
    {
        var menu = Menu();
        if (menu == null) return;
        GlobalVariables.miniGameIsOver = true;
        menu.UpdateStars(stars);
        menu.SetWinPicture(Game.Assets.Art.ArtNames.BasketFull);
        menu.DisplayWinScreen("Congratulations!\nYou got all the items", 0f);
        menu.GameObject.AddComponent<HoldStill>().at = holdAt;
    });

    /// <summary>Stops the game's clock after <see cref="at"/> seconds of it, freezing every game-time animation.</summary>
    private sealed class HoldStill : Behaviour
    {
        public float at;
        private float _time;

        protected override void Update()
        {
            _time += Time.DeltaTime;
            if (_time < at) return;
            Time.TimeScale = 0f;
            Enabled = false;
        }
    }

    /// <summary>The try-again dialog of a count-down that ran out, with its stopwatch.</summary>
    public static readonly DebugViewList.View Dialog = new(0.5f, _ =>
    {
        ClearPopUps();
        Menu()?.SetDialogPicture(Game.Assets.Art.ArtNames.Stopwatch);
        Menu()?.ShowPopUpDialog("Time's up", "Your score is below 1000. Do you want to play again?");
    });

    /// <summary>The fruit game's dialog after a bomb, with the bomb and its blast.</summary>
    public static readonly DebugViewList.View Bomb = new(0.5f, _ =>
    {
        ClearPopUps();
        Menu()?.SetDialogPicture(Game.Assets.Art.ArtNames.Bomb, Game.Assets.Art.ArtNames.Explosion);
        Menu()?.ShowPopUpDialog("Game Over!", "You sliced the bomb, do you want to try again?");
    });

    /// <summary>The hub's question before leaving, as the back key opens it.</summary>
    public static readonly DebugViewList.View Quit = new(0.5f, _ => Menu()?.ShowPopUpMenu(Menu()?.quitPopUp));
}
