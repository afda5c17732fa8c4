using Engine.Storage;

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

    /// <summary>The tutorials that are offered once; start over offers them again.</summary>
    public static readonly string[] TutorialKeys =
        ["FoodCollectingTut", "ClassificationTut", "FoodMakerTut", "FruitSliceTut", "ShoppingTut", "CleanUpTut"];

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
    public static void StartOver(IPreferences prefs, IEnumerable<string> scenes)
    {
        foreach (var scene in scenes)
        {
            prefs.SetInt(PlayedPrefix + scene, 0);
            prefs.SetInt(BestStarsPrefix + scene, 0);
        }
        foreach (var key in TutorialKeys)
            if (prefs.HasKey(key)) prefs.SetInt(key, 0);
        if (prefs.HasKey("LevelReward")) prefs.SetInt("LevelReward", 0);
        prefs.Flush();
    }
}
