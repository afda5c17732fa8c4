using Engine.Scenes;
using Game.Scenes.Shell;

namespace Game.Scenes.Games;

/// <summary>The scene "MiniGameFruitSlice"; a stand-in until the game itself is built.</summary>
public static class FruitSliceScene
{
    public static void Build(Scene scene) =>
        StandInGame.Build(scene, MiniGames.FruitSlice, new ShellOptions { Timer = ShellTimer.CountDown });
}
