/*
 * Holds the mini-games in one table, with the scene name as the key for finding an entry. Get and
 * Contains search that table with the same exact comparison, so a name that passes Contains can be
 * given to Get without an exception.
 */
using Game.Assets.Art;
using Game.Games.DragDrop;
using Game.Games.Feed;
using Game.Games.Shopping;
using Game.MiniGame;
using Game.Scenes.Classification;
using Game.Scenes.Feed;
using Game.Scenes.Games;
using Game.Scenes.MagicPotion;
using Game.Scenes.RoomCleanUp;
using Game.Scenes.Shopping;
using Game.Slicing;

namespace Game.Scenes;

/// <summary>The mini-games, in hub order; that is also their order in the scene list.</summary>
public static class MiniGames
{
    public const string Shopping = "MiniGameShopping";
    public const string Classification = "MiniGameClassification";
    public const string MagicPotion = "MiniGameMagicPotion";
    public const string RoomCleanUp = "MiniGameRoomCleanUp";
    public const string FruitSlice = "MiniGameFruitSlice";
    public const string FoodCollecting = "MiniGameFoodCollecting";

    /// <summary>
    /// Builders are stored as delegates, so making the table builds no scene. Moving a row changes
    /// the order for whatever walks the array, but not what Get finds.
    /// </summary>
    public static readonly MiniGameEntry[] All =
    [
        new(Shopping, ArtNames.CardShopping, Palette.Orange, ShoppingScene.Build, typeof(ShoppingDemo), ToDoScript.TutorialKey),
        new(Classification, ArtNames.CardClassification, Palette.Go, ClassificationScene.Build, typeof(ClassificationDemo), ClassificationSceneManager.TutorialKey),
        new(MagicPotion, ArtNames.CardPotion, Palette.Grape, MagicPotionScene.Build, typeof(MagicPotionDemo), MagicPotionManager.TutorialKey),
        new(RoomCleanUp, ArtNames.CardCleanUp, Palette.Ocean, RoomCleanUpScene.Build, typeof(RoomCleanUpDemo), UI.TutorialScript.PrefsKey),
        new(FruitSlice, ArtNames.CardFruitSlice, Palette.Berry, FruitSliceScene.Build, typeof(FruitSliceDemo), FruitSliceManager.TutorialKey),
        new(FoodCollecting, ArtNames.CardFeed, Palette.Sun, FeedScene.Build, typeof(FeedDemo), MiniGameManager.TutorialKey),
    ];

    /// <summary>
    /// Array.Find gives null when nothing matches, which becomes the exception here. The match is
    /// case-sensitive: "minigameshopping" throws, though "MiniGameShopping" is found.
    /// </summary>
    public static MiniGameEntry Get(string scene) => Array.Find(All, g => g.Scene == scene) ?? throw new ArgumentException("No mini-game " + scene);

    public static bool Contains(string scene) => Array.Exists(All, g => g.Scene == scene);
}
