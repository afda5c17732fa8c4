using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Assets.Art;
using Game.Games.DragDrop;
using Game.UI;

namespace Game.Scenes.MagicPotion;

/// <summary>What the board builder made: the three mission slots, the cookie the recipe makes and the puff of smoke.</summary>
public sealed record RecipeParts(GameObject[] Slots, GameObject Result, GameObject Puff);

/// <summary>
/// The recipe board at the top: "Missions" holds three potion slots (each with a sparkle and a tick
/// shown once it is poured), an arrow and the cookie the recipe makes. The board flips over when a
/// new recipe comes, and a puff of smoke covers it after a wrong potion.
/// </summary>
public static class RecipeBoard
{
    public static readonly Vector2 Centre = new(930, 880);
    public const float SlotSize = 150;
    private static readonly float[] SlotX = [-330, -150, 30];
    private const float ResultX = 290;

    private static AnimatorController? s_board, s_slot;

    public static RecipeParts Build(Transform game)
    {
        var board = Widgets.Box(game, "RecipeBoard", Widgets.BottomLeft, Centre, new Vector2(860, 230));
        Widgets.Picture(board, ArtNames.Panel, Palette.Cream).PreserveAspect = false;

        var missions = Widgets.Box(board.Transform, "Missions", Widgets.Center, Vector2.Zero, new Vector2(860, 230));
        Widgets.Animator(missions, BoardController());
        var slots = new GameObject[3];
        for (int i = 0; i < 3; i++) slots[i] = Slot(missions.Transform, i);
        Widgets.Picture(missions.Transform, "Arrow", ArtNames.ButtonRight, Palette.Grape, Widgets.Center, new Vector2(160, 0), new Vector2(90, 90));

        var result = Widgets.Picture(missions.Transform, "MissionResult", ArtNames.Cookies[0], Color.White, Widgets.Center, new Vector2(ResultX, 0), new Vector2(190, 190)).GameObject;
        Marks(result.Transform, 190);

        var puff = Widgets.Box(board.Transform, "Puff", Widgets.Center, Vector2.Zero, new Vector2(10, 10));
        for (int i = 0; i < 10; i++)
            Widgets.Picture(puff.Transform, "Smoke" + i, ArtNames.Smoke, Color.White, Widgets.Center, Vector2.Zero, new Vector2(300, 300));
        var effect = puff.AddComponent<PuffEffect>();
        // Wide and low, so the cloud covers the whole recipe while it changes.
        effect.spread = new Vector2(380f, 110f);
        missions.AddComponent<FreshMixture>();
        return new RecipeParts(slots, result, puff);
    }

    private static GameObject Slot(Transform missions, int index)
    {
        var slot = Widgets.Picture(missions, "MissionPotion" + index, ArtNames.Potions[0], Color.White, Widgets.Center, new Vector2(SlotX[index], 0), new Vector2(SlotSize, SlotSize)).GameObject;
        var script = slot.AddComponent<PotionScript>();
        script.potion = false;
        Widgets.Animator(slot, SlotController());
        Marks(slot.Transform, SlotSize);
        return slot;
    }

    /// <summary>Children 0 and 1: a sparkle that pops in at the picture's upper corner and a tick at its lower one.</summary>
    private static void Marks(Transform owner, float size)
    {
        var glow = Widgets.Picture(owner, "Sparkle", ArtNames.SparkleParticle, Palette.StarGold, Widgets.Center, new Vector2(-size * 0.34f, size * 0.3f), new Vector2(size * 0.6f, size * 0.6f)).GameObject;
        PopIn(glow, 1f);
        glow.SetActive(false);
        var tick = Widgets.Picture(owner, "Tick", ArtNames.Tick, Palette.Go, Widgets.Center, new Vector2(size * 0.32f, -size * 0.3f), new Vector2(size * 0.55f, size * 0.55f)).GameObject;
        PopIn(tick, 1f);
        tick.SetActive(false);
    }

    /// <summary>Grows from nothing with a little overshoot each time the object is shown.</summary>
    private static void PopIn(GameObject go, float scale) =>
        Motion.WhenShown(go, new AnimationClip("PopIn", 0.35f)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.Zero), (0.22f, new Vector3(scale * 1.25f, scale * 1.25f, 1)), (0.35f, new Vector3(scale, scale, 1)))));

    private static AnimatorController SlotController()
    {
        if (s_slot != null) return s_slot;
        var c = new AnimatorController("MissionPotion");
        // Each new potion of a recipe pops onto the board and then breathes gently, asking to be brought.
        var idle = c.AddState(MagicPotionManager.MissionIdleState, new AnimationClip("MissionPotionIdle", 1.6f, loop: true)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.One), (0.8f, new Vector3(1.08f, 1.08f, 1)), (1.6f, Vector3.One))));
        c.BaseLayer.SetDefaultState(idle);
        return s_slot = c;
    }

    private static AnimatorController BoardController()
    {
        if (s_board != null) return s_board;
        var c = new AnimatorController("Missions");
        var still = c.AddState("MissionsStill");
        // The board turns edge-on just as the new recipe is laid out behind it, and turns back to show it.
        c.AddState(MagicPotionManager.SwapState, new AnimationClip("SwapMissionPotions", 0.7f)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.One), (0.34f, new Vector3(0f, 1f, 1f)), (0.7f, Vector3.One)))
            .AddEvent(0.3f, nameof(FreshMixture.EmptyMixer)));
        c.BaseLayer.SetDefaultState(still);
        return s_board = c;
    }
}
