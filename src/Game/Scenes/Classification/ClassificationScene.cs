using Engine;
using Engine.Scenes;
using Game.Assets.Art;
using Game.Games.DragDrop;
using Game.Scenes.Shell;

namespace Game.Scenes.Classification;

/// <summary>
/// The scene "MiniGameClassification": a room with a row of places where things belong and the
/// things lying on the floor below, in the mini-game shell with a stopwatch counting up. The manager
/// picks which places (the mode) and which things (the set) this visit shows.
/// </summary>
public static class ClassificationScene
{
    public const string ManagerName = "ClassificationSceneManager";

    public static void Build(Scene scene)
    {
        var shell = MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.CountUp, Background = ArtNames.BackgroundRoom, BackgroundColor = Palette.Cream });
        var content = shell.Content.Transform;

        // Places first, things after: a thing is always drawn over the place it is carried to.
        var targets = ClassificationSpots.Build(content);
        var items = ClassificationItems.Build(content);

        // Above the things, below the stopwatch, the buttons and the pop-ups.
        var sparkle = SparkleBurst.Build(shell.Canvas.Transform);
        sparkle.Transform.SetSiblingIndex(shell.Content.Transform.GetSiblingIndex() + 1);

        var manager = new GameObject(ManagerName).AddComponent<ClassificationSceneManager>();
        manager.targetSets = targets;
        manager.itemSets = items;
        manager.tutorial = ClassificationHints.Tutorial(shell);
    }
}
