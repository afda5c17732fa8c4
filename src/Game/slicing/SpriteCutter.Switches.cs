namespace Game.Slicing;

public static partial class SpriteCutter
{
    // Rejected cuts and pieces are normal during play, so their warnings can be silenced;
    // the decisions themselves never depend on this switch.
    private static bool s_DebugLoggingEnabled = true;

    // Pieces are assumed convex by the collision outlines and meshes built from them.
    // Nothing in the game turns this on; it exists for outlines known to be safe.
    internal static bool s_AllowConvexSlicing = false;

    public static bool DebugLoggingEnabled
    {
        get => s_DebugLoggingEnabled;
        set => s_DebugLoggingEnabled = value;
    }
}
