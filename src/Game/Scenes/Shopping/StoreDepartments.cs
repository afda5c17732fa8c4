using Engine.Rendering;
using Game.Assets.Art;

namespace Game.Scenes.Shopping;

/// <summary>One article on the shelves: its object name (what the list matches) and its picture.</summary>
public sealed record StoreArticle(string Name, string Art);

/// <summary>A department of the store: the tag its articles carry, the colour of its shelves and its articles.</summary>
public sealed record StoreDepartment(string Tag, Color Color, StoreArticle[] Articles);

/// <summary>The five departments in list order: fruits, vegetables, drinks, toys, clothes.</summary>
public static class StoreDepartments
{
    public static readonly StoreDepartment[] All =
    [
        new("Fruits", new Color(0.62f, 0.86f, 0.45f),
            [new("Apple", ArtNames.Apple), new("Banana", ArtNames.Banana), new("Pear", ArtNames.Pear), new("Grapes", ArtNames.Grapes)]),
        new("Vegetables", new Color(1f, 0.72f, 0.42f),
            [new("Carrot", ArtNames.Carrot), new("Tomato", ArtNames.Tomato), new("Broccoli", ArtNames.Broccoli), new("Corn", ArtNames.Corn)]),
        new("Drinks", new Color(0.52f, 0.78f, 1f),
            [new("Milk", ArtNames.Milk), new("Juice", ArtNames.Juice), new("Water", ArtNames.Water)]),
        new("Toys", new Color(0.78f, 0.62f, 0.95f),
            [new("Ball", ArtNames.Ball), new("TeddyBear", ArtNames.TeddyBear), new("ToyCar", ArtNames.ToyCar), new("Duck", ArtNames.Duck)]),
        new("Clothes", new Color(1f, 0.62f, 0.74f),
            [new("TShirt", ArtNames.TShirt), new("Sock", ArtNames.Sock), new("Hat", ArtNames.Hat), new("Shorts", ArtNames.Shorts)]),
    ];
}
