/*
 * Maps a tapped object's name to a method of this class; OnRelease calls in only when press and
 * release met the same object and no canvas widget took the press.
 */
namespace Game.MiniGame;

// What each world button does, by its name.
public sealed partial class ButtonsScript
{
    /// <summary>
    /// OnRelease passes names without checking the tag, so any object hit can arrive; a name
    /// without a case does nothing.
    /// </summary>
    private void RunAction(string name)
    {
        switch (name)
        {
            case "PlayButton": StartCoroutine(StartGame()); break;
            case "PauseScreenButton": ShowPauseScreen(); break;
            case "ResumeGameButton": ResumeFromPauseScreen(); break;
            // Unlike the case above, this leaves the pause screen's visibility alone.
            case "TutorialContinueButton": ResumeGame(); break;
            case "RestartGameButton":
            case "RestartGamePauseButton": RestartGame(false); break;
            case "HomeScreenButton":
            case "MainMenuButton":
            case "TutorialBackButton": ExitGame(false); break;
            case "ExitButton": Runtime?.Quit(); break;
            // Recognised buttons of the family's other screens; nothing happens here.
            case "SettingsButton": case "BackButtonSettingsFrame": case "BackButtonShopFrame": case "CoinsButton":
            case "LeaderboardButton": case "WatchVideoButton": case "TutorialScreenButton":
            case "OnTextTop": case "OnTextBottom": case "OffTextTop": case "OffTextBottom":
                break;
        }
    }
}
