/*
 * Plays the cookie game on a small scene built for it: each tap switches on one more bite mask,
 * and the tap that uses up the last one ends the game. CookieOf builds the scene, Target and
 * MasksOn read it back, and the tests follow the ending through stars, win screen and removal of
 * the cookie. The finish time and star count are static, so tests set or read them directly.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Scenes.Shell;
using Game.Tests.Shell;

namespace Game.Tests.MagicPotion;

public class BiteTests
{
    /// <summary>A shell scene with a cookie of <paramref name="holders"/> nested holders and the bite target inside.</summary>
    private static GameRun CookieOf(int holders) =>
        new("Cookie", new MemoryPreferences(), scenes => scenes.Register("Cookie", scene =>
        {
            var shell = MiniGameShell.Build(scene);
            var cookie = Widgets.Box(shell.Content.Transform, BiteScript.CookieName, Widgets.Center, Vector2.Zero, new Vector2(400, 400));
            var holder = cookie.Transform;
            // Each holder sits inside the one before, with the target innermost: two holders give
            // Cookie, Bite1, Bite2, BiteTarget. Masks start switched off, so the number switched
            // on equals the bites taken.
            for (int i = 0; i < holders; i++)
            {
                var next = Widgets.Fill(holder, "Bite" + (i + 1));
                next.AddComponent<BiteMask>().Enabled = false;
                holder = next.Transform;
            }
            var target = Widgets.Fill(holder, "BiteTarget");
            // The block is invisible but catches the pointer, so taps land on the target.
            Widgets.Block(target, Color.Clear, catchesPointer: true);
            target.AddComponent<BiteScript>();
        }));

    /// <summary>
    /// Looked up afresh on each use and valid only while the cookie exists, which ends about 0.6 s
    /// after the last bite.
    /// </summary>
    private static GameObject Target => GameObject.Find("BiteTarget")!;
    private static int MasksOn => GameObject.FindObjectsOfType<BiteMask>(includeInactive: true).Count(m => m.Enabled);

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_cookie_of_n_holders_takes_n_taps_with_a_bite_sound_for_all_but_the_last(int holders)
    {
        using var log = Log.Capture();
        using var run = CookieOf(holders);
        // Covers every tap but the last: three for four holders, none for one holder, whose single
        // tap already ends the game.
        for (int tap = 1; tap < holders; tap++)
        {
            run.Tap(Target);
            Assert.Equal(tap, MasksOn);
            Assert.False(log.Contains("Coockie is done, Game Over"));
        }
        run.Tap(Target);
        Assert.Equal(holders, MasksOn);
        Assert.Equal(holders - 1, run.Plays("Bite"));
        Assert.True(log.Contains("Coockie is done, Game Over"));
        Assert.True(StopwatchScript.stopTimer);

        // The checks at 0.45, 0.55 and 0.65 s pin the order: first the win screen appears, and
        // only after it is the cookie removed.
        run.Seconds(0.45f);
        Assert.False(run.Below("WinHolder").ActiveInHierarchy);
        Assert.NotNull(GameObject.Find(BiteScript.CookieName));
        run.Seconds(0.1f); // 0.55 s
        Assert.True(run.Below("WinHolder").ActiveInHierarchy);
        Assert.Equal(BiteScript.WinText, run.WinText);
        Assert.NotNull(GameObject.Find(BiteScript.CookieName));
        run.Seconds(0.1f); // 0.65 s
        Assert.Null(GameObject.Find(BiteScript.CookieName));
    }

    [Theory]
    [InlineData(29, 3)]
    [InlineData(30, 2)]
    [InlineData(59, 2)]
    [InlineData(60, 0)]
    public void The_last_bite_gives_stars_for_the_finish_time(int seconds, int stars)
    {
        using var run = CookieOf(1);
        // Has to be set before the tap, because the last bite turns the finish time into stars at
        // once.
        StopwatchScript.finishTime = seconds;
        run.Tap(Target);
        Assert.Equal(stars, AnimationEvents.starsToPlay);
        // The second child of the star holds its lit picture; the second star is lit for two stars
        // and for three.
        bool lit = run.Menu.star2!.Transform.GetChild(1).GameObject.GetComponent<Image>()!.Enabled;
        Assert.Equal(stars >= 2, lit);
    }

    [Fact]
    public void A_tap_between_the_last_bite_and_the_cookies_removal_does_not_end_the_game_again()
    {
        using var log = Log.Capture();
        using var run = CookieOf(2);
        var menu = run.Menu;
        run.Tap(Target);
        run.Tap(Target);
        StopwatchScript.finishTime = 70; // a second ending would read this and show the win screen again
        run.Seconds(0.2f);
        // These taps come 0.2 and 0.3 s after the last bite, while the cookie is still there to be
        // hit.
        run.Tap(Target);
        run.Seconds(0.1f);
        run.Tap(Target);
        run.Seconds(1f);
        Assert.Equal(1, log.Count("Coockie is done, Game Over"));
        Assert.Equal(1, run.Plays("Bite"));
        // Still the first ending's stars; a second ending at 70 would be too slow for any.
        Assert.Equal(3, AnimationEvents.starsToPlay);
        Assert.True(run.Below("WinHolder").ActiveInHierarchy);
    }

    [Fact]
    public void After_the_last_bite_the_back_key_goes_home_instead_of_pausing_over_the_win_screen()
    {
        using var run = CookieOf(1);
        run.Tap(Target);
        // By now the win screen is up and the cookie is gone, so the back key meets the finished
        // game.
        run.Seconds(1f);
        run.Host.PressBack();
        run.Host.Step(2);
        Assert.Equal(SceneList.Hub, run.SceneName);
        Assert.False(MenuManager.gamePaused);
    }
}
