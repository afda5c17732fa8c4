using Engine.Scenes;
using Game.Scenes.Shell;

namespace Game.Scenes.Games;

/// <summary>The scene "MiniGameShopping"; a stand-in until the game itself is built.</summary>
public static class ShoppingScene
{
    public static void Build(Scene scene) =>
        StandInGame.Build(scene, MiniGames.Shopping, new ShellOptions { Timer = ShellTimer.CountUp });
}
