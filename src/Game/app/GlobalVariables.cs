using Engine;

namespace Game.App;

/// <summary>
/// The flags one scene hands to the next. They live for the whole process; scene loads never reset
/// them. The component's own object survives scene loads.
/// </summary>
public sealed class GlobalVariables : Behaviour
{
    public static bool loadingMainFromLast = false;
    public static bool removeAds = true;
    public static bool miniGameIsOver = false;
    public static int mainSceneLoadCount = 0;
    public static int lastClassModeRand = 70;
    public static int lastRecipeGenerated = 70;
    public static string? applicationID;

    protected override void Awake()
    {
        if (Prefs.HasKey("RemoveAds") && Prefs.GetString("RemoveAds") == "true")
            removeAds = true;
        GameObject.DontDestroyOnLoad(GameObject);
        applicationID = "com.Tovasko.Pantry.Outing.Kids";
    }

    /// <summary>Switches the log off for the rest of the process; a scene control may be bound to it.</summary>
    public void DisableLog() => Log.Disable();

    /// <summary>The values at program start, for tests that run many games in one process.</summary>
    internal static void ResetStatics()
    {
        loadingMainFromLast = false;
        removeAds = true;
        miniGameIsOver = false;
        mainSceneLoadCount = 0;
        lastClassModeRand = 70;
        lastRecipeGenerated = 70;
        applicationID = null;
    }
}
