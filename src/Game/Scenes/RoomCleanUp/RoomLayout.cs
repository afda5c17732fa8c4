using System.Numerics;
using Game.Assets.Art;
using Game.Games.DragDrop;

namespace Game.Scenes.RoomCleanUp;

/// <summary>A dirty spot: its kind, its picture, and where it sits (design pixels from the bottom left).</summary>
public sealed record SpotPlace(string Kind, string Art, Vector2 Position, Vector2 Size);

/// <summary>
/// A tool: its kind, its picture, its home on the tool rack, and its cleaning head: the head's size
/// and where it sits from the picture's middle (the feathers of the duster, the mop's strings).
/// </summary>
public sealed record ToolPlace(string Kind, string Art, Vector2 Home, Vector2 Head, Vector2 HeadAt);

/// <summary>
/// Where everything of the messy room stands. Dirt on the walls and the floor, rubbish strewn over
/// the floor (each piece moves up to 50 pixels from its place when the room opens), the bin at the
/// left and the tools on their mats at the right, where nothing dirty is near them.
/// </summary>
public static class RoomLayout
{
    public static readonly Vector2 ToolSize = new(185, 185);
    public static readonly Vector2 TrashSize = new(150, 150);
    public static readonly Vector2 BinPosition = new(180, 200);
    public static readonly Vector2 BinSize = new(260, 325);

    public static readonly SpotPlace[] Spots =
    [
        new(DirtKinds.Dust, ArtNames.DirtDust, new Vector2(700, 150), new Vector2(230, 200)),
        new(DirtKinds.Dust, ArtNames.DirtDust, new Vector2(1480, 230), new Vector2(230, 200)),
        new(DirtKinds.WallDamage, ArtNames.DirtCrack, new Vector2(830, 760), new Vector2(240, 240)),
        new(DirtKinds.WallDamage, ArtNames.DirtCrack, new Vector2(1430, 600), new Vector2(220, 220)),
        new(DirtKinds.WallFilth, ArtNames.DirtStain, new Vector2(1130, 800), new Vector2(250, 250)),
        new(DirtKinds.FloorWater, ArtNames.DirtPuddle, new Vector2(1100, 150), new Vector2(330, 230)),
    ];

    public static readonly ToolPlace[] Tools =
    [
        new(DirtKinds.Dust, ArtNames.ToolDuster, new Vector2(1790, 745), new Vector2(110, 100), new Vector2(-18, 42)),
        new(DirtKinds.WallDamage, ArtNames.ToolTrowel, new Vector2(1790, 550), new Vector2(110, 90), new Vector2(-12, 22)),
        new(DirtKinds.WallFilth, ArtNames.ToolSponge, new Vector2(1790, 355), new Vector2(120, 90), new Vector2(0, 0)),
        new(DirtKinds.FloorWater, ArtNames.ToolMop, new Vector2(1790, 160), new Vector2(120, 70), new Vector2(0, -50)),
    ];

    /// <summary>Where the five pieces of rubbish lie before their random shift.</summary>
    public static readonly Vector2[] Trash =
    [
        new(430, 100), new(570, 250), new(880, 275), new(1320, 70), new(1560, 70),
    ];
}
