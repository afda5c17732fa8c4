using Game.Assets.Art;

namespace Game.Scenes.Classification;

/// <summary>A kind of thing: the tag its items and spots share, and the picture that marks its spots.</summary>
public sealed record ThingKind(string Tag, string Marker);

/// <summary>One thing to put back: its kind and its picture in each mode (index = mode).</summary>
public sealed record Thing(ThingKind Kind, string[] Pictures);

/// <summary>
/// The three kinds and the three item sets. In every set two things of a kind look different in each
/// mode, and no kind has more things than the cubbies, hooks or plates that mode 1 gives it.
/// </summary>
public static class ClassificationKinds
{
    public static readonly ThingKind Toys = new("Toys", ArtNames.TeddyBear);
    public static readonly ThingKind Clothes = new("Clothes", ArtNames.TShirt);
    public static readonly ThingKind Food = new("Food", ArtNames.Apple);

    /// <summary>In the order of the places, spots and baskets of each mode.</summary>
    public static readonly ThingKind[] All = [Toys, Clothes, Food];

    /// <summary>Spots per kind in the mode where every thing stays on a spot of its own.</summary>
    public const int SpotsPerKind = 2;

    private static Thing T(ThingKind kind, string mode0, string mode1, string mode2) => new(kind, [mode0, mode1, mode2]);

    public static readonly Thing[][] ItemSets =
    [
        [
            T(Toys, ArtNames.Ball, ArtNames.TeddyBear, ArtNames.ToyCar),
            T(Clothes, ArtNames.TShirt, ArtNames.Hat, ArtNames.Sock),
            T(Food, ArtNames.Milk, ArtNames.Banana, ArtNames.Apple),
            T(Toys, ArtNames.Duck, ArtNames.ToyCar, ArtNames.TeddyBear),
        ],
        [
            T(Clothes, ArtNames.Sock, ArtNames.TShirt, ArtNames.Hat),
            T(Food, ArtNames.Juice, ArtNames.Apple, ArtNames.Pear),
            T(Toys, ArtNames.TeddyBear, ArtNames.Duck, ArtNames.Ball),
            T(Food, ArtNames.Broccoli, ArtNames.Pear, ArtNames.Grapes),
            T(Clothes, ArtNames.Shorts, ArtNames.Sock, ArtNames.TShirt),
        ],
        [
            T(Toys, ArtNames.ToyCar, ArtNames.Ball, ArtNames.Duck),
            T(Food, ArtNames.FoodCheese, ArtNames.CookieStar, ArtNames.Banana),
            T(Clothes, ArtNames.Hat, ArtNames.Shorts, ArtNames.Sock),
            T(Toys, ArtNames.TeddyBear, ArtNames.Duck, ArtNames.Ball),
            T(Clothes, ArtNames.Shorts, ArtNames.TShirt, ArtNames.Hat),
            T(Food, ArtNames.Tomato, ArtNames.Grapes, ArtNames.Corn),
        ],
    ];
}
