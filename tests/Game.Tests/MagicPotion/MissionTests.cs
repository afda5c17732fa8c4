/*
 * Checks how recipes are drawn, shown, ticked off and replaced, and what the mixer does once all
 * three slots are filled. Many tests skip the bottles and call the manager directly: PickRecipe
 * only draws, CheckIfPotionIsMission judges one potion, and RestartMissionPotions runs the timed
 * change to a new recipe. A drawn recipe and a shown one are different states, because
 * recipeNumber changes at once while the slots keep the old potions until the swap. Times are
 * counted in frames of a sixtieth of a second.
 */
using Engine;
using Engine.Animation;
using Engine.Physics;
using Game.App;
using Game.Games.DragDrop;
using Game.UI;

namespace Game.Tests.MagicPotion;

public class MissionTests
{
    /// <summary>
    /// A slot counts as marked only when its first two children are both active.
    /// </summary>
    private static bool MarksShown(GameObject slot) =>
        slot.Transform.GetChild(0).GameObject.ActiveSelf && slot.Transform.GetChild(1).GameObject.ActiveSelf;

    [Fact]
    public void The_first_recipe_is_laid_out_a_tenth_of_a_second_after_set_up_without_puff_or_swap()
    {
        using var k = new PotionKitchen();
        var board = k.Manager.missionItems[0].Transform.Parent!.GameObject.GetComponent<Animator>()!;
        var puff = k.Manager.puffParticleHolder!.GetComponent<PuffEffect>()!;
        Assert.False(k.Manager.firstTimeStarted);
        // Frames 5 and 7 are checked but not 6, which falls right on the tenth of a second, where
        // rounding could decide either way.
        k.Host.Step(5); // 0.083 s
        Assert.False(k.Manager.firstTimeStarted);
        k.Host.Step(2); // 0.117 s
        Assert.True(k.Manager.firstTimeStarted);
        Assert.False(k.Manager.pouringSequenceStarted);
        Assert.False(puff.IsPlaying);
        Assert.False(board.GetCurrentAnimatorStateInfo(0).IsName(MagicPotionManager.SwapState));
        int recipe = k.Manager.recipeNumber;
        // Columns 0 to 2 of a recipe row are the potions of the three slots, and column 3 is the
        // cookie it makes.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(MagicPotionManager.Recipes[recipe, i], k.Slot(i).potionIndex);
            Assert.Same(k.Manager.allPotions[k.Slot(i).potionIndex], k.Manager.missionItems[i].GetComponent<Engine.UI.Image>()!.Sprite);
        }
        Assert.Same(k.Manager.coockies[MagicPotionManager.Recipes[recipe, 3]], k.Manager.missionResult!.GetComponent<Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void A_new_recipe_is_drawn_at_once_but_shows_after_the_wait_the_puff_and_the_swap()
    {
        // Captured before the kitchen is built, so the log also holds what the scene writes while
        // it starts.
        using var log = Log.Capture();
        using var k = new PotionKitchen();
        k.UntilMission();
        var board = k.Manager.missionItems[0].Transform.Parent!.GameObject.GetComponent<Animator>()!;
        var puff = k.Manager.puffParticleHolder!.GetComponent<PuffEffect>()!;
        int[] before = k.Wanted;
        int first = k.Manager.recipeNumber;

        k.Manager.CheckIfPotionIsMission(k.Wanted[0]); // one slot done, so the swap must hide its marks
        Assert.True(MarksShown(k.Manager.missionItems[0]));
        // No bottle is poured here, so the flag is raised by hand; the end of the test checks that
        // the swap lowers it.
        k.Manager.pouringSequenceStarted = true;
        k.Manager.RestartMissionPotions();
        k.Host.Step();
        Assert.NotEqual(first, k.Manager.recipeNumber);
        // Each draw logs its number as a bare text, so the last text that parses as a number
        // belongs to the newest recipe.
        Assert.Equal(k.Manager.recipeNumber.ToString(), log.Texts.Last(t => int.TryParse(t, out _)));

        // The checks bracket each event: the puff starts between 0.67 and 0.77 s, the swap state
        // between 1.82 and 1.97 s, and the new potions appear by about 2.3 s.
        k.Run.Seconds(0.65f); // 0.67 s
        Assert.False(puff.IsPlaying);
        k.Run.Seconds(0.1f); // 0.77 s
        Assert.True(puff.IsPlaying);
        k.Run.Seconds(1.05f); // 1.82 s
        Assert.False(board.GetCurrentAnimatorStateInfo(0).IsName(MagicPotionManager.SwapState));
        k.Run.Seconds(0.15f); // 1.97 s
        Assert.True(board.GetCurrentAnimatorStateInfo(0).IsName(MagicPotionManager.SwapState));
        // The swap animation is already running, yet the slots still hold the old potions; they
        // change during it, not at its start.
        Assert.Equal(before, k.Wanted);
        Assert.True(k.Manager.pouringSequenceStarted);
        k.Run.Seconds(0.3f); // 2.3 s
        Assert.NotEqual(before, k.Wanted);
        Assert.False(k.Manager.pouringSequenceStarted);
        Assert.All(k.Manager.missionItems, s => Assert.False(MarksShown(s)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(k.Slot(i).potionUsed));
    }

    [Fact]
    public void Pouring_a_needed_potion_twice_finds_no_open_slot_the_second_time_and_replaces_the_recipe()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int first = k.Manager.recipeNumber;
        int needed = k.Wanted[1];
        k.Pour(needed);
        Assert.True(k.Slot(1).potionUsed);
        Assert.Equal(first, k.Manager.recipeNumber);

        // Slot 1 is already used, so the same potion now matches nothing and is treated like a
        // wrong one.
        k.Pour(needed);
        Assert.False(k.Manager.LastPotionMatched);
        Assert.NotEqual(first, k.Manager.recipeNumber);
        // The bottle is home again, but the flag stays up until the new recipe is in place, which
        // keeps other bottles from pouring meanwhile.
        Assert.True(k.Manager.pouringSequenceStarted);
        Assert.True(k.Host.RunUntil(() => !k.Manager.pouringSequenceStarted, 200));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(k.Slot(i).potionUsed));
    }

    [Fact]
    public void One_potion_ticks_every_open_slot_that_asks_for_it()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        // Makes two slots ask for the same potion, without relying on a recipe that does.
        k.Slot(2).potionIndex = k.Slot(0).potionIndex;
        k.Manager.CheckIfPotionIsMission(k.Slot(0).potionIndex);
        Assert.True(k.Slot(0).potionUsed);
        Assert.False(k.Slot(1).potionUsed);
        Assert.True(k.Slot(2).potionUsed);
        // The sound plays once for each slot ticked, not once for each potion.
        Assert.Equal(2, k.Run.Plays("ItemDrop"));
    }

    [Theory]
    [InlineData(70)] // a first visit
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_recipe_is_never_followed_by_itself_within_a_visit_or_from_the_last_visit(int lastVisit)
    {
        using var k = new PotionKitchen(lastRecipe: lastVisit);
        k.UntilMission();
        // Starting the list with the last visit's recipe lets the loop below cover the step
        // between visits as well.
        var drawn = new List<int> { lastVisit, k.Manager.recipeNumber };
        for (int i = 0; i < 60; i++)
        {
            Assert.True(k.Manager.PickRecipe());
            drawn.Add(k.Manager.recipeNumber);
            Assert.Equal(k.Manager.recipeNumber, GlobalVariables.lastRecipeGenerated);
        }
        for (int i = 1; i < drawn.Count; i++) Assert.NotEqual(drawn[i - 1], drawn[i]);
        // The first entry is skipped because it was not drawn here and may be 70. The rest must
        // include all five recipes, so avoiding repeats must not shut one out.
        Assert.Equal([0, 1, 2, 3, 4], drawn.Skip(1).Distinct().Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_scene_with_fewer_than_two_cookie_pictures_is_refused_with_an_error_instead_of_hanging(int cookies)
    {
        using var log = Log.Capture();
        using var k = new PotionKitchen();
        // With no picture or only one, there is no second recipe to change to, so PickRecipe has
        // to return false rather than go on searching.
        k.Manager.coockies = k.Manager.coockies.Take(cookies).ToArray();
        Assert.False(k.Manager.PickRecipe());
        Assert.Contains(log.At(LogLevel.Error), t => t.Contains("cannot draw a new recipe"));
    }

    [Fact]
    public void A_scene_with_one_cookie_picture_logs_why_it_does_not_start_and_keeps_running()
    {
        using var log = Log.Capture();
        // The scene is registered here so that the pictures are cut down while it is being built,
        // before the manager sets itself up.
        using var run = new Game.Tests.Shell.GameRun("OneCookie", new Engine.Storage.MemoryPreferences(), scenes => scenes.Register("OneCookie", scene =>
        {
            var manager = Game.Scenes.MagicPotion.MagicPotionScene.Create(scene);
            manager.coockies = manager.coockies.Take(1).ToArray();
        }));
        run.Seconds(1f);
        Assert.Contains(log.At(LogLevel.Error), t => t.Contains("needs at least two cookie pictures") && t.Contains("has 1"));
        Assert.False(MagicPotionManager.magicPotionManager!.firstTimeStarted);
    }

    [Fact]
    public void More_cookie_pictures_than_recipes_still_draw_only_recipes_that_exist()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        // Doubling the pictures takes their count past the recipes, so a draw limited by pictures
        // alone could leave the range 0 to 4.
        k.Manager.coockies = [.. k.Manager.coockies, .. k.Manager.coockies];
        for (int i = 0; i < 80; i++)
        {
            int last = GlobalVariables.lastRecipeGenerated;
            Assert.True(k.Manager.PickRecipe());
            Assert.InRange(k.Manager.recipeNumber, 0, 4);
            Assert.NotEqual(last, k.Manager.recipeNumber);
            Assert.Equal(MagicPotionManager.Recipes[k.Manager.recipeNumber, 0], k.Manager.recipeItems[0]);
        }
    }

    [Fact]
    public void With_every_slot_poured_the_mixer_closes_its_area_no_bottle_pours_and_the_tutorial_is_remembered()
    {
        using var log = Log.Capture();
        using var k = new PotionKitchen(tutorialSeen: false);
        k.Run.Seconds(1f);
        k.Run.Tap(k.Run.PopUp("PopUpPotionTutorial").Transform.Find("AnimationHolder/Body/ButtonPlay")!.GameObject);
        k.Run.Seconds(1.3f);
        k.UntilMission();
        // Wanted builds a new array when the loop begins, so the three potions stay fixed while
        // the slots are being ticked.
        foreach (int p in k.Wanted) k.Pour(p);
        Assert.True(log.Contains("Game finished!"));
        Assert.Equal(1, k.Run.Prefs.GetInt(MagicPotionManager.TutorialKey));
        Assert.False(k.MixerBottom.GetComponent<BoxCollider2D>()!.Enabled);
        var mixer = k.Manager.mixer!.GetComponent<Animator>()!;
        Assert.True(mixer.GetCurrentAnimatorStateInfo(0).IsName(MagicPotionManager.MixerClosingState));
        Assert.All(new[] { 0, 1 }, c => Assert.True(k.Manager.missionResult!.Transform.GetChild(c).GameObject.ActiveSelf));

        int other = k.Unwanted;
        // The carry goes to the same place as before, but the mixer's area is off and nothing can
        // set off a pour.
        k.CarryToMixer(other);
        k.Run.Seconds(0.5f);
        Assert.False(k.Script(other).pouring);
        Assert.False(k.Manager.pouringSequenceStarted);
        k.Host.Release();

        // The carry took 20 frames, about 0.33 s, and the wait 0.5 s, so these 3 s pass the 3.5 s
        // mark.
        k.Run.Seconds(3f); // "Finished" comes 3.5 s after the last potion
        Assert.True(mixer.GetCurrentAnimatorStateInfo(0).IsName("MixerOpen"));
    }

    [Fact]
    public void The_liquid_takes_seventy_one_steps_toward_the_colour_poured()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        var target = new Engine.Rendering.Color(0.2f, 0.9f, 0.3f, 1f);
        k.Manager.ChangeLiquidColor(target);
        // The colour does not start to change at once: after 0.17 s no step has been taken.
        k.Run.Seconds(0.17f);
        Assert.Equal(0, k.Manager.LiquidSteps);
        k.Run.Seconds(4f);
        Assert.Equal(71, k.Manager.LiquidSteps);
        // After 71 steps about 9% of the gap is left, since (29/30)^71 is roughly 0.09. A red that
        // began at 1 would end near 0.27.
        var c = k.Manager.liquidImage!.Color;
        // Each step closes a thirtieth of the gap (twice the frame time), so most but not all of the way.
        Assert.InRange(c.R, 0.22f, 0.3f);
    }
}
