namespace Game.MiniGame;

public enum ScreenOrientation { Portrait, LandscapeLeft }

/// <summary>
/// The device's screen as the mini-game frame sets it: its orientation and whether it may sleep. A desktop
/// window is always landscape and never sleeps while the game shows, so these are the game's own record of
/// what it asked for.
/// </summary>
public static class DeviceScreen
{
    public static ScreenOrientation Orientation = ScreenOrientation.LandscapeLeft;
    public static bool NeverSleep;

    public static void ResetStatics()
    {
        Orientation = ScreenOrientation.LandscapeLeft;
        NeverSleep = false;
    }
}
