using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Game.Assets.Art;
using Game.Games.Feed;
using Game.MiniGame;

namespace Game.Scenes.Feed;

/// <summary>
/// The world buttons of the feed scene, which the tap-button controller finds with the camera's ray:
/// the five big food buttons along the ice, the pause button in the corner, and the pause screen, final
/// board and tutorial holders with their buttons. Every button is tagged "Button" and has a hit box.
/// </summary>
internal static class FeedButtons
{
    public const float FoodButtonY = -3.85f, FoodButtonSize = 3.0f, FoodButtonGap = 3.45f;
    public const float PopUpZ = -2f;

    public static GameObject Button(Transform? parent, string name, string art, float size, Vector3 local, int order)
    {
        var button = FeedSprites.Child(parent, name, local);
        button.Tag = ButtonsScript.ButtonTag;
        button.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        FeedSprites.Picture(button.Transform, "Face", art, size, order, Vector3.Zero);
        return button;
    }

    /// <summary>"FoodButton{Kind}" for each kind, left to right, each showing its food on a round face.</summary>
    public static List<GameObject> FoodButtons()
    {
        var row = new GameObject("FoodButtons");
        var made = new List<GameObject>();
        for (int i = 0; i < FeedWorld.Foods.Length; i++)
        {
            var (kind, art) = FeedWorld.Foods[i];
            float x = FeedWorld.CameraX + (i - 2) * FoodButtonGap;
            var button = Button(row.Transform, FoodKind.ButtonMark + kind, ArtNames.FoodButton, FoodButtonSize, new Vector3(x, FoodButtonY, 0), FeedWorld.ButtonOrder);
            FeedSprites.Picture(button.Transform, "Food", art, FoodButtonSize * 0.66f, FeedWorld.ButtonOrder + 1, new Vector3(0, 0.05f, 0));
            Sparkle(button.Transform);
            made.Add(button);
        }
        return made;
    }

    // Gold sparks that burst from a button tapped right.
    private static void Sparkle(Transform button)
    {
        var sparks = FeedSprites.Child(button, "Sparkle", Vector3.Zero).AddComponent<ParticleSystem>();
        sparks.Sprite = ArtSprites.Get(ArtNames.SparkleParticle);
        sparks.PlayOnAwake = false;
        sparks.BurstCount = 14;
        sparks.Duration = 0.1f;
        sparks.StartLifetimeMin = 0.45f;
        sparks.StartLifetimeMax = 0.8f;
        sparks.StartSpeedMin = 2.5f;
        sparks.StartSpeedMax = 5f;
        sparks.StartSize = 0.65f;
        sparks.EndSizeFactor = 0.3f;
        sparks.Damping = 2f;
        sparks.ShapeRadius = FoodButtonSize * 0.35f;
        sparks.StartColor = new Color(1f, 0.78f, 0.1f);
        sparks.EndColor = new Color(1f, 1f, 1f, 0f);
        sparks.SortingOrder = FeedWorld.ButtonOrder + 2;
    }

    public static void PauseButton() =>
        Button(null, "PauseScreenButton", ArtNames.ButtonPause, 1.7f,
            new Vector3(FeedWorld.CameraX + 9.3f, FeedWorld.CameraY + 4.9f, 0), FeedWorld.ButtonOrder);

    /// <summary>"PausePopUpHolder": a dimmed screen with a board and the home, resume and restart buttons; it holds the countdown while it shows.</summary>
    public static void PauseHolder()
    {
        var holder = Board("PausePopUpHolder", out var board);
        FeedSprites.Picture(board, "PauseIcon", ArtNames.ButtonPause, 1.8f, 103, new Vector3(0, 1.3f, 0));
        Button(board, "HomeScreenButton", ArtNames.ButtonHome, 2.2f, new Vector3(-3.2f, -1.3f, 0), 103);
        Button(board, "ResumeGameButton", ArtNames.ButtonPlay, 2.8f, new Vector3(0, -1.3f, 0), 103);
        Button(board, "RestartGamePauseButton", ArtNames.ButtonRestart, 2.2f, new Vector3(3.2f, -1.3f, 0), 103);
        holder.AddComponent<PauseScreenHold>();
        holder.SetActive(false);
    }

    /// <summary>"FinalPopUpHolder": the score on a board with the restart and main-menu buttons.</summary>
    public static void FinalHolder()
    {
        var holder = Board("FinalPopUpHolder", out var board);
        var black = FeedSprites.Child(board, "BlackPopUp", new Vector3(0, 1.1f, 0));
        var score = FeedSprites.Child(black.Transform, "ScoreText", Vector3.Zero).AddComponent<TextMesh>();
        score.Font = Fonts.Main;
        score.FontSize = 90;
        score.Color = new Color(0.23f, 0.16f, 0.25f);
        score.SortingOrder = 103;
        Button(board, "RestartGameButton", ArtNames.ButtonRestart, 2.2f, new Vector3(-1.8f, -1.3f, 0), 103);
        Button(board, "MainMenuButton", ArtNames.ButtonHome, 2.2f, new Vector3(1.8f, -1.3f, 0), 103);
        holder.SetActive(false);
    }

    /// <summary>"TutorialHolder": found by the controller at game start; the tutorial itself is a pop-up of the canvas.</summary>
    public static void TutorialHolder() => new GameObject("TutorialHolder").SetActive(false);

    // A switched-off world pop-up in front of the game: a dim over the whole view and a board that pops in.
    private static GameObject Board(string name, out Transform board)
    {
        var holder = new GameObject(name);
        holder.Transform.LocalPosition = new Vector3(FeedWorld.CameraX, FeedWorld.CameraY, PopUpZ);
        FeedSprites.Plain(holder.Transform, "Dim", new Vector2(40f, 20f), new Color(0.1f, 0.08f, 0.2f, 0.55f), 100, Vector3.Zero);
        var animation = FeedSprites.Child(holder.Transform, "AnimationHolder", Vector3.Zero);
        FeedSprites.Picture(animation.Transform, "Panel", ArtNames.Panel, 11f, 101, Vector3.Zero);
        var pop = animation.AddComponent<ClipPlayer>();
        pop.AddClip(new AnimationClip("BoardPop", 0.3f).Add(AnimationTrack.LocalScale("", Interpolation.Smooth,
            (0f, new Vector3(0.2f, 0.2f, 1)), (0.2f, new Vector3(1.06f, 1.06f, 1)), (0.3f, Vector3.One))));
        pop.PlayAutomatically = true;
        board = animation.Transform;
        return holder;
    }
}
