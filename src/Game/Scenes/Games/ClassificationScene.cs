using Engine.Scenes;
using Game.Scenes.Shell;

namespace Game.Scenes.Games;

/// <summary>The scene "MiniGameClassification"; a stand-in until the game itself is built.</summary>
public static class ClassificationScene
{
    public static void Build(Scene scene) =>
        StandInGame.Build(scene, MiniGames.Classification, new ShellOptions { Timer = ShellTimer.CountUp });
}
