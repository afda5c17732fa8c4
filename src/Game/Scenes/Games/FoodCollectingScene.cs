using Engine.Scenes;
using Game.Scenes.Shell;

namespace Game.Scenes.Games;

/// <summary>The scene "MiniGameFoodCollecting"; a stand-in until the game itself is built.</summary>
public static class FoodCollectingScene
{
    public static void Build(Scene scene) =>
        StandInGame.Build(scene, MiniGames.FoodCollecting, new ShellOptions { Timer = ShellTimer.None });
}
