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
    public static void Build(Engine.Scenes.Scene scene)
    {
        var shell = MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.CountUp, Background = ArtNames.BackgroundRoom, BackgroundColor = Palette.Cream });
        var room = shell.Content.Transform;

        var spots = RoomLayout.Spots.Select((place, i) => RoomPieces.Spot(room, place, i)).ToArray();
        var bin = RoomPieces.Bin(room);
        var rubbish = RoomLayout.Trash.Select(place => RoomPieces.Trash(room, place)).ToArray();
        var tools = RoomLayout.Tools.Select(place => RoomPieces.Tool(room, place)).ToArray();

        // Each place glows while the thing it wants is carried.
        bin.GetComponent<CarryHint>()!.carriers = rubbish;
        foreach (var spot in spots)
            spot.GetComponent<CarryHint>()!.carriers = tools.Where(t => t.GameObject.Tag == spot.Tag).ToArray();

        // A spot rubbed clean bursts into stars over the room and the carried tool.
        var sparkles = SparkleBurst.Build(shell.Canvas.Transform);
        sparkles.Transform.SetSiblingIndex(shell.Hud.Transform.GetSiblingIndex());

        // The icons sit with the stopwatch, under the menu buttons and the pop-ups.
        var icons = GroupIcons.Build(shell.Canvas.Transform);
        icons.Transform.SetSiblingIndex(shell.Hud.Transform.GetSiblingIndex() + 1);

        CleanUpTutorial.Build(shell);
    }
}
