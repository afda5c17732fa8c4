using Engine.Storage;
using Game.Scenes;

namespace Game.App;

/// <summary>
/// What the child has done in each mini-game: how often a game was played to its end and the most
/// stars it earned, under keys of their own ("GamePlayed_" and "GameBestStars_" followed by the
/// game's scene). Start over clears these and the rest of the game's own progress, and keeps the
/// grown-ups' settings, the sound switch, the rating answer and the play-time record.
/// </summary>
public static class GameProgress
{
    public const string PlayedPrefix = "GamePlayed_";
    public const string BestStarsPrefix = "GameBestStars_";

    public static int TimesPlayed(IPreferences prefs, string scene) => Math.Max(0, prefs.GetInt(PlayedPrefix + scene));

    public static int BestStars(IPreferences prefs, string scene) => Math.Clamp(prefs.GetInt(BestStarsPrefix + scene), 0, 3);

    /// <summary>One game played to its end with <paramref name="stars"/> stars (0 for a try-again).</summary>
    public static void Record(IPreferences prefs, string scene, int stars)
    {
        prefs.SetInt(PlayedPrefix + scene, TimesPlayed(prefs, scene) + 1);
        prefs.SetInt(BestStarsPrefix + scene, Math.Max(BestStars(prefs, scene), Math.Clamp(stars, 0, 3)));
        prefs.Flush();
    }

    /// <summary>
    /// Clears the game's progress. Stored keys are never removed, so each one is given the value that
    /// means "not yet": no games played, tutorials not shown, the reward calendar at its start.
    /// </summary>
    public static void StartOver(IPreferences prefs)
    {
        foreach (var game in MiniGames.All)
        {
            prefs.SetInt(PlayedPrefix + game.Scene, 0);
            prefs.SetInt(BestStarsPrefix + game.Scene, 0);
            // Each tutorial is offered again.
            if (prefs.HasKey(game.TutorialKey)) prefs.SetInt(game.TutorialKey, 0);
        }
        if (prefs.HasKey("LevelReward")) prefs.SetInt("LevelReward", 0);
        prefs.Flush();
    }
}
