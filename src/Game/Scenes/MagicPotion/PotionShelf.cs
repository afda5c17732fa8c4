using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Game.Assets.Art;
using Game.Games.DragDrop;

namespace Game.Scenes.MagicPotion;

/// <summary>
/// The eight bottles on a two-plank shelf at the left, in potion-number order. Each bottle follows
/// the finger while held, has a box trigger area (off while it rests) that pours it when it meets
/// the mixer, and a "Grip" child shape that takes the presses.
/// </summary>
public static class PotionShelf
{
    public const float BottleSize = 170;
    public const float DragRate = 10f;
    private static readonly float[] Columns = [190, 390, 590, 790];
    private static readonly float[] Rows = [590, 290];

    private static AnimatorController? s_controller;

    /// <summary>Where bottle <paramref name="index"/> rests, in screen pixels.</summary>
    public static Vector2 Home(int index) => new(Columns[index % 4], Rows[index / 4]);

    public static GameObject[] Build(Transform game)
    {
        foreach (float y in Rows)
            Widgets.Picture(game, "Plank", ArtNames.Shelf, new Engine.Rendering.Color(0.72f, 0.5f, 0.32f), Widgets.BottomLeft,
                new Vector2(490, y - BottleSize / 2 - 8), new Vector2(860, 60)).PreserveAspect = false;

        var bottles = new GameObject[ArtNames.Potions.Length];
        for (int i = 0; i < bottles.Length; i++) bottles[i] = Bottle(game, i);
        return bottles;
    }

    private static GameObject Bottle(Transform game, int index)
    {
        var bottle = Widgets.Box(game, "Potion" + index, Widgets.BottomLeft, Home(index), new Vector2(BottleSize, BottleSize));
        Widgets.Picture(bottle, ArtNames.Potions[index], Engine.Rendering.Color.White);

        var drag = bottle.AddComponent<ItemDragFoodMaker>();
        drag.draggingSpeed = DragRate;
        drag.returnToStartPosition = true;
        drag.scaleWhenGrabbed = true;
        drag.scaleVector = new Vector3(1.2f, 1.2f, 1f);
        drag.offsetVector = new Vector3(0f, 40f, 0f);

        var area = Widgets.TriggerArea(bottle, new Vector2(110, 130));
        area.Enabled = false;

        var script = bottle.AddComponent<PotionScript>();
        script.potionIndex = index;
        script.potion = true;

        var effect = bottle.AddComponent<PotionPourEffect>();
        effect.liquid = PotionColor(index);

        Widgets.Animator(bottle, Controller());

        var grip = Widgets.Fill(bottle.Transform, "Grip");
        var shape = grip.AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(BottleSize * 0.8f, BottleSize);
        grip.AddComponent<ShapeGrip>();
        return bottle;
    }

    /// <summary>The colour of potion <paramref name="index"/>'s liquid, as its picture shows it.</summary>
    public static Engine.Rendering.Color PotionColor(int index)
    {
        var c = PotionArt.Colors[index];
        return new Engine.Rendering.Color(c.R, c.G, c.B, 1f);
    }

    private static AnimatorController Controller()
    {
        if (s_controller != null) return s_controller;
        var c = new AnimatorController("PotionBottle");
        var idle = c.AddState(PotionScript.IdleState, new AnimationClip("PotionIdle", 0.1f)
            .Add(AnimationTrack.LocalRotation("", Interpolation.Linear, (0f, 0f))));
        // Tipped over the mixer, the potion runs out, and the bottle rights itself.
        c.AddState(PotionScript.PourState, new AnimationClip("PotionPour", 0.32f)
            .Add(AnimationTrack.LocalRotation("", Interpolation.Smooth, (0f, 0f), (0.1f, 115f), (0.24f, 115f), (0.32f, 40f)))
            .AddEvent(0.08f, nameof(PotionPourEffect.Pour)));
        c.BaseLayer.SetDefaultState(idle);
        return s_controller = c;
    }
}
