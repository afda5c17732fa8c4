/*
 * Lays out the progress half of the grown-ups' page and hands its changeable parts to a
 * GrownUpsProgress component. Build draws one row per entry of MiniGames.All, then the day bars
 * under the last row, then a totals line. Bars start empty or tiny and texts blank or "0", so
 * nothing here reads a child's progress. The arrays on the component share their order with the
 * rows and days drawn.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Assets.Art;
using Game.UI;

namespace Game.Scenes.Hub;

/// <summary>The progress picture of the grown-ups' page: a bar per mini-game with its count and best stars, and a week of play-time bars.</summary>
public static class GrownUpsProgressView
{
    /// <summary>
    /// Placed at (1080, -175) by the page, the box ends at x 1720 and 875 down, just inside the
    /// card's inner frame (1724 and 884); growing either size crosses it.
    /// </summary>
    private const float Width = 640, Height = 700, RowHeight = 62, BarLength = 340, DayBarHeight = 110, DayStep = 88;

    /// <summary>Builds the view with its top left corner at <paramref name="origin"/> (from the card's top left).</summary>
    public static GrownUpsProgress Build(Transform card, Vector2 origin)
    {
        // Box positions the centre here, so half the size is added to turn the top left corner
        // into it.
        var root = Widgets.Box(card, "Progress", Widgets.TopLeft, origin + new Vector2(Width / 2, -Height / 2), new Vector2(Width, Height));
        var view = root.AddComponent<GrownUpsProgress>();
        view.playedBarLength = BarLength;
        view.dayBarHeight = DayBarHeight;
        var r = root.Transform;
        GrownUpsPagePopup.Text(r, "Heading", "Progress", 50, Palette.Ink, new Vector2(Width / 2, -30), new Vector2(Width, 70));

        var games = MiniGames.All;
        view.playedBars = new RectTransform[games.Length];
        view.playedCounts = new Text[games.Length];
        view.bestStars = new Image[games.Length * 3];
        view.litStar = ArtSprites.Get(ArtNames.StarFilled);
        view.unlitStar = ArtSprites.Get(ArtNames.StarEmpty);
        for (int i = 0; i < games.Length; i++)
        {
            float y = -95 - i * RowHeight;
            Widgets.Picture(r, "Card" + i, games[i].Card, games[i].Color, Widgets.TopLeft, new Vector2(28, y), new Vector2(56, 56));
            Widgets.Block(Widgets.Box(r, "Track" + i, Widgets.TopLeft, new Vector2(70, y), new Vector2(BarLength, 30), new Vector2(0, 0.5f)),
                new Engine.Rendering.Color(0.9f, 0.86f, 0.78f, 1f));
            // The pivot on the left edge makes a change of width grow the bar rightwards along its
            // track, which is built first and so lies beneath.
            var bar = Widgets.Box(r, "Played" + i, Widgets.TopLeft, new Vector2(70, y), new Vector2(0, 30), new Vector2(0, 0.5f));
            Widgets.Block(bar, games[i].Color);
            view.playedBars[i] = (RectTransform)bar.Transform;
            view.playedCounts[i] = GrownUpsPagePopup.Text(r, "Count" + i, "0", 36, Palette.Ink, new Vector2(70 + BarLength + 40, y), new Vector2(80, 52));
            for (int s = 0; s < 3; s++)
            {
                var star = Widgets.Box(r, $"Star{i}_{s}", Widgets.TopLeft, new Vector2(70 + BarLength + 95 + s * 42, y), new Vector2(40, 40));
                // Stars lie flat, three per game: game 2, star 1 is index 7.
                view.bestStars[i * 3 + s] = Widgets.Picture(star, ArtNames.StarFilled, Palette.StarGold);
            }
        }

        // With five games the last row is at -343 and the baseline at -505, so a full 110 bar tops
        // out at -395, 52 below that row's centre.
        float baseY = -95 - (games.Length - 1) * RowHeight - 32 - 20 - DayBarHeight;
        view.dayBars = new RectTransform[Game.App.PlayTimeLedger.DaysShown];
        view.dayNames = new Text[view.dayBars.Length];
        for (int d = 0; d < view.dayBars.Length; d++)
        {
            // Days run left to right and the last is today.
            bool today = d == view.dayBars.Length - 1;
            float x = 50 + d * DayStep;
            var bar = Widgets.Box(r, "Day" + d, Widgets.TopLeft, new Vector2(x, baseY), new Vector2(60, 6), new Vector2(0.5f, 0));
            Widgets.Block(bar, today ? Palette.Orange : Palette.Ocean);
            view.dayBars[d] = (RectTransform)bar.Transform;
            view.dayNames[d] = GrownUpsPagePopup.Text(r, "DayName" + d, "", 30, today ? Engine.Rendering.Color.FromHex("#C8600F") : Palette.Ink, new Vector2(x, baseY - 24), new Vector2(100, 40));
        }
        view.totals = GrownUpsPagePopup.Text(r, "Totals", "", 36, Palette.Ink, new Vector2(Width / 2, baseY - 80), new Vector2(Width, 50));
        return view;
    }
}
