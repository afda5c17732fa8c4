/*
 * Plays the whole game from start to win screen, once through simulated touches and once through
 * the built-in demo player. The first test has to keep the game's order: close the tutorial, pour
 * a wrong potion, wait for the new recipe, pour its three potions, then tap the cookie until it is
 * eaten. Both capture the log and require that it holds no errors.
 */
using Engine;
using Engine.Storage;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Scenes.MagicPotion;
using Game.Tests.Shell;

namespace Game.Tests.MagicPotion;

public class PlayThroughTests
{
    [Fact]
    public void A_first_visit_through_the_pointer_alone_one_wrong_potion_then_the_right_three_then_the_bites_to_the_win_screen()
    {
        var prefs = new MemoryPreferences();
        using var log = Log.Capture();
        using var k = new PotionKitchen(tutorialSeen: false, prefs: prefs);
        var tutorial = k.Run.PopUp(PotionTutorial.Name);
        Assert.True(GameRun.IsOpen(tutorial));
        k.Run.Seconds(1f);
        k.Run.Tap(tutorial.Transform.Find("AnimationHolder/Body/" + Game.Scenes.Shell.TutorialCard.PlayButton)!.GameObject);
        k.Run.Seconds(1.3f);
        Assert.False(tutorial.ActiveInHierarchy);
        k.UntilMission();

        int firstRecipe = k.Manager.recipeNumber;
        int wrong = k.Unwanted;
        k.CarryToMixer(wrong);
        Assert.True(k.Host.RunUntil(() => k.Script(wrong).pouring, 60));
        k.Host.Release();
        var puff = k.Manager.puffParticleHolder!.GetComponent<Game.UI.PuffEffect>()!;
        Assert.True(k.Host.RunUntil(() => puff.IsPlaying, 240), "no puff of smoke after the wrong potion");
        Assert.Equal(1, k.Run.Plays("FailSound"));
        // Wanted must not be read before the flag drops, or it would still give the potions of the
        // replaced recipe.
        Assert.True(k.Host.RunUntil(() => !k.Manager.pouringSequenceStarted, 200));
        Assert.NotEqual(firstRecipe, k.Manager.recipeNumber);
        Assert.True(k.Host.RunUntil(() => !k.Drag(wrong).returningToStartPosition, 200));

        foreach (int p in k.Wanted) k.Pour(p);
        Assert.Equal(3, k.Run.Plays("ItemDrop"));
        Assert.True(log.Contains("Game finished!"));
        Assert.Equal(1, prefs.GetInt(MagicPotionManager.TutorialKey));

        Assert.True(k.Host.RunUntil(() => GameObject.Find(BiteScript.CookieName) != null, 60 * 8), "the bite step never came");
        k.Run.Seconds(1f);
        int taps = 0;
        // The target is looked up again before each tap. The loop ends when it is gone or eaten,
        // and the limit of ten taps keeps a cookie that never finishes from hanging the test.
        while (GameObject.Find(BiteStep.TargetName) is { } target && !target.GetComponent<BiteScript>()!.Eaten && taps < 10)
        {
            k.Run.Tap(target);
            k.Run.Seconds(0.3f);
            taps++;
        }
        Assert.Equal(BiteStep.Holders, taps);
        // One fewer than the taps, because the last tap finishes the cookie without this sound.
        Assert.Equal(BiteStep.Holders - 1, k.Run.Plays("Bite"));
        Assert.True(log.Contains("Coockie is done, Game Over"));
        // Checked before the next wait, while the cookie still exists; a second later it has been
        // removed.
        Assert.True(GameObject.Find(BiteScript.CookieName)!.Transform.LocalScale.X < 0.9f, "the last crumbs shrink away");
        k.Run.Seconds(1f);
        Assert.Null(GameObject.Find(BiteScript.CookieName));
        Assert.Equal(BiteScript.WinText, k.Run.WinText);
        Assert.True(k.Run.Below("WinHolder").ActiveInHierarchy);
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void The_demo_player_pours_a_wrong_potion_then_the_recipe_eats_the_cookie_and_ends_on_the_win_screen()
    {
        using var log = Log.Capture();
        using var run = GameRun.Demo(MiniGames.MagicPotion, new MemoryPreferences());

        // The limit is 90 seconds of game time at 60 frames each; the wait ends as soon as the
        // demo reports the win screen.
        Assert.True(run.Host.RunUntil(() => log.Texts.Any(t => t.StartsWith("Demo: the win screen shows")), 60 * 90));
        Assert.True(log.Contains("Demo: the win screen shows \"" + BiteScript.WinText + "\""));
        // Each drawn recipe logs one bare number: the first recipe, then the one that replaces it
        // after the wrong potion.
        Assert.Equal(2, log.Texts.Count(t => int.TryParse(t, out _)));
        Assert.True(log.Contains("Game finished!"));
        Assert.True(log.Contains("Coockie is done, Game Over"));
        Assert.Empty(log.At(LogLevel.Error));
        Assert.Empty(log.At(LogLevel.Warning));
    }
}
