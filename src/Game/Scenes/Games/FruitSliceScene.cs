using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Assets.Art;
using Game.Scenes.Games.FruitSlice;
using Game.Scenes.Shell;
using Game.Slicing;

namespace Game.Scenes.Games;

/// <summary>
/// The scene "MiniGameFruitSlice": fruit and bombs thrown up over a sky, a minute on the count-down
/// stopwatch, the score at the top, the controller "FruitSliceController" with the finger's trail, the
/// launcher "FruitSpawner" and the remover below the field.
/// </summary>
public static class FruitSliceScene
{
    public const float GameSeconds = 60f;

    // A throw of fruitSpeed lifts a fruit of FruitTemplates.Mass from below the field to about the
    // upper third of the screen; the spread varies the height by a fruit or so.
    public const float FruitSpeed = 1250f;
    public const float VelocityOffset = 110f;
    public const float FruitSpawnDelay = 0.9f;
    public const float BombSpawnDelay = 5f;

    /// <summary>Top of the remover: well below the field, where nothing can be touched any more.</summary>
    public const float RemoverTop = -9f;

    public static void Build(Scene scene)
    {
        var game = MiniGames.Get(MiniGames.FruitSlice);
        var shell = MiniGameShell.Build(scene, new ShellOptions
        {
            Timer = ShellTimer.CountDown,
            CountdownSeconds = GameSeconds,
            BackgroundColor = game.Color,
        });
        // The game is drawn in the world, behind the canvas: the shell's full-screen backdrop would hide it.
        shell.Canvas.Transform.Find("Background")?.GameObject.SetActive(false);
        Sky(shell.Camera);

        var scoreText = ScoreBadge(shell);
        var controller = Controller(shell, scoreText);
        Launcher();
        Remover();
        controller.tutorial = FruitPopUps.Tutorial(shell);
        controller.tapToStart = FruitPopUps.TapToStart(shell);
    }

    private static void Sky(Camera camera)
    {
        var go = new GameObject("Sky");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = FruitSprites.Get(ArtNames.BackgroundSky, 1f);
        renderer.SortingOrder = -100;
        if (renderer.Sprite is { } sprite)
        {
            // Cover the whole view whatever the window's shape.
            float height = camera.OrthographicSize * 2f, width = height * camera.Aspect;
            float scale = Math.Max(width / sprite.WorldSize.X, height / sprite.WorldSize.Y) * 1.02f;
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        go.Transform.LocalPosition = new Vector3(0, 0, 10f);
    }

    // "Canvas/TimeScore/Score" is where the menu manager finds the score to move it out of the opening menu bar's way.
    private static Text ScoreBadge(MiniGameShell shell)
    {
        var timeScore = Widgets.Fill(shell.Canvas.Transform, "TimeScore");
        shell.Menu.responsiveUI?.Add(timeScore);
        timeScore.Transform.SetSiblingIndex(shell.Hud.Transform.GetSiblingIndex() + 1);
        var badge = Widgets.Box(timeScore.Transform, "ScoreBG", Widgets.Top, new Vector2(0, -85), new Vector2(430, 130));
        Widgets.Picture(badge, ArtNames.Panel, Palette.Cream).PreserveAspect = false;
        Widgets.Picture(badge.Transform, "Icon", ArtNames.SliceWatermelon, Palette.Go, Widgets.Center, new Vector2(-135, 0), new Vector2(110, 110));
        var score = Widgets.Label(timeScore.Transform, "Score", "0", 72, Palette.Berry, Widgets.Top, new Vector2(40, -85), new Vector2(185, 75));
        score.Alignment = TextAnchor.MiddleCenter;
        return score;
    }

    private static FruitSliceManager Controller(MiniGameShell shell, Text scoreText)
    {
        var go = new GameObject("FruitSliceController");
        var controller = go.AddComponent<FruitSliceManager>();
        controller.scoreText = scoreText;
        controller.splashTemplates = FruitEffects.Splashes();
        controller.explosion = FruitEffects.Explosion();
        FruitEffects.Trail(go.Transform);
        return controller;
    }

    private static void Launcher()
    {
        var go = new GameObject("FruitSpawner");
        go.Transform.LocalPosition = new Vector3(0, FruitSpawner.LaunchHeight, 0);
        var spawner = go.AddComponent<FruitSpawner>();
        spawner.fruit = FruitKinds.All.Select(FruitTemplates.Fruit).ToArray();
        spawner.bombTemplate = FruitTemplates.Bomb();
        spawner.fruitSpeed = FruitSpeed;
        spawner.velOffset = VelocityOffset;
        spawner.fruitSpawnDelay = FruitSpawnDelay;
        spawner.bombSpawnDelay = BombSpawnDelay;
    }

    // Wide and deep, so that even a piece flung hard sideways or down lands in it rather than falling for ever.
    private static void Remover()
    {
        const float width = 4000f, depth = 400f;
        var go = new GameObject("FruitDestroyer");
        go.Transform.LocalPosition = new Vector3(0, RemoverTop - depth / 2f, 0);
        var area = go.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(width, depth);
        area.IsTrigger = true;
        go.AddComponent<FruitDestroyer>();
    }
}
