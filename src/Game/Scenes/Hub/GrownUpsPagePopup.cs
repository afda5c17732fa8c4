using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Shell;
using Game.Sound;
using Game.UI;
using Color = Engine.Rendering.Color;

namespace Game.Scenes.Hub;

/// <summary>
/// The grown-ups' page "GrownUpsPage": on the left sound, adverts, play time and start over; on the
/// right the progress picture. Grown-ups read, so this page, unlike the child's screens, has words.
/// </summary>
public static class GrownUpsPagePopup
{
    // The wide card's header band ends at 132 and its inner frame runs at 160 and 884 (x 56 to 1724):
    // every row stands inside the frame.
    private static readonly Vector2 CardSize = new(1780, 940);
    private const float Left = 100, Controls = 360, RowHeight = 84;

    public static GrownUpsPage Build(Transform popUps)
    {
        var (panel, body) = ShellPanels.PopUp(popUps, GrownUpsPage.PopUpName, CardSize);
        WideCard(body);
        // Below the top strip, where a banner may stand.
        ((RectTransform)body.Transform).AnchoredPosition = new Vector2(0, -45);
        var page = panel.AddComponent<GrownUpsPage>();
        var b = body.Transform;

        Text(b, "Title", "Grown-ups' corner", 60, Palette.White, new Vector2(CardSize.X / 2, -66), new Vector2(900, 90));
        Widgets.Button(b, "Close", ArtNames.ButtonClose, Palette.Berry, Widgets.TopRight, new Vector2(-20, -20), new Vector2(130, 130),
            page, nameof(GrownUpsPage.Close));

        Heading(b, "Sound", -230);
        SoundSwitch(b, page, new Vector2(Controls + 70, -230));
        Heading(b, "Effects", -335, small: true);
        page.effectsSteps = VolumeSteps(b, "Effects", -335, page, nameof(GrownUpsPage.SetEffectsVolume));
        Heading(b, "Music", -435, small: true);
        page.musicSteps = VolumeSteps(b, "Music", -435, page, nameof(GrownUpsPage.SetMusicVolume));

        Heading(b, "Adverts", -540);
        page.advertOptions =
        [
            Option(b, "AdvertsOn", "On", new Vector2(Controls + 75, -540), 150, page, nameof(GrownUpsPage.SetAdverts), 1),
            Option(b, "AdvertsOff", "Off", new Vector2(Controls + 240, -540), 150, page, nameof(GrownUpsPage.SetAdverts), 0),
        ];

        Heading(b, "Play a day", -640);
        var limits = GrownUpsSettings.DailyLimits;
        page.limitOptions = new Image[limits.Length];
        for (int i = 0; i < limits.Length; i++)
        {
            string label = limits[i] == 0 ? "No limit" : limits[i].ToString(CultureInfo.InvariantCulture) + " min";
            page.limitOptions[i] = Option(b, "Limit" + limits[i].ToString(CultureInfo.InvariantCulture), label,
                new Vector2(Controls + 80 + i * 170, -640), 160, page, nameof(GrownUpsPage.SetDailyLimit), limits[i]);
        }
        page.todayText = Text(b, "Today", "", 36, Palette.Ink, new Vector2(Controls + 335, -718), new Vector2(670, 56));

        var startOver = Widgets.Button(b, "StartOver", null, Palette.Berry, Widgets.TopLeft, new Vector2(Left + 170, -805), new Vector2(340, RowHeight),
            page, nameof(GrownUpsPage.AskStartOver));
        Caption(startOver.Transform, "Start over", Palette.White);

        page.progress = GrownUpsProgressView.Build(b, new Vector2(1080, -175));
        page.confirmStartOver = ConfirmStartOver(popUps, page);
        return page;
    }

    // A card far wider than the house panel takes the wide panel, drawn at about its proportions, so its
    // header band and inner frame do not stretch across the content.
    private static void WideCard(GameObject card)
    {
        var image = card.GetComponent<Image>()!;
        image.Sprite = ArtSprites.Get(ArtNames.PanelWide);
        image.PreserveAspect = false;
    }

    private static void Heading(Transform parent, string text, float y, bool small = false) =>
        Text(parent, "Heading" + text.Replace(" ", ""), text, small ? 40 : 50, Palette.Ink, new Vector2(Left + 160 + (small ? 30 : 0), y), new Vector2(320, 80), TextAnchor.MiddleLeft);

    internal static Text Text(Transform parent, string name, string text, int size, Color color, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Widgets.Label(Widgets.Box(parent, name, Widgets.TopLeft, position, box), text, size, color, alignment);
        label.RaycastTarget = false;
        return label;
    }

    // The same switch as the hub's, on the same stored flag: child 1 shows "sound on".
    private static void SoundSwitch(Transform parent, GrownUpsPage page, Vector2 position)
    {
        var button = Widgets.Button(parent, "SoundSwitch", null, Color.Clear, Widgets.TopLeft, position, new Vector2(100, 100), null, null);
        Widgets.Picture(Widgets.Fill(button.Transform, "SoundOff"), ArtNames.ButtonSoundOff, Palette.StarGrey);
        Widgets.Picture(Widgets.Fill(button.Transform, "SoundOn"), ArtNames.ButtonSoundOn, Palette.Grape);
        var settings = button.GameObject.AddComponent<SoundSettings>();
        button.AddListener(settings, nameof(SoundSettings.AudioOnOff));
        button.AddListener(page, nameof(GrownUpsPage.SoundSwitched));
    }

    // Five steps of rising height, like a volume sign; the first is silence.
    private static Image[] VolumeSteps(Transform parent, string name, float y, GrownUpsPage page, string operation)
    {
        var steps = GrownUpsSettings.VolumeSteps;
        var images = new Image[steps.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            float height = 20 + i * 16;
            var step = Widgets.Button(parent, name + steps[i].ToString(CultureInfo.InvariantCulture), null, GrownUpsPage.NotChosen, Widgets.TopLeft,
                new Vector2(Controls + 40 + i * 100, y - 42 + height / 2), new Vector2(70, height), page, operation, steps[i]);
            images[i] = step.GetComponent<Image>()!;
            // The whole column above a short step answers too, so small steps are easy to hit.
            var reach = Widgets.Button(step.Transform, "Reach", null, Color.Clear, Widgets.Bottom, new Vector2(0, 50), new Vector2(90, 100), page, operation, steps[i]);
            reach.GetComponent<Image>()!.RaycastTarget = true;
        }
        return images;
    }

    private static Image Option(Transform parent, string name, string label, Vector2 position, float width, GrownUpsPage page, string operation, int value)
    {
        var button = Widgets.Button(parent, name, null, GrownUpsPage.NotChosen, Widgets.TopLeft, position, new Vector2(width, RowHeight), page, operation, value);
        Caption(button.Transform, label, Palette.White);
        return button.GetComponent<Image>()!;
    }

    private static void Caption(Transform button, string text, Color color) =>
        Widgets.Label(Widgets.Fill(button, "Label"), text, 36, color).RaycastTarget = false;

    // The second question before start over: a pop-up of its own, just above the page, so the back key
    // closes the question before the page and a tap beside its card keeps the progress.
    private static GameObject ConfirmStartOver(Transform popUps, GrownUpsPage page)
    {
        var (panel, card) = ShellPanels.PopUp(popUps, GrownUpsPage.StartOverName, new Vector2(1100, 520));
        WideCard(card);
        panel.Transform.Find("Dim")!.GameObject.AddComponent<Button>().AddListener(page, nameof(GrownUpsPage.KeepProgress));
        Text(card.Transform, "Question", "Clear every game's progress?\nTimes played, stars, tutorials and the reward calendar start again.\nThe grown-ups' settings stay.",
            40, Palette.Ink, new Vector2(550, -225), new Vector2(960, 200));
        var yes = Widgets.Button(card.Transform, "Yes", null, Palette.Berry, Widgets.TopLeft, new Vector2(330, -405), new Vector2(380, RowHeight),
            page, nameof(GrownUpsPage.ConfirmStartOver));
        Caption(yes.Transform, "Clear progress", Palette.White);
        var no = Widgets.Button(card.Transform, "No", null, Palette.Go, Widgets.TopLeft, new Vector2(770, -405), new Vector2(380, RowHeight),
            page, nameof(GrownUpsPage.KeepProgress));
        Caption(no.Transform, "Keep", Palette.White);
        return panel;
    }
}
