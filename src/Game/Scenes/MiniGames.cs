using Engine.Rendering;
using Game.Assets.Art;

namespace Game.Scenes;

/// <summary>A mini-game as the hub shows it: its scene, its card picture and its colour.</summary>
public sealed record MiniGameEntry(string Scene, string Card, Color Color);

/// <summary>The mini-games in hub order. The first five are the "next" chain of the scene list.</summary>
public static class MiniGames
{
    public const string Shopping = "MiniGameShopping";
    public const string Classification = "MiniGameClassification";
    public const string MagicPotion = "MiniGameMagicPotion";
    public const string RoomCleanUp = "MiniGameRoomCleanUp";
    public const string FruitSlice = "MiniGameFruitSlice";
    public const string FoodCollecting = "MiniGameFoodCollecting";

    public static readonly MiniGameEntry[] All =
    [
        new(Shopping, ArtNames.CardShopping, Palette.Orange),
        new(Classification, ArtNames.CardClassification, Palette.Go),
        new(MagicPotion, ArtNames.CardPotion, Palette.Grape),
        new(RoomCleanUp, ArtNames.CardCleanUp, Palette.Ocean),
        new(FruitSlice, ArtNames.CardFruitSlice, Palette.Berry),
        new(FoodCollecting, ArtNames.CardFeed, Palette.Sun),
    ];

    public static MiniGameEntry Get(string scene) => Array.Find(All, g => g.Scene == scene) ?? throw new ArgumentException("No mini-game " + scene);
}
