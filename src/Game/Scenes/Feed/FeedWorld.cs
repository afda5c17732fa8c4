using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Assets.Art;
using Game.Games.Feed;

namespace Game.Scenes.Feed;

/// <summary>
/// The world of the feed scene: the camera framing the treadmill, the sky and the ice, the treadmill
/// "FeedTheAnimalHolder/Treadmil" with its running clip, the penguin "FeedTheAnimalHolder/PetHolder"
/// with its eating state, the five food templates, and the curtains in front of the camera that open
/// when the game starts.
/// </summary>
internal static class FeedWorld
{
    public const float CameraX = 5.2f, CameraY = 0.4f, ViewHalfHeight = 6f;
    public const float FoodY = 1.55f;
    public static readonly Vector2 Mouth = new(-3.2f, 1.85f);

    public const int SkyOrder = -100, IceOrder = -90, BeltOrder = 0, FoodOrder = 10, PetOrder = 20, ButtonOrder = 30, GateOrder = 200;

    /// <summary>The food kinds by template name, with their pictures; the buttons follow the same order.</summary>
    public static readonly (string Kind, string Art)[] Foods =
    [
        ("Fish", ArtNames.FoodFish), ("Shrimp", ArtNames.FoodShrimp), ("IceCream", ArtNames.FoodIceCream),
        ("Donut", ArtNames.FoodDonut), ("Cheese", ArtNames.FoodCheese),
    ];

    public static void Frame(Camera camera)
    {
        camera.OrthographicSize = ViewHalfHeight;
        camera.Transform.LocalPosition = new Vector3(CameraX, CameraY, -10f);
    }

    public static void Backdrop(Camera camera)
    {
        // Cover the whole view whatever the window's shape.
        float height = ViewHalfHeight * 2f, width = height * camera.Aspect;
        var sky = FeedSprites.Picture(null, "Sky", ArtNames.BackgroundSky, width * 1.04f, SkyOrder, new Vector3(CameraX, CameraY, 5f));
        // The picture is wider than tall; make sure it covers the height too.
        if (sky.GetComponent<SpriteRenderer>()?.Sprite is { } sprite && sprite.WorldSize.Y * sky.Transform.LocalScale.Y < height)
        {
            float s = height * 1.04f / sprite.WorldSize.Y;
            sky.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        FeedSprites.Plain(null, "Ice", new Vector2(width * 1.1f, 5.2f), new Color(0.86f, 0.95f, 1f), IceOrder, new Vector3(CameraX, -3.9f, 4f));
        FeedSprites.Plain(null, "IceEdge", new Vector2(width * 1.1f, 0.18f), new Color(0.62f, 0.82f, 0.95f), IceOrder + 1, new Vector3(CameraX, -1.3f, 4f));
    }

    /// <summary>"FeedTheAnimalHolder" with the treadmill and the penguin at its near end.</summary>
    public static void Holder()
    {
        var holder = new GameObject("FeedTheAnimalHolder");
        var treadmill = FeedSprites.Child(holder.Transform, "Treadmil", new Vector3(7.1f, 0.05f, 0f));
        var belt = FeedSprites.Child(treadmill.Transform, "AnimationHolder", Vector3.Zero);
        FeedSprites.Picture(belt.Transform, "Belt", ArtNames.Treadmill, 18.2f, BeltOrder, Vector3.Zero);
        belt.AddComponent<ClipPlayer>().AddClip(TreadmillClip());

        var pet = FeedSprites.Child(holder.Transform, "PetHolder", new Vector3(-3.2f, 1.35f, 0f));
        FeedSprites.Picture(pet.Transform, "Penguin", ArtNames.Penguin, 4.4f, PetOrder, Vector3.Zero);
        FeedSprites.Picture(pet.Transform, "PenguinEating", ArtNames.PenguinEating, 4.4f, PetOrder, Vector3.Zero).SetActive(false);
        Widgets.Animator(pet, PetController());
    }

    // The belt judders forward as it runs.
    private static AnimationClip TreadmillClip() =>
        new AnimationClip(FeedThePenguinScript.TreadmillClip, 0.45f)
            .Add(AnimationTrack.LocalPosition("Belt", Interpolation.Smooth,
                (0f, Vector3.Zero), (0.12f, new Vector3(-0.14f, 0.03f, 0)), (0.26f, new Vector3(0.06f, 0, 0)), (0.45f, Vector3.Zero)));

    private static AnimatorController? s_pet;

    // Idle: the penguin breathes. Eating: it opens its beak, gulps with a squash, and goes back to idle.
    private static AnimatorController PetController()
    {
        if (s_pet != null) return s_pet;
        var controller = new AnimatorController("FeedPet");
        var idle = controller.AddState("FeedTheAnimalPetIdle", new AnimationClip("PetIdle", 1.6f, loop: true)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.One), (0.8f, new Vector3(1.03f, 0.97f, 1)), (1.6f, Vector3.One))));
        var eat = controller.AddState(FeedThePenguinScript.PetEatState, new AnimationClip("PetEat", 0.7f)
            .Add(AnimationTrack.Active("Penguin", (0f, false), (0.62f, true)))
            .Add(AnimationTrack.Active("PenguinEating", (0f, true), (0.62f, false)))
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth,
                (0f, Vector3.One), (0.25f, new Vector3(1.08f, 1.06f, 1)), (0.5f, new Vector3(1.1f, 0.9f, 1)), (0.7f, Vector3.One))));
        controller.BaseLayer.SetDefaultState(idle);
        eat.AddTransition(idle).AfterExitTime(1f);
        return s_pet = controller;
    }

    /// <summary>A food template "{Kind}Prefab": its first child glides along the belt and plays the eat and move clips on its picture.</summary>
    public static GameObject FoodTemplate(string kind, string art)
    {
        var food = GameObject.CreateTemplate(kind + "Prefab");
        food.Transform.LocalPosition = new Vector3(0, FoodY, 0f);
        var glide = FeedSprites.Child(food.Transform, "Food", Vector3.Zero);
        glide.AddComponent<BeltGlide>();
        FeedSprites.Picture(glide.Transform, "Picture", art, 1.9f, FoodOrder, Vector3.Zero);
        var clips = glide.AddComponent<ClipPlayer>();
        clips.AddClip(EatClip());
        clips.AddClip(MoveClip());
        return food;
    }

    // From the front place into the penguin's beak, in an arc, shrinking as it goes.
    private static AnimationClip EatClip()
    {
        var mouth = new Vector3(Mouth.X - FeedThePenguinScript.FirstPlace, Mouth.Y - FoodY, 0);
        var top = new Vector3(mouth.X * 0.5f, mouth.Y + 1.4f, 0);
        var picture = ArtSprites.Get(ArtNames.FoodFish) is { } s ? 1.9f / s.WorldSize.X : 1f;
        return new AnimationClip(FeedThePenguinScript.EatClip, 0.6f)
            .Add(AnimationTrack.LocalPosition("Picture", Interpolation.Smooth, (0f, Vector3.Zero), (0.3f, top), (0.5f, mouth), (0.6f, mouth)))
            .Add(AnimationTrack.LocalScale("Picture", Interpolation.Smooth,
                (0f, new Vector3(picture, picture, 1)), (0.3f, new Vector3(picture * 0.9f, picture * 0.9f, 1)), (0.5f, new Vector3(picture * 0.2f, picture * 0.2f, 1)), (0.6f, Vector3.Zero)));
    }

    // A small hop as the food steps up the belt.
    private static AnimationClip MoveClip() =>
        new AnimationClip(FeedThePenguinScript.MoveClip, 0.35f)
            .Add(AnimationTrack.LocalPosition("Picture", Interpolation.Smooth, (0f, Vector3.Zero), (0.15f, new Vector3(0, 0.35f, 0)), (0.35f, Vector3.Zero)));

    /// <summary>The curtains "LoadingGateHolder/AnimationHolder" in front of the camera, closed until the game starts.</summary>
    public static void Curtains(Camera camera)
    {
        float halfWidth = ViewHalfHeight * camera.Aspect;
        var holder = FeedSprites.Child(camera.Transform, "LoadingGateHolder", new Vector3(0, 0, 10f));
        var gate = FeedSprites.Child(holder.Transform, "AnimationHolder", Vector3.Zero);
        var size = new Vector2(halfWidth + 0.2f, ViewHalfHeight * 2.1f);
        var curtain = new Color(0.85f, 0.25f, 0.32f);
        FeedSprites.Plain(gate.Transform, "Left", size, curtain, GateOrder, new Vector3(-halfWidth / 2f, 0, 0));
        FeedSprites.Plain(gate.Transform, "Right", size, curtain, GateOrder, new Vector3(halfWidth / 2f, 0, 0));
        FeedSprites.Picture(gate.Transform, "Penguin", ArtNames.Penguin, 3.6f, GateOrder + 1, new Vector3(0, 0.4f, 0));
        var open = new AnimationClip(Game.MiniGame.ButtonsScript.GateOpenClip, 0.9f)
            .Add(AnimationTrack.LocalPosition("Left", Interpolation.Smooth, (0f, new Vector3(-halfWidth / 2f, 0, 0)), (0.9f, new Vector3(-halfWidth * 1.6f, 0, 0))))
            .Add(AnimationTrack.LocalPosition("Right", Interpolation.Smooth, (0f, new Vector3(halfWidth / 2f, 0, 0)), (0.9f, new Vector3(halfWidth * 1.6f, 0, 0))))
            .Add(AnimationTrack.LocalScale("Penguin", Interpolation.Smooth, (0f, Vector3.One * PictureScale(3.6f)), (0.35f, Vector3.Zero)))
            .Add(AnimationTrack.Active("Left", (0f, true), (0.9f, false)))
            .Add(AnimationTrack.Active("Right", (0f, true), (0.9f, false)));
        gate.AddComponent<ClipPlayer>().AddClip(open);
    }

    private static float PictureScale(float width) => ArtSprites.Get(ArtNames.Penguin) is { } s ? width / s.WorldSize.X : 1f;
}
