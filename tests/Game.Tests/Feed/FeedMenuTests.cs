/*
 * Checks how the feed menu manager opens its first panel, swaps pop-ups for menus and fills its
 * message dialog. Two of the tests register a small canvas of their own, with a "Start" and an
 * "Other" panel, under a scene name they choose; the dialog test uses the real feed scene, which
 * has the message pop-up.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.App;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Feed;

public class FeedMenuTests
{
    /// <summary>
    /// Builds a closed panel: the animator with the open and close states goes on before Menu_FTA,
    /// and the object is switched off last, so a panel is seen only once the manager shows it.
    /// </summary>
    private static GameObject Panel(Transform parent, string name)
    {
        var panel = Widgets.Fill(parent, name);
        Widgets.Animator(panel, PanelAnimations.OpenClose());
        panel.AddComponent<Menu_FTA>();
        panel.SetActive(false);
        return panel;
    }

    // A canvas with the feed menu manager, its editor-set first panel "Start", and a second panel.
    private static void Scene(Engine.Scenes.SceneManager scenes, string name) => scenes.Register(name, _ =>
    {
        var canvas = Widgets.Canvas();
        var start = Panel(canvas.Transform, "Start");
        Panel(canvas.Transform, "Other");
        var menu = canvas.AddComponent<MenuManager_FTA>();
        menu.currentMenu = start.GetComponent<Menu_FTA>();
    });

    /// <summary>
    /// A panel is open only when its object is active and its menu says so as well. A wrong path
    /// fails the test with a null reference.
    /// </summary>
    private static bool Open(string path) =>
        GameObject.Find("Canvas")!.Transform.Find(path)!.GameObject is var p && p.ActiveSelf && p.GetComponent<Menu_FTA>()!.IsOpen;

    [Theory]
    [InlineData("MapScene", false)]
    [InlineData("SomeGame", true)]
    public void Only_a_scene_named_MapScene_starts_without_opening_its_first_panel(string scene, bool opened)
    {
        // The run starts in an empty scene, and the menu scene is then loaded under the name being
        // tested, since the manager decides by that name. The frame after the load lets it open
        // its panel.
        using var run = new GameRun("Empty", moreScenes: s => { s.Register("Empty", _ => { }); Scene(s, scene); });
        run.Runtime.Scenes.LoadNow(scene);
        run.Host.Step();
        Assert.Equal(opened, Open("Start"));
    }

    [Fact]
    public void A_menu_shown_after_a_pop_up_closes_and_switches_off_that_pop_up_at_once()
    {
        using var run = new GameRun("Game", moreScenes: s => Scene(s, "Game"));
        using var log = Log.Capture();
        var canvas = GameObject.Find("Canvas")!;
        var menu = canvas.GetComponent<MenuManager_FTA>()!;
        var start = canvas.Transform.Find("Start")!.GameObject;
        var other = canvas.Transform.Find("Other")!.GameObject;

        menu.ShowPopUpMenu(other);
        Assert.True(log.Contains("MENU: Other"));
        Assert.True(Open("Other"));
        // A pop-up is shown on top, so the first panel stays active below it.
        Assert.True(start.ActiveSelf);

        menu.ShowMenu(start);
        // No frame is stepped after ShowMenu, so the pop-up has to be off when the call returns,
        // without waiting for a closing animation.
        Assert.False(other.ActiveSelf);
        Assert.False(other.GetComponent<Menu_FTA>()!.IsOpen);
        Assert.True(Open("Start"));
    }

    [Fact]
    public void Its_dialog_fills_and_shows_the_message_pop_up_and_leaves_the_dialog_pop_up_alone()
    {
        using var game = new FeedGame();
        var menu = GameObject.Find("Canvas")!.GetComponent<MenuManager_FTA>()!;
        menu.ShowPopUpDialog("Title", "Text");
        game.Host.Step();
        var message = game.Run.PopUp("PopUpMessage");
        Assert.True(message.ActiveSelf);
        Assert.Equal("Title", message.Transform.Find("AnimationHolder/Body/HeaderHolder/TextHeader")!.GameObject.GetComponent<Text>()!.text);
        Assert.Equal("Text", message.Transform.Find("AnimationHolder/Body/ContentHolder/TextBG/TextMessage")!.GameObject.GetComponent<Text>()!.text);
        Assert.False(game.Run.PopUp("PopUpDialog").ActiveSelf);
    }
}
