using Engine.Scenes;
using Game.Scenes.Shell;

namespace Game.Scenes.Games;

/// <summary>The scene "MiniGameMagicPotion"; a stand-in until the game itself is built.</summary>
public static class MagicPotionScene
{
    public static void Build(Scene scene) =>
        StandInGame.Build(scene, MiniGames.MagicPotion, new ShellOptions { Timer = ShellTimer.CountUp });
}
