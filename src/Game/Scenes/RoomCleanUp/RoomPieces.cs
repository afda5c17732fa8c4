using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Assets.Art;
using Game.Games.DragDrop;

namespace Game.Scenes.RoomCleanUp;

/// <summary>The things of the room: dirty spots, the tools on their mats, the rubbish and the bin.</summary>
public static class RoomPieces
{
    public const string SparkleName = "Sparkle";
    public const string BinName = "Bin";
    public const string MatName = "Mat";

    /// <summary>The colour of each kind of dirt, index for index with <see cref="DirtKinds.All"/>: its tool's mat and its group icon.</summary>
    public static readonly Color[] KindColors = [Palette.Grape, Palette.Orange, Palette.Go, Palette.Ocean];

    public static Color ColorOf(string kind) => KindColors[Math.Max(0, DirtKinds.IconOf(kind))];

    /// <summary>
    /// A spot tagged with its kind: a picture that fades as it is rubbed, a box area, and a sparkle
    /// (child 0) shown once it is clean; under it a glow in the kind's colour, lit while its tool is held.
    /// </summary>
    public static GameObject Spot(Transform room, SpotPlace place, int number)
    {
        var glow = Widgets.Picture(room, place.Kind + number + "Glow", ArtNames.Glow, ColorOf(place.Kind), Widgets.BottomLeft, place.Position, place.Size * 1.25f);
        glow.Color = ColorOf(place.Kind);
        var spot = Widgets.Box(room, place.Kind + number, Widgets.BottomLeft, place.Position, place.Size);
        spot.Tag = place.Kind;
        Widgets.Picture(spot, place.Art, ColorOf(place.Kind));
        Sparkle(spot.Transform, place.Size);
        var area = Widgets.TriggerArea(spot, place.Size * 0.6f);
        var hint = spot.AddComponent<CarryHint>();
        hint.glow = glow;
        hint.area = area;
        return spot;
    }

    // A twinkling star where the dirt was: it pops in, then keeps a gentle shine.
    private static void Sparkle(Transform spot, Vector2 size)
    {
        float side = MathF.Min(size.X, size.Y) * 0.8f;
        var sparkle = Widgets.Box(spot, SparkleName, Widgets.Center, Vector2.Zero, new Vector2(side, side));
        Widgets.Picture(Widgets.Fill(sparkle.Transform, "Glow"), ArtNames.Glow, Palette.Sun).Color = new Color(1f, 0.95f, 0.6f, 0.8f);
        Widgets.Picture(sparkle.Transform, "Star", ArtNames.SparkleParticle, Palette.Sun, Widgets.Center, Vector2.Zero, new Vector2(side * 0.7f, side * 0.7f))
            .Color = new Color(1f, 0.92f, 0.35f);
        var pop = new AnimationClip("SparklePop", 0.5f)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.Zero), (0.3f, new Vector3(1.3f, 1.3f, 1)), (0.5f, Vector3.One)))
            .Add(AnimationTrack.LocalRotation("Star", Interpolation.Smooth, (0f, -90f), (0.5f, 0f)));
        Motion.WhenShown(sparkle, pop);
        sparkle.SetActive(false);
    }

    /// <summary>A tool resting on a mat of its kind's colour; its area covers the head that does the cleaning.</summary>
    public static RoomCleanUpDrag Tool(Transform room, ToolPlace place)
    {
        Widgets.Picture(room, place.Kind + MatName, ArtNames.Glow, ColorOf(place.Kind), Widgets.BottomLeft, place.Home, RoomLayout.ToolSize * 1.1f)
            .Color = ColorOf(place.Kind) with { A = 0.85f };
        var tool = Widgets.Box(room, place.Kind + "Tool", Widgets.BottomLeft, place.Home, RoomLayout.ToolSize);
        tool.Tag = place.Kind;
        Widgets.Picture(tool, place.Art, ColorOf(place.Kind), catchesPointer: true);
        Widgets.TriggerArea(tool, place.Head, place.HeadAt);
        var drag = tool.AddComponent<RoomCleanUpDrag>();
        // Carried with its head under the finger, where a child does the rubbing.
        drag.offsetVector = new Vector3(-place.HeadAt.X, -place.HeadAt.Y, 0f);
        drag.returnToStartPosition = true;
        drag.scaleWhenGrabbed = true;
        drag.scaleVector = new Vector3(1.15f, 1.15f, 1f);
        return drag;
    }

    /// <summary>A piece of rubbish, "Trash" tagged "Basket"; its picture is drawn from the rubbish pictures when the room opens.</summary>
    public static RoomCleanUpDrag Trash(Transform room, Vector2 place)
    {
        var trash = Widgets.Box(room, RoomCleanUpDrag.TrashName, Widgets.BottomLeft, place, RoomLayout.TrashSize);
        trash.Tag = RoomCleanUpDrag.BasketTag;
        Widgets.Picture(trash, ArtNames.Trash[0], Palette.Cream, catchesPointer: true);
        Widgets.TriggerArea(trash, RoomLayout.TrashSize * 0.6f);
        var drag = trash.AddComponent<RoomCleanUpDrag>();
        drag.returnToStartPosition = true;
        drag.scaleWhenGrabbed = true;
        drag.scaleVector = new Vector3(1.25f, 1.25f, 1f);
        drag.sprites = ArtNames.Trash.Select(ArtSprites.Get).OfType<Sprite>().ToArray();
        return drag;
    }

    /// <summary>The bin, a trigger area tagged "Basket" over its opening.</summary>
    public static GameObject Bin(Transform room)
    {
        var glow = Widgets.Picture(room, BinName + "Glow", ArtNames.Glow, Palette.Go, Widgets.BottomLeft, RoomLayout.BinPosition, RoomLayout.BinSize * 1.3f);
        glow.Color = Palette.Sun;
        var bin = Widgets.Box(room, BinName, Widgets.BottomLeft, RoomLayout.BinPosition, RoomLayout.BinSize);
        bin.Tag = RoomCleanUpDrag.BasketTag;
        Widgets.Picture(bin, ArtNames.Bin, Palette.Go);
        Widgets.TriggerArea(bin, new Vector2(RoomLayout.BinSize.X * 0.8f, RoomLayout.BinSize.Y * 0.7f));
        bin.AddComponent<CarryHint>().glow = glow;
        var sparkle = Widgets.Picture(bin.Transform, SparkleName, ArtNames.SparkleParticle, Palette.Sun, Widgets.Center, new Vector2(0, 120), new Vector2(150, 150));
        sparkle.Color = new Color(1f, 0.92f, 0.35f);
        BinGulp.AddTo(bin, sparkle.GameObject);
        return bin;
    }
}
