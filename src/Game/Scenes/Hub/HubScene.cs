using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Shell;
using Game.Sound;

namespace Game.Scenes.Hub;

/// <summary>
/// The hub "MainScene": the game's name, a big play button that opens the carousel of mini-game
/// cards ("Canvas/PopUps/ScrollRect"), the sound switch, and the daily reward and rate pop-ups.
/// Its menu manager starts the menu music; the back key closes the carousel, then asks
/// before leaving the game (<see cref="QuitPopup"/>).
/// </summary>
public static class HubScene
{
    public static void Build(Scene scene)
    {
        SoundManagerObject.Ensure();
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.Sky;

        var canvas = Widgets.Canvas();
        canvas.AddComponent<AnimationEvents>();
        var menu = canvas.AddComponent<MenuManager>();

        Widgets.Picture(Widgets.Fill(canvas.Transform, "Background"), ArtNames.BackgroundMeadow, Palette.Sky).PreserveAspect = false;
        HubLife.Sky(canvas.Transform);
        var home = Widgets.Fill(canvas.Transform, "Home");
        HubLife.Children(home.Transform);
        Widgets.Picture(home.Transform, "Logo", ArtNames.Logo, Palette.Sun, Widgets.Top, new Vector2(0, -370), new Vector2(1000, 340));
        var play = Widgets.Button(home.Transform, "ButtonPlay", ArtNames.ButtonPlay, Palette.Go, Widgets.Center, new Vector2(0, -220), new Vector2(340, 340), null, null);
        Motion.Breathe(play.GameObject);

        var hud = Widgets.Fill(canvas.Transform, "HUD");
        SoundSwitch(hud.Transform, menu);
        menu.responsiveUI = [hud];

        // The banner's place: above the home screen, below the daily reward and every pop-up, which dim it.
        Widgets.Fill(canvas.Transform, Game.Ads.HouseAdvertPresenter.SlotName);

        // The daily reward pop-up sits directly under "Canvas": it stays active while hidden, and an
        // active child of "PopUps" would count as an open pop-up for the back key.
        DailyRewardPopup.Build(canvas.Transform);

        var popUps = Widgets.Fill(canvas.Transform, "PopUps");
        var carousel = GameCarousel.Build(popUps.Transform, menu);
        play.AddListener(menu, nameof(MenuManager.ShowMenu), carousel);
        menu.ratePopUp = RatePopup.Build(popUps.Transform, GameSettings.Current);
        menu.quitPopUp = QuitPopup.Build(popUps.Transform, menu);
        GrownUpsCorner.Build(hud.Transform, popUps.Transform, menu);
        // Last, so that the grown-up check stands over the rate pop-up that asks for it.
        ParentalGatePopup.Build(popUps.Transform);

        AdvertPlacements.Banner(canvas.Transform);
    }

    // The switch shows its "sound on" face (child 1) over the "sound off" one (child 0).
    private static void SoundSwitch(Transform hud, MenuManager menu)
    {
        var button = Widgets.Button(hud, "SoundSwitch", null, Engine.Rendering.Color.Clear, Widgets.TopLeft, new Vector2(130, -130), new Vector2(170, 170), null, null);
        Widgets.Picture(Widgets.Fill(button.Transform, "SoundOff"), ArtNames.ButtonSoundOff, Palette.StarGrey);
        Widgets.Picture(Widgets.Fill(button.Transform, "SoundOn"), ArtNames.ButtonSoundOn, Palette.Grape);
        var settings = button.GameObject.AddComponent<SoundSettings>();
        button.AddListener(settings, nameof(SoundSettings.AudioOnOff));
        button.AddListener(menu, nameof(MenuManager.Play_ButtonClick));
    }
}
