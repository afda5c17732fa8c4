namespace Game.Games.DragDrop;

/// <summary>
/// The four kinds of dirt in the room, by the tag a spot and its tool share, and the group icon each
/// kind lights up: the icon's place among the children of "Canvas/ButtonsHolder".
/// </summary>
public static class DirtKinds
{
    public const string Dust = "Dust";
    public const string WallDamage = "WallDamage";
    public const string WallFilth = "WallFilth";
    public const string FloorWater = "FloorWater";

    /// <summary>In group icon order.</summary>
    public static readonly string[] All = [Dust, WallDamage, WallFilth, FloorWater];

    /// <summary>The group icon of a kind, or -1 for a tag that is no kind of dirt.</summary>
    public static int IconOf(string tag) => Array.IndexOf(All, tag);

    public static bool IsKind(string tag) => IconOf(tag) >= 0;
}
