/*
 * Exercises the shopping list from its first countdown to payment at the register, on the real
 * store scene that Store runs headless. The tests move the list in two ways: through
 * UpdateToDoList with a department tag, or by emptying it at once with EmptyTheList; scrolling the
 * shelves to their end then brings the register into play. Quantities, stopwatch and star count
 * are static, so each test builds its Store first and only then overwrites them. Results are read
 * from the log, the sounds played, the animators and the texts in the scene.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.App;
using Game.Games.DragDrop;
using Game.Games.Shopping;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Shopping;

public class ListAndRegisterTests
{
    private static bool Marked(ToDoScript list, int line)
    {
        var marks = list.Transform.GetChild(line + 1).GetChild(2);
        return marks.GetChild(0).GameObject.ActiveSelf && marks.GetChild(1).GameObject.ActiveSelf;
    }

    [Theory]
    // lines completed in this order (each asked for once), hand hint shown afterwards
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 0, 2 }, true)]
    [InlineData(new[] { 2, 0 }, false)]
    [InlineData(new[] { 4, 3, 0 }, false)]
    public void The_hand_hint_comes_with_the_fruit_line_only_while_no_other_line_was_finished_first(int[] order, bool hand)
    {
        using var store = new Store();
        // Overwrites the drawn quantities with 1, so that a single UpdateToDoList call takes a
        // line from 1 to 0 and finishes it. This has to follow the Store constructor, which resets
        // the statics and loads the scene that draws them.
        for (int k = 0; k < ToDoScript.Lines; k++) ToDoScript.quantity[k] = 1;
        foreach (int line in order) store.List.UpdateToDoList(ToDoScript.DepartmentTags[line]);

        Assert.Equal(hand, store.Hand.ActiveSelf);
        // One sound for each finished line: { 4, 3, 0 } must give exactly 3.
        Assert.Equal(order.Length, store.Run.Plays("ItemDone"));
        for (int k = 0; k < ToDoScript.Lines; k++) Assert.Equal(order.Contains(k), Marked(store.List, k));
    }

    [Fact]
    public void A_line_counts_down_on_its_label_and_an_unknown_tag_counts_against_the_fruits()
    {
        using var store = new Store();
        using var log = Log.Capture();
        ToDoScript.quantity[0] = 3;
        store.List.UpdateToDoList("Fruits");
        store.List.UpdateToDoList("Bicycles");
        var label = store.List.Transform.GetChild(1).GetChild(1).GameObject.GetComponent<Text>()!;
        Assert.Equal("x 1", label.text);
        Assert.True(log.Contains("Nije validan TAG koji je prosledjen funkciji UpdateToDoList!!!"));
        Assert.False(Marked(store.List, 0));
    }

    [Fact]
    public void At_the_register_with_items_left_a_message_comes_on_every_arrival_and_the_game_goes_on()
    {
        using var store = new Store();
        using var log = Log.Capture();
        // The drawn quantities are left alone here, and as each is at least 1 the register is
        // reached with items outstanding.
        store.ToRegister();
        Assert.Equal(1, log.Texts.Count(t => t == "Niste zavrsili kupovinu, proverite spisak"));
        Assert.True(GameRun.IsOpen(store.Run.PopUp("PopUpMessage")));
        Assert.Equal("Message", store.Run.Below("PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader").GetComponent<Text>()!.text);
        Assert.Equal("Go back to shopping, there are still some items on the list",
            store.Run.Below("PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage").GetComponent<Text>()!.text);

        store.List.PayOnClick(); // the wallet before the list is empty
        // Gives the drawer 60 frames in which it could have opened, so the checks below show that
        // the early tap had no effect, not merely that the effect was still to come.
        store.Host.Step(60);
        Assert.True(store.Drawer.GetCurrentAnimatorStateInfo(0).IsName("Closed"));
        Assert.False(store.Drawer.IsTriggerSet(ToDoScript.PaidTrigger));
        Assert.False(StopwatchScript.stopTimer);
        Assert.True(store.Shelves.Enabled);

        // The message belongs to the arrival, so the shelves must leave the register before a
        // second one can count; the total then goes from 1 to 2.
        store.AwayFromRegister();
        store.ToRegister();
        Assert.Equal(2, log.Texts.Count(t => t == "Niste zavrsili kupovinu, proverite spisak"));
        Assert.False(log.Contains("Kliknite na novcanik da bi ste platili"));
    }

    [Fact]
    public void With_the_list_empty_the_register_stops_the_watch_locks_the_shelves_and_the_wallet_pays_into_the_win_screen()
    {
        using var store = new Store();
        using var log = Log.Capture();
        // Lets some play time pass while staying far below 60 seconds, which is why three stars
        // are expected further down.
        store.Run.Seconds(2f);
        store.EmptyTheList();
        Assert.True(log.Contains("Sve namirnice su kupljene, idi na kasu!"));
        // CheckTheList has only just run and no frame has followed, so the animator may still hold
        // the trigger instead of having entered the state. Either one shows that the list was
        // announced as done.
        Assert.True(store.List.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("ListDone")
                    || store.List.GetComponent<Engine.Animation.Animator>()!.IsTriggerSet(ToDoScript.ListIsEmptyTrigger));

        // The child swipes the shelves along to the register.
        for (int i = 0; i < 4 && !log.Contains("Kliknite na novcanik da bi ste platili"); i++)
        {
            // Each swipe carries the finger 1300 pixels to the left and then holds it still for 10
            // frames before release. The loop ends as soon as the register's message is logged,
            // with four swipes as the limit.
            store.Host.Drag(new(1800, 595), new(500, 595), frames: 20, release: false);
            store.Host.Step(10);
            store.Host.Release();
            store.Host.Step(30);
        }
        Assert.True(log.Contains("Play swiping sound") && log.Contains("Stop swiping sound"));
        Assert.True(log.Contains("Kliknite na novcanik da bi ste platili"));
        Assert.True(StopwatchScript.stopTimer);
        Assert.False(store.Shelves.Enabled);
        Assert.Equal(3, AnimationEvents.starsToPlay);
        store.Host.Step(30);
        Assert.True(store.Drawer.GetCurrentAnimatorStateInfo(0).IsName("Open"));

        // The wallet is child 2 of the register image; the drawer that Store.Drawer reads is child
        // 3 of the same image.
        store.Run.Tap(store.List.cashRegImage!.Transform.GetChild(2).GameObject);
        // Brackets the delay before the win screen: still hidden 1.55 seconds after the tap, shown
        // by 2.55 seconds.
        store.Run.Seconds(1.55f);
        Assert.False(store.Run.Below("WinHolder").ActiveSelf);
        store.Run.Seconds(1f);
        Assert.True(store.Run.Below("WinHolder").ActiveInHierarchy);
        Assert.Equal("Congratulations!\nYou got all the items", store.Run.WinText);
        Assert.Equal(1, store.Run.Plays("Coin"));
        Assert.Equal(2, store.Run.Plays("CashRegister")); // as the drawer opens and as it shuts
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 59 still earns three stars while 60 earns two, and
    /// 119 earns two while 120 leaves the count at 0.
    /// </summary>
    [Theory]
    // whole seconds on the stopwatch at the register, stars set (0: no stars call)
    [InlineData(59, 3)]
    [InlineData(60, 2)]
    [InlineData(119, 2)]
    [InlineData(120, 0)]
    public void The_time_at_the_register_decides_the_stars(int seconds, int stars)
    {
        using var store = new Store();
        store.EmptyTheList();
        // Halts the watch before its time is written, so that the register judges the number from
        // the row and not a running count.
        StopwatchScript.stopTimer = true;
        StopwatchScript.finishTime = seconds;
        store.ToRegister();
        Assert.Equal(stars, AnimationEvents.starsToPlay);
        var star2 = store.Run.Menu.star2!.Transform.GetChild(1).GameObject.GetComponent<Image>()!;
        // The second star's picture must be enabled for 2 and 3 stars and disabled for 0.
        Assert.Equal(stars >= 2, star2.Enabled);
    }

    public static TheoryData<int?, bool> StoredTutorial => new()
    {
        // value stored under "ShoppingTut" (none: absent), tutorial offered
        { null, true },
        { 0, true },
        { 1, false },
    };

    [Theory]
    [MemberData(nameof(StoredTutorial))]
    public void The_tutorial_is_offered_until_a_list_has_been_emptied_once(int? stored, bool offered)
    {
        // The test keeps its own reference to the preferences, because it reads the key back after
        // the list has been emptied.
        var prefs = new MemoryPreferences();
        if (stored is { } v) prefs.SetInt(ToDoScript.TutorialKey, v);
        using var store = new Store(tutorialSeen: false, prefs);
        var tutorial = store.Run.PopUp("PopUpShoppingTutorial");
        Assert.Equal(offered, GameRun.IsOpen(tutorial));

        store.EmptyTheList();
        store.Run.Seconds(0.1f);
        // At 0.1 seconds the stored value must be as it was: 1 stays 1, 0 stays 0, and an absent
        // key is represented by -1 on both sides. The key becomes 1 only between this check and
        // the one at 0.25 seconds.
        Assert.Equal(stored == 1 ? 1 : stored ?? -1, prefs.HasKey(ToDoScript.TutorialKey) ? prefs.GetInt(ToDoScript.TutorialKey) : -1);
        store.Run.Seconds(0.15f);
        Assert.Equal(1, prefs.GetInt(ToDoScript.TutorialKey));
        Assert.Equal(offered, store.Hand.ActiveSelf); // the hint after the tutorial's first completed list

        // Loads the scene again with the same preferences. The key is now 1 in all three rows, so
        // the tutorial must stay shut even where it was offered at first.
        store.Run.Runtime.Scenes.LoadNow(MiniGames.Shopping);
        store.Host.Step(2);
        Assert.False(GameRun.IsOpen(store.Run.PopUp("PopUpShoppingTutorial")));
    }
}
