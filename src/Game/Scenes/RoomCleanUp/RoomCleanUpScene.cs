using Engine;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.RoomCleanUp;

/// <summary>
/// The scene "MiniGameRoomCleanUp": a messy room against a stopwatch counting up. Tools on their
/// mats at the right, dirt on the walls and floor, rubbish strewn about, the bin at the left, and
/// the four group icons at the top that light up as each kind of dirt is gone.
/// </summary>
public static class RoomCleanUpScene
{
    public const string RoomName = "Room";

    public static void Build(Engine.Scenes.Scene scene)
    {
        var shell = MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.CountUp, Background = ArtNames.BackgroundRoom, BackgroundColor = Palette.Cream });
        var room = shell.Content.Transform;

        for (int i = 0; i < RoomLayout.Spots.Length; i++) RoomPieces.Spot(room, RoomLayout.Spots[i], i);
        RoomPieces.Bin(room);
        foreach (var place in RoomLayout.Trash) RoomPieces.Trash(room, place);
        foreach (var place in RoomLayout.Tools) RoomPieces.Tool(room, place);

        // The icons sit with the stopwatch, under the menu buttons and the pop-ups.
        var icons = GroupIcons.Build(shell.Canvas.Transform);
        icons.Transform.SetSiblingIndex(shell.Hud.Transform.GetSiblingIndex() + 1);

        CleanUpTutorial.Build(shell);
    }
}
