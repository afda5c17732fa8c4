/*
 * Drives the food-collecting scene through pointer, back-key and window-pause events and checks
 * how its world buttons shrink, spring back, run their actions and get switched off. Tests that
 * need a running game go through FeedGame.Started, which taps the start card away; the others step
 * the scene by hand. The connectivity tests put a local one-answer server, or an address that is
 * not a web one, behind the probe. The player score and the current settings are static, so they
 * outlive a scene; the settings are put back after use.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Physics;
using Game.App;
using Game.MiniGame;
using Game.Scenes;

namespace Game.Tests.Feed;

public class ButtonsScriptTests
{
    /// <summary>
    /// Looked up by name on each use, so after a scene load it gives the button of the scene now
    /// running, not one kept from before.
    /// </summary>
    private static GameObject Pause => FeedGame.World("PauseScreenButton");

    [Fact]
    public void A_pressed_button_shrinks_to_nine_tenths_and_gets_its_size_back_wherever_the_pointer_is_let_go()
    {
        using var game = new FeedGame().Started();
        var fish = FeedGame.FoodButton("Fish");
        game.Host.Press(FeedGame.ScreenOf(Pause));
        Assert.Equal(0.9f, Pause.Transform.LocalScale.X, 4);
        // The pointer slides onto the fish before the release. The pressed button must regain its
        // size although the pointer has left it, the fish must stay unscaled, and the pause screen
        // must stay closed.
        game.Host.PointerAt(FeedGame.ScreenOf(fish));
        game.Host.Release();
        Assert.Equal(1f, Pause.Transform.LocalScale.X, 4);
        Assert.Equal(1f, fish.Transform.LocalScale.X, 4);
        Assert.False(FeedGame.World("ButtonsController").GetComponent<ButtonsScript>()!.PauseScreenShown);

        // Held while the back key pauses the game, it still springs back, once, when let go.
        game.Host.Press(FeedGame.ScreenOf(fish));
        game.Host.PressBack();
        game.Host.Release();
        Assert.Equal(1f, fish.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_press_cut_short_by_minimising_the_window_springs_back_and_is_no_tap()
    {
        using var game = new FeedGame().Started();
        // The front food's own button is chosen because a tap that counted would then show: it
        // would play FcCorrect and clear canClickButton.
        var right = FeedGame.FoodButton(game.FrontKind);
        game.Host.Press(FeedGame.ScreenOf(right));
        game.Runtime.SetPaused(true);
        game.Host.Step();
        game.Runtime.SetPaused(false);
        // Checked before the pointer is released, so the size has to come back through the
        // interruption itself and not through the release that follows.
        Assert.Equal(1f, right.Transform.LocalScale.X, 4);
        game.Host.Release();
        Assert.Equal(1f, right.Transform.LocalScale.X, 4);
        Assert.True(game.Feed.canClickButton);
        Assert.Equal(0, game.Run.Plays("FcCorrect"));
    }

    [Fact]
    public void The_pause_screen_holds_the_countdown_and_switches_the_food_buttons_off_until_resume()
    {
        using var game = new FeedGame().Started();
        game.Tap(Pause);
        game.Host.StepSeconds(0.5f);
        Assert.True(game.Buttons.PauseScreenShown);
        Assert.False(game.Buttons.canPlay);
        // The food buttons are switched off by moving them to the IgnoreRaycast layer; resuming
        // puts them back on Default.
        Assert.Equal(Layers.IgnoreRaycast, FeedGame.FoodButton("Fish").Layer);
        // The countdown text is kept and compared again after three seconds, long enough for a
        // running countdown in seconds to show another number.
        string shown = game.Timer.secondsString;
        game.Host.StepSeconds(3f);
        Assert.Equal(shown, game.Timer.secondsString);

        game.Tap(FeedGame.World("ResumeGameButton"));
        Assert.False(game.Buttons.PauseScreenShown);
        Assert.True(game.Buttons.canPlay);
        Assert.Equal(Layers.Default, FeedGame.FoodButton("Fish").Layer);
        // Two seconds carry the countdown past at least one whole second, so the text must differ
        // from the one frozen during the pause.
        game.Host.StepSeconds(2f);
        Assert.NotEqual(shown, game.Timer.secondsString);

        // The back key over the pause screen resumes from it instead of pausing again on top.
        game.Tap(Pause);
        game.Host.PressBack();
        Assert.False(game.Buttons.PauseScreenShown);
        Assert.False(MenuManager.gamePaused);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData("RestartGamePauseButton", Scenes.MiniGames.FoodCollecting)]
    [InlineData("HomeScreenButton", Scenes.SceneList.LoadingAfterMiniGame)]
    public void From_the_pause_screen_restart_plays_again_and_home_leaves_through_the_gate(string button, string scene)
    {
        using var game = new FeedGame().Started();
        using var log = Log.Capture();
        // One meal makes the score 1, so the 0 expected at the end shows a reset and not a score
        // that was never raised.
        game.Meal();
        game.Tap(Pause);
        game.Host.StepSeconds(0.5f);   // the board has popped in
        game.Tap(FeedGame.World(button));
        // A little more than the two seconds that leaving through the gate takes before the next
        // scene loads.
        game.Host.StepSeconds(2.2f);
        Assert.Equal(scene, game.Run.SceneName);
        Assert.Equal(0, ButtonsScript.playerScore);
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void Buttons_switched_off_or_under_a_pop_up_run_nothing()
    {
        // Started is left out on purpose: the tap-to-start card has to be still up to cover the
        // pause button.
        using var game = new FeedGame();
        game.Host.Step(5);
        // Over the pause button, the tap-to-start card takes the tap: the game starts, and does not pause.
        game.Tap(Pause);
        Assert.True(game.Manager.tapped);
        Assert.False(game.Buttons.PauseScreenShown);
        Assert.Equal(1f, Pause.Transform.LocalScale.X, 4);
        game.Host.StepSeconds(1f);

        // Called directly, this switches the buttons off without opening the pause screen, so a
        // tap that got through would show as a remembered mouseDownObject or as an opened screen.
        game.Buttons.PauseGame();
        game.Tap(Pause);
        Assert.Null(game.Buttons.mouseDownObject);
        Assert.False(game.Buttons.PauseScreenShown);
    }

    [Fact]
    public void An_untagged_play_button_still_runs_its_action_without_shrinking_and_the_missing_scene_is_logged()
    {
        using var game = new FeedGame().Started();
        using var log = Log.Capture();
        // The button is made by hand with a name and a collider but no tag. The name is enough to
        // choose the action, the collider lets the pointer hit it, and without the tag its scale
        // stays at 1 while pressed.
        var play = new GameObject("PlayButton");
        play.Transform.LocalPosition = new Vector3(0, 4, 0);
        play.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        game.Host.Step();
        game.Host.Press(FeedGame.ScreenOf(play));
        Assert.Equal(1f, play.Transform.LocalScale.X);
        game.Host.Release();
        game.Host.Step(2);
        // The action asks for a scene that cannot be loaded. That is logged below error level, the
        // current scene keeps running and nextScene still reads "main".
        Assert.True(log.Contains("Can't load scene: ClimbTheTower"));
        Assert.Equal(MiniGames.FoodCollecting, game.Run.SceneName);
        Assert.Equal("main", game.Buttons.nextScene);
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void Scores_add_up_on_the_score_canvas()
    {
        using var game = new FeedGame().Started();
        for (int i = 0; i < 3; i++) game.Buttons.AddScore(1);
        Assert.Equal("3", game.Score);
    }

    // A web server of one answer on 127.0.0.1.
    private static (string Address, Task Served) Listener(string status)
    {
        // Port 0 lets the system pick a free port, so parallel runs do not collide; the chosen
        // number can be read only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The answer is given on a background task because the test has to go on stepping frames
        // meanwhile. The task is returned so that the test can wait for it and see its exceptions.
        var served = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var buffer = new byte[4096];
            _ = await stream.ReadAsync(buffer);
            // A zero content length and a closed connection tell the client that the answer is
            // complete, so it does not wait for a body.
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
            listener.Stop();
        });
        return ($"http://127.0.0.1:{port}/", served);
    }

    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("404 Not Found", false)]
    public async Task The_connectivity_check_asks_the_address_of_the_settings(string status, bool ok)
    {
        var (address, served) = Listener(status);
        var before = GameSettings.Current;
        // The address must be in place before the game is built, because the scene starts the
        // check by itself and reads it from the settings.
        GameSettings.Current = new GameSettings().ApplyOverrides([GameSettings.ConnectivityProbeUrlKey + "=" + address]);
        try
        {
            using (var game = new FeedGame())
            {
                // The request runs in the background; frames go on meanwhile.
                Assert.True(game.Host.RunUntil(() => { Thread.Sleep(1); return game.Buttons.internetCheckDone; }, maxFrames: 3000));
                Assert.Equal(ok, game.Buttons.internetOK);
            }
            // The server task ends only after a client has connected, so this also proves that the
            // address was asked; the time limit turns a missing request into a failure instead of
            // a hang.
            await served.WaitAsync(TimeSpan.FromSeconds(5));
        }
        finally { GameSettings.Current = before; }
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public async Task Without_a_web_address_the_check_sends_nothing_and_ends_as_failed(string address)
    {
        var check = ConnectivityProbe.Check(address);
        // The task is already complete when Check returns, which shows that the address is refused
        // up front and no request is left running.
        Assert.True(check.IsCompleted);
        Assert.False(await check);

        using var game = new FeedGame();
        game.Host.Step(2);
        Assert.True(game.Buttons.internetCheckDone);
        Assert.False(game.Buttons.internetOK);
    }
}
