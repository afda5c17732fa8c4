using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.Assets.Art;
using Game.Games.Shopping;

namespace Game.Scenes.Shopping;

/// <summary>
/// The picture shopping list on the left: a clipboard whose children 1 to 5 are the lines (picture,
/// "x N" label, and a holder with two done marks), with <see cref="ToDoScript"/>, an animator that
/// cheers when the list is empty, and a trigger area that the register reaches.
/// </summary>
public static class ShoppingListPanel
{
    public static readonly Vector2 Center = new(190, 380);
    public static readonly Vector2 Size = new(340, 600);
    public const string DoneState = "ListDone";
    /// <summary>Screen height of the top of the list's trigger area: just below the shelves.</summary>
    public const float AreaTop = 380;

    private static AnimatorController? s_controller;

    public static ToDoScript Build(Transform canvas)
    {
        var list = Widgets.Box(canvas, "ShoppingList", Widgets.BottomLeft, Center, Size);
        Widgets.Picture(list, ArtNames.ShoppingList, Palette.Cream).PreserveAspect = false;

        // Child 0: the little cart at the top, which jumps for joy once everything is bought.
        Widgets.Picture(list.Transform, "Badge", ArtNames.Basket, Palette.Orange, Widgets.Top, new Vector2(0, -58), new Vector2(84, 84));
        for (int k = 0; k < ToDoScript.Lines; k++) Line(list.Transform, k);

        // The trigger area is the list's lower part, below the shelves, so that articles scrolling past
        // behind the list never rest in it; the register's area reaches down to it.
        Widgets.TriggerArea(list, new Vector2(Size.X, AreaTop - (Center.Y - Size.Y / 2)), new Vector2(0, (AreaTop + Center.Y - Size.Y / 2) / 2 - Center.Y));

        Widgets.Animator(list, Controller());
        return list.AddComponent<ToDoScript>();
    }

    private static void Line(Transform list, int k)
    {
        var line = Widgets.Box(list, "Line" + (k + 1), Widgets.Top, new Vector2(0, -150 - k * 96), new Vector2(290, 92));
        Widgets.Picture(line.Transform, "Picture", null, Palette.StarGrey, Widgets.Center, new Vector2(-70, 0), new Vector2(88, 88)).PreserveAspect = true;
        var count = Widgets.Label(line.Transform, "Count", "x 1", 54, Palette.Ink, Widgets.Center, new Vector2(65, 0), new Vector2(140, 80));
        count.Alignment = TextAnchor.MiddleLeft;

        // Done: a green disc covers the count and a big tick sits on it.
        var done = Widgets.Box(line.Transform, "Done", Widgets.Center, new Vector2(58, 0), new Vector2(124, 84));
        var disc = Widgets.Block(Widgets.Fill(done.Transform, "Disc"), new Color(0.8f, 0.96f, 0.78f)).GameObject;
        var tick = Widgets.Picture(done.Transform, "Tick", ArtNames.Tick, Palette.Go, Widgets.Center, new Vector2(4, 6), new Vector2(104, 104)).GameObject;
        disc.SetActive(false);
        tick.SetActive(false);
    }

    /// <summary>"ListIsEmpty" turns the list green and makes its cart jump, over and over, until the child reaches the register.</summary>
    private static AnimatorController Controller()
    {
        if (s_controller != null) return s_controller;
        var c = new AnimatorController("ShoppingList").AddTrigger(ToDoScript.ListIsEmptyTrigger);
        var shopping = c.AddState("Shopping");
        var cheer = new AnimationClip("ListCheer", 1f, loop: true)
            .Add(AnimationTrack.LocalScale("Badge", Interpolation.Smooth,
                (0f, Vector3.One), (0.25f, new Vector3(1.35f, 1.35f, 1f)), (0.5f, Vector3.One), (1f, Vector3.One)))
            .Add(AnimationTrack.LocalRotation("Badge", Interpolation.Smooth, (0f, 0f), (0.15f, 12f), (0.35f, -12f), (0.5f, 0f), (1f, 0f)))
            .Add(AnimationTrack.Color<Image>("", "Color", static (i, v) => i.Color = v, Interpolation.Smooth,
                (0f, Color.White), (0.5f, new Color(0.75f, 1f, 0.75f)), (1f, Color.White)));
        var done = c.AddState(DoneState, cheer);
        c.BaseLayer.SetDefaultState(shopping);
        shopping.AddTransition(done).OnTrigger(ToDoScript.ListIsEmptyTrigger);
        return s_controller = c;
    }
}
