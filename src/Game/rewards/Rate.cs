using Engine;

namespace Game.Rewards;

/// <summary>
/// The rate-the-game pop-up "PopUpRate". For now only its two shared counters, which the hub's menu
/// manager reads and writes when it decides whether the prompt is due; the pop-up itself comes with
/// the rewards work.
/// </summary>
public sealed class Rate : Behaviour
{
    /// <summary>Launches counted since the last prompt, as loaded from the stored preferences.</summary>
    public static int appStartedNumber;

    /// <summary>1 once the player has rated or declined.</summary>
    public static int alreadyRated;
}
