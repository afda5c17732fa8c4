using Game.App;

namespace Game.Games;

/// <summary>
/// The stars a timed game gives for its finish time in whole seconds: three below
/// <paramref name="ThreeBelow"/>, two below <paramref name="TwoBelow"/>, and otherwise no stars call
/// at all (the win screen keeps its one star).
/// </summary>
public readonly record struct FinishTimeStars(int ThreeBelow, int TwoBelow)
{
    /// <summary>3, 2, or 0 for "no call".</summary>
    public int For(int seconds) => seconds < ThreeBelow ? 3 : seconds < TwoBelow ? 2 : 0;

    /// <summary>Lights the stars the finish time earns on the scene's win screen.</summary>
    public void Award(MenuManager? menu, int seconds) => StarsCall.Make(menu, For(seconds));
}

/// <summary>
/// The stars a scored game gives: three above <paramref name="ThreeAbove"/>, two above
/// <paramref name="TwoAbove"/>, otherwise no stars call.
/// </summary>
public readonly record struct ScoreStars(int ThreeAbove, int TwoAbove)
{
    public int For(int score) => score > ThreeAbove ? 3 : score > TwoAbove ? 2 : 0;

    public void Award(MenuManager? menu, int score) => StarsCall.Make(menu, For(score));
}

internal static class StarsCall
{
    /// <summary>0 means no call: the win screen's extra stars stay dark and the star counter is left alone.</summary>
    public static void Make(MenuManager? menu, int stars)
    {
        if (stars > 0) menu?.UpdateStars(stars);
    }
}
