using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.Sound;
using Game.UI;
using Engine.Rendering;

namespace Game.Scenes.Shell;

/// <summary>
/// The win screen "WinHolder": a board with the game's message, three stars (the first always lit,
/// the other two lit by <see cref="MenuManager.UpdateStars"/>) and the home, replay and next buttons.
/// Its animation pops the board and the stars in one after the other and fires the star sounds.
/// </summary>
public static class WinScreen
{
    public const string ShowState = "WinScreen";
    public const string IdleState = "WinIdle";

    private const string Stars = "AnimationHolder/Stand/Stars/";
    private static AnimatorController? s_controller;

    /// <summary>When each star starts to pop in, in seconds of the show animation.</summary>
    private static readonly float[] StarPops = [0.45f, 0.85f, 1.25f];

    public static GameObject Build(Transform canvas, MenuManager menu)
    {
        var win = Widgets.Fill(canvas, "WinHolder");
        Widgets.Block(Widgets.Fill(win.Transform, "Dim"), Palette.Dim, catchesPointer: true);
        var holder = Widgets.Fill(win.Transform, "AnimationHolder");
        var stand = Widgets.Box(holder.Transform, "Stand", Widgets.Center, new Vector2(0, -20), new Vector2(1180, 760));
        Widgets.Picture(stand, ArtNames.Panel, Palette.Cream, catchesPointer: true).PreserveAspect = false;

        var info = Widgets.Box(stand.Transform, "InfoBG", Widgets.Center, new Vector2(0, -10), new Vector2(900, 190));
        Widgets.Label(Widgets.Fill(info.Transform, "InfoText"), "", 56, Palette.Ink);

        var stars = Widgets.Box(stand.Transform, "Stars", Widgets.Top, new Vector2(0, -40), new Vector2(1000, 300));
        var star1 = Star(stars.Transform, "Star1", new Vector2(-300, -40), 230, lit: true);
        menu.star2 = Star(stars.Transform, "Star2", new Vector2(0, 10), 290, lit: false);
        menu.star3 = Star(stars.Transform, "Star3", new Vector2(300, -40), 230, lit: false);
        AddStarSound(star1);

        // Beside the board: the cheering girl, and on the other side the game's own picture of what was done.
        var figure = Widgets.Box(holder.Transform, "Figure", Widgets.Center, new Vector2(-770, -170), new Vector2(330, 495));
        Widgets.Picture(figure, ArtNames.GirlCheering, Palette.Berry);
        var picture = Widgets.Picture(Widgets.Box(holder.Transform, GamePictureName, Widgets.Center, new Vector2(770, -200), new Vector2(340, 340)), null, Color.Clear);
        picture.Enabled = false;
        Celebration(win, [star1, menu.star2, menu.star3], figure);

        var buttons = Widgets.Box(stand.Transform, "Buttons", Widgets.Bottom, new Vector2(0, 120), new Vector2(900, 200));
        Widgets.Button(buttons.Transform, "ButtonHome", ArtNames.ButtonHome, Palette.Ocean, Widgets.Center, new Vector2(-300, 0), new Vector2(180, 180), menu, nameof(MenuManager.LoadScene), SceneList.Hub);
        Widgets.Button(buttons.Transform, "ButtonReplay", ArtNames.ButtonRestart, Palette.Orange, Widgets.Center, Vector2.Zero, new Vector2(180, 180), menu, nameof(MenuManager.ReloadScene));
        Widgets.Button(buttons.Transform, "ButtonNext", ArtNames.ButtonNext, Palette.Go, Widgets.Center, new Vector2(300, 0), new Vector2(220, 220), menu, nameof(MenuManager.LoadNextScene));

        Widgets.Animator(win, Controller());
        // The star events reach the scene's relay on "Canvas", which woke with the scene: a relay here would
        // wake only when the win screen opens and clear the star count the game has just set.
        win.AddComponent<RelayForwarder>();
        win.SetActive(false);
        return win;
    }

    public const string GamePictureName = "GamePicture";

    private static void Celebration(GameObject win, GameObject[] stars, GameObject figure)
    {
        var party = win.AddComponent<WinCelebration>();
        party.litFaces = Array.ConvertAll(stars, s => s.Transform.GetChild(1).GameObject.GetComponent<Image>()!);
        // The moments the stars' pops peak in the show animation.
        party.popTimes = [StarPops[0] + 0.2f, StarPops[1] + 0.2f, StarPops[2] + 0.2f];
        party.sparkles = Array.ConvertAll(stars, Sparkles);
        party.figure = Widgets.Rect(figure);
        var shower = Widgets.Fill(win.Transform, "Confetti");
        party.confetti = new RectTransform[48];
        for (int i = 0; i < party.confetti.Length; i++)
        {
            var piece = Widgets.Box(shower.Transform, "Piece" + i, Widgets.Center, Vector2.Zero, new Vector2(26, 40));
            Widgets.Picture(piece, ArtNames.Confetti, Color.White).Color = WinCelebration.ConfettiColors[i % WinCelebration.ConfettiColors.Length];
            party.confetti[i] = Widgets.Rect(piece);
        }
    }

    private static RectTransform[] Sparkles(GameObject star)
    {
        var burst = Widgets.Fill(star.Transform, "Burst");
        var pieces = new RectTransform[10];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = Widgets.Box(burst.Transform, "Sparkle" + i, Widgets.Center, Vector2.Zero, new Vector2(70, 70));
            Widgets.Picture(piece, ArtNames.SparkleParticle, Color.White).Color = i % 2 == 0 ? Palette.StarGold : Palette.White;
            pieces[i] = Widgets.Rect(piece);
        }
        return pieces;
    }

    // A star: its grey outline (child 0), its gold face and a small twinkle (children 1 and 2, lit on demand).
    private static GameObject Star(Transform parent, string name, Vector2 position, float size, bool lit)
    {
        var star = Widgets.Box(parent, name, Widgets.Center, position, new Vector2(size, size));
        Widgets.Picture(Widgets.Fill(star.Transform, "Base"), ArtNames.StarEmpty, Palette.StarGrey);
        var face = Widgets.Picture(Widgets.Fill(star.Transform, "Lit"), ArtNames.StarFilled, Palette.StarGold);
        var shine = Widgets.Picture(Widgets.Box(star.Transform, "Twinkle", Widgets.Center, new Vector2(size * 0.42f, size * 0.40f), new Vector2(size * 0.28f, size * 0.28f)), ArtNames.StarFilled, Palette.White);
        face.Enabled = lit;
        shine.Enabled = lit;
        return star;
    }

    // The first star sounds by itself, through the source on its child 3, when sound is on.
    private static void AddStarSound(GameObject star1)
    {
        var holder = new GameObject("Sound");
        holder.Transform.SetParent(star1.Transform, false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = SoundClips.Get(Assets.Sounds.SoundNames.Star);
        source.PlayOnAwake = true;
        source.Enabled = false;
        star1.AddComponent<Star1Sound>();
    }

    private static AnimatorController Controller()
    {
        if (s_controller != null) return s_controller;
        var show = new AnimationClip(ShowState, 1.9f)
            .Add(AnimationTrack.LocalScale("AnimationHolder", Interpolation.Smooth,
                (0f, Vector3.Zero), (0.3f, new Vector3(1.06f, 1.06f, 1)), (0.4f, Vector3.One)))
            .Add(Pop(Stars + "Star1", StarPops[0]))
            .Add(Pop(Stars + "Star2", StarPops[1]))
            .Add(Pop(Stars + "Star3", StarPops[2]))
            .Add(AnimationTrack.LocalScale("AnimationHolder/Stand/Buttons", Interpolation.Smooth,
                (0f, Vector3.Zero), (1.5f, Vector3.Zero), (1.75f, new Vector3(1.1f, 1.1f, 1)), (1.9f, Vector3.One)))
            .AddEvent(0.1f, nameof(AnimationEvents.PlayWinSoundFromAnim))
            .AddEvent(0.95f, nameof(AnimationEvents.PlayStarSoundFromAnim))
            .AddEvent(1.35f, nameof(AnimationEvents.PlayStarSoundFromAnim));
        // Afterwards the next button breathes gently, inviting the next game.
        var idle = new AnimationClip(IdleState, 1.2f, loop: true)
            .Add(AnimationTrack.LocalScale("AnimationHolder/Stand/Buttons/ButtonNext", Interpolation.Smooth,
                (0f, Vector3.One), (0.6f, new Vector3(1.12f, 1.12f, 1)), (1.2f, Vector3.One)));
        var c = new AnimatorController("WinScreen");
        var showState = c.AddState(ShowState, show);
        c.AddState(IdleState, idle);
        showState.AddTransition(IdleState);
        return s_controller = c;
    }

    private static AnimationTrack Pop(string path, float at) =>
        AnimationTrack.LocalScale(path, Interpolation.Smooth,
            (0f, Vector3.Zero), (at, Vector3.Zero), (at + 0.2f, new Vector3(1.25f, 1.25f, 1)), (at + 0.35f, Vector3.One));
}
