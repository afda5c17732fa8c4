using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Assets.Art;

namespace Game.Scenes.Classification;

/// <summary>
/// The three target sets, one per mode, each switched off until the game picks its mode:
/// mode 0 a toy box, a wardrobe and a fridge that things go into; mode 1 two cubbies, two hooks and two
/// plates, each marked with a faint shadow of its kind, where things stay; mode 2 three baskets with
/// their kind's picture on the front, that things drop into.
/// </summary>
public static class ClassificationSpots
{
    /// <summary>Height of the row of spots above the middle of the screen.</summary>
    public const float RowY = 150;
    private const float PlaceSpacing = 560;
    private static readonly Vector2 PlaceSize = new(360, 450);
    private static readonly Vector2 SpotSize = new(230, 230);
    private const float SpotSpacing = 280;
    // The row of cubbies, hooks and plates sits a little right of the middle, clear of the stopwatch.
    private const float SpotRowShift = 60;
    private static readonly Vector2 BasketSize = new(400, 400);

    // Where a thing goes into each place (toy box, wardrobe, fridge): the middle of the place's trigger area.
    // Each area covers the place's whole picture, the toys peeking over the toy box's rim included: a
    // child lets go of a toy on top of the box as readily as on its front.
    private static readonly Vector2[] PlaceOpenings = [new(0, -40), new(0, -10), new(0, -40)];
    private static readonly Vector2[] PlaceAreas = [new(320, 400), new(320, 400), new(300, 400)];
    private static readonly Color Shadow = new(0.25f, 0.16f, 0.3f, 0.3f);

    public static GameObject[] Build(Transform content) => [Places(content), Spots(content), Baskets(content)];

    private static GameObject Set(Transform content, int mode)
    {
        var set = Widgets.Fill(content, "TargetSet" + mode);
        set.SetActive(false);
        return set;
    }

    private static GameObject Spot(Transform set, ThingKind kind, string name, string art, Vector2 position, Vector2 size, Vector2 areaOffset, Vector2 areaSize)
    {
        var spot = Widgets.Box(set, name, Widgets.Center, position, size);
        Widgets.Picture(spot, art, Color.White);
        spot.Tag = kind.Tag;
        Widgets.TriggerArea(spot, areaSize, areaOffset);
        return spot;
    }

    private static GameObject Places(Transform content)
    {
        var set = Set(content, 0);
        for (int k = 0; k < ClassificationKinds.All.Length; k++)
        {
            var kind = ClassificationKinds.All[k];
            Spot(set.Transform, kind, kind.Tag + "Place", ArtNames.Places[k], new Vector2((k - 1) * PlaceSpacing, RowY + 40), PlaceSize, PlaceOpenings[k], PlaceAreas[k]);
        }
        return set;
    }

    private static GameObject Spots(Transform content)
    {
        var set = Set(content, 1);
        int n = 0, count = ClassificationKinds.All.Length * ClassificationKinds.SpotsPerKind;
        for (int k = 0; k < ClassificationKinds.All.Length; k++)
        {
            var kind = ClassificationKinds.All[k];
            for (int i = 0; i < ClassificationKinds.SpotsPerKind; i++, n++)
            {
                var position = new Vector2(SpotRowShift + (n - (count - 1) / 2f) * SpotSpacing, RowY);
                var spot = Spot(set.Transform, kind, kind.Tag + "Spot" + (i + 1), ArtNames.Spots[k], position, SpotSize, Vector2.Zero, new Vector2(200, 200));
                Widgets.Picture(spot.Transform, "Shadow", kind.Marker, Color.White, Widgets.Center, Vector2.Zero, new Vector2(150, 150)).Color = Shadow;
            }
        }
        return set;
    }

    private static GameObject Baskets(Transform content)
    {
        var set = Set(content, 2);
        for (int k = 0; k < ClassificationKinds.All.Length; k++)
        {
            var kind = ClassificationKinds.All[k];
            var basket = Spot(set.Transform, kind, kind.Tag + "Basket", ArtNames.PlaceBaskets[k], new Vector2((k - 1) * PlaceSpacing, RowY),
                BasketSize, new Vector2(0, -20), new Vector2(360, 300));
            // The kind's picture hangs on the basket's band, big enough to read at a glance.
            Widgets.Picture(basket.Transform, "Badge", kind.Marker, Color.White, Widgets.Center, new Vector2(0, -70), new Vector2(150, 150));
        }
        return set;
    }
}
