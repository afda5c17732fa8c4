using Engine.Scenes;
using Game.Scenes.Feed;
using Game.Scenes.Games;
using Game.Scenes.Hub;
using Game.Scenes.Shopping;

namespace Game.Scenes;

/// <summary>
/// The game's scenes by position. Positions matter: "MainScene" must be 2 and the last game of the
/// "next" chain 7, which wraps back to the hub. Scenes after 7 are reached by name only.
/// </summary>
public static class SceneList
{
    public const string Hub = "MainScene";
    public const string LoadingAfterMiniGame = "LoadingAfterMiniGame";

    public static void Register(SceneManager scenes)
    {
        scenes.Register("Intro", IntroSceneBuilder.Build);
        scenes.Register("Splash", SplashSceneBuilder.Build);
        scenes.Register(Hub, HubScene.Build);
        scenes.Register(MiniGames.Shopping, ShoppingScene.Build);
        scenes.Register(MiniGames.Classification, ClassificationScene.Build);
        scenes.Register(MiniGames.MagicPotion, MagicPotionScene.Build);
        scenes.Register(MiniGames.RoomCleanUp, RoomCleanUpScene.Build);
        scenes.Register(MiniGames.FruitSlice, FruitSliceScene.Build);
        scenes.Register(MiniGames.FoodCollecting, FeedScene.Build);
        scenes.Register(LoadingAfterMiniGame, LoadingScene.Build);
    }
}
