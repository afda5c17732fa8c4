using Engine.Scenes;
using Game.Scenes.Shell;

namespace Game.Scenes.Games;

/// <summary>The scene "MiniGameRoomCleanUp"; a stand-in until the game itself is built.</summary>
public static class RoomCleanUpScene
{
    public static void Build(Scene scene) =>
        StandInGame.Build(scene, MiniGames.RoomCleanUp, new ShellOptions { Timer = ShellTimer.CountUp });
}
