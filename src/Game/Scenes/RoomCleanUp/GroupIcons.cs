using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Assets.Art;
using Game.Games.DragDrop;

namespace Game.Scenes.RoomCleanUp;

/// <summary>
/// "Canvas/ButtonsHolder": one icon per kind of dirt, in kind order, each showing that kind's tool
/// on a pale plate (child 0). When the kind is all clean, child 1 (the plate in the kind's colour,
/// the tool bright on it) and child 2 (a tick) pop in.
/// </summary>
public static class GroupIcons
{
    public const string HolderName = "ButtonsHolder";
    private const float Side = 150f, Gap = 36f;

    public static GameObject Build(Transform canvas)
    {
        float width = DirtKinds.All.Length * Side + (DirtKinds.All.Length - 1) * Gap;
        var holder = Widgets.Box(canvas, HolderName, Widgets.Top, new Vector2(0, -100), new Vector2(width, Side));
        for (int k = 0; k < DirtKinds.All.Length; k++)
        {
            string kind = DirtKinds.All[k];
            var tool = RoomLayout.Tools.First(t => t.Kind == kind);
            var icon = Widgets.Box(holder.Transform, kind + "Icon", new Vector2(0, 0.5f), new Vector2(Side / 2 + k * (Side + Gap), 0), new Vector2(Side, Side));
            Widgets.Picture(icon, ArtNames.IconPlate, Palette.Cream).Color = new Color(0.92f, 0.9f, 0.95f, 0.85f);

            var dim = Widgets.Picture(icon.Transform, "Tool", tool.Art, Palette.StarGrey, Widgets.Center, Vector2.Zero, new Vector2(Side * 0.7f, Side * 0.7f));
            dim.Color = new Color(0.75f, 0.75f, 0.78f, 0.6f);

            var lit = Widgets.Fill(icon.Transform, "Lit");
            Widgets.Picture(lit, ArtNames.IconPlate, RoomPieces.ColorOf(kind)).Color = RoomPieces.ColorOf(kind);
            Widgets.Picture(lit.Transform, "Tool", tool.Art, Palette.White, Widgets.Center, Vector2.Zero, new Vector2(Side * 0.75f, Side * 0.75f));
            Pop(lit, 1.2f);

            var tick = Widgets.Picture(icon.Transform, "Tick", ArtNames.Tick, Palette.Go, Widgets.BottomRight, new Vector2(-10, 14), new Vector2(70, 70)).GameObject;
            Pop(tick, 1.5f);
        }
        return holder;
    }

    // Switched off until its group is finished; then it pops in with a little overshoot.
    private static void Pop(GameObject go, float overshoot)
    {
        var clip = new AnimationClip("IconPop", 0.45f)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, new Vector3(0.2f, 0.2f, 1)), (0.25f, new Vector3(overshoot, overshoot, 1)), (0.45f, Vector3.One)));
        Motion.WhenShown(go, clip);
        go.SetActive(false);
    }
}
