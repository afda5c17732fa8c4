/*
 * Checks that the scene list, the hub's carousel, the demo players and the Next button agree with
 * MiniGames.All, whose order they follow. One test compares the lists side by side, one checks
 * that names and keys are distinct, and one starts each game in turn and follows Next.
 */
using Engine;
using Game.App;
using Game.Demo;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Games;

public class MiniGameDescriptionTests
{
    private static readonly string[] InHubOrder = MiniGames.All.Select(g => g.Scene).ToArray();

    [Fact]
    public void The_scene_list_the_carousel_and_the_demo_players_all_come_from_the_one_list_of_games_in_its_order()
    {
        using var run = new GameRun(SceneList.Hub);
        var scenes = run.Runtime.Scenes;
        var listed = Enumerable.Range(0, scenes.SceneCount).Select(scenes.GetSceneName).ToArray();
        Assert.Equal(SceneList.Hub, listed[SceneList.HubPosition]);
        // The games directly follow the hub, so the first one sits at HubPosition + 1; the loading
        // and rest scenes close the list.
        Assert.Equal(InHubOrder, listed.Skip(SceneList.HubPosition + 1).Take(InHubOrder.Length));
        Assert.Equal([SceneList.LoadingAfterMiniGame, PlayTimeKeeper.RestScene], listed.Skip(SceneList.HubPosition + 1 + InHubOrder.Length));

        var cards = run.Below("PopUps/ScrollRect/AnimationHolder/Body/Viewport/Content").Transform.Children
            .Select(c => c.GameObject.GetComponent<HubCard>()!).ToArray();
        Assert.Equal(InHubOrder, cards.Select(c => c.sceneName));
        // Card indexes count from 0 within the carousel, not from the scene's position in the
        // list.
        Assert.Equal(Enumerable.Range(0, InHubOrder.Length), cards.Select(c => c.index));

        GameBoot.RegisterDemoPlayers();
        var withPlayers = MiniGames.All.Where(g => g.Demo != null).Select(g => g.Scene).ToArray();
        // Other tests register players too, in their own order, so the registry's order is not checked here.
        Assert.Equal(withPlayers.Order(), DemoPlayers.Scenes.Where(withPlayers.Contains).Order());
        // Games without a demo are included, so for them the registry must return null.
        Assert.All(MiniGames.All, g => Assert.Equal(g.Demo, DemoPlayers.PlayerOf(g.Scene)));
        Assert.Contains(MiniGames.Shopping, withPlayers);
        Assert.Contains(MiniGames.FruitSlice, withPlayers);
    }

    [Fact]
    public void Every_game_names_its_own_scene_and_tutorial_key()
    {
        // A duplicate would make the distinct count smaller than the number of games.
        Assert.Equal(InHubOrder.Length, InHubOrder.Distinct().Count());
        Assert.Equal(InHubOrder.Length, MiniGames.All.Select(g => g.TutorialKey).Distinct().Count());
        Assert.All(MiniGames.All, g => Assert.EndsWith("Tut", g.TutorialKey));
    }

    /// <summary>
    /// Taken from the list itself, so a game added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> EveryGame => new(InHubOrder);

    [Theory]
    [MemberData(nameof(EveryGame))]
    public void Next_from_every_game_leads_to_the_following_game_or_from_the_last_of_the_chain_on_to_the_hubs_carousel(string game)
    {
        using var run = new GameRun(game);
        // Read before the load, which changes the active scene.
        int position = run.Runtime.Scenes.ActiveSceneIndex;
        run.Menu.LoadNextScene();
        run.Host.Step(2);

        // The loading scene comes right after the last game in the list, so simply going one
        // position on from there would land on it.
        Assert.NotEqual(SceneList.LoadingAfterMiniGame, run.SceneName);
        // Games before the chain's last position go to their neighbour; those at or beyond it go
        // to the hub.
        if (position < SceneList.LastOfChainPosition)
        {
            Assert.Equal(InHubOrder[Array.IndexOf(InHubOrder, game) + 1], run.SceneName);
        }
        else
        {
            Assert.Equal(SceneList.Hub, run.SceneName);
            // The hub gets one more frame to open its carousel.
            run.Host.Step();
            Assert.True(GameRun.IsOpen(run.PopUp("ScrollRect")));
        }
    }
}
