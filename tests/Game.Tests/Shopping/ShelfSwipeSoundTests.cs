/*
 * Checks that the looping "BasketDrag" sound plays only as long as a swipe of the shelves is
 * really going on. MidSwipe hands each test a store with the finger still down and the sound
 * running; the test then interrupts the swipe by a pause or a scene change and releases the finger
 * last.
 */
using Engine;
using Engine.Audio;
using Game.App;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Shopping;

public class ShelfSwipeSoundTests
{
    private static AudioSource Rolling => GameRun.CueSource("BasketDrag");

    /// <summary>A store with the child's finger still down in the middle of swiping the shelves along.</summary>
    private static Store MidSwipe()
    {
        // Not disposed here: the caller takes over the store, and with it the release of the
        // finger.
        var store = new Store();
        store.Host.Drag(new(1800, 595), new(1200, 595), frames: 20, release: false);
        Assert.True(Rolling.IsPlaying, "the cart does not roll while the shelves are swiped");
        return store;
    }

    [Fact]
    public void The_rolling_sound_holds_under_the_pause_card_and_rolls_on_after_it()
    {
        using var store = MidSwipe();
        store.Run.Menu.PauseGame();
        store.Host.Step();
        Assert.False(Rolling.IsPlaying);
        store.Run.Menu.UnpauseGame();
        store.Host.Step();
        Assert.True(Rolling.IsPlaying);
        // The sound resumed because the finger never left the screen, so lifting it is what ends
        // the sound for good.
        store.Host.Release();
        store.Host.Step();
        Assert.False(Rolling.IsPlaying);
    }

    [Fact]
    public void Leaving_the_store_mid_swipe_as_the_rest_screen_does_silences_the_rolling_sound()
    {
        using var store = MidSwipe();
        store.Run.Runtime.Scenes.LoadScene(SceneList.Hub);
        store.Host.Step(3);
        Assert.Equal(SceneList.Hub, store.Run.SceneName);
        store.Host.Release();
        store.Host.Step();
        Assert.False(Rolling.IsPlaying);
        // A source that is merely paused also reports that it is not playing, so this rules out a
        // sound that could be resumed in the hub.
        Assert.False(Rolling.IsPaused);
    }
}
