/*
 * Gathers art names under shorter constants and passes font and sprite lookups on to Fonts and
 * ArtSprites, keeping no state of its own.
 */
using Engine.Rendering;
using Game.Assets.Art;

namespace Game.Scenes.Hub;

/// <summary>Pictures and the font of the hub's pop-ups.</summary>
internal static class HubArt
{
    public const string PanelName = ArtNames.Panel;
    public const string Coin = ArtNames.Coin;
    public const string Gift = ArtNames.Gift;
    public const string DayMarker = ArtNames.DayMarker;
    public const string DayMarkerToday = ArtNames.DayMarkerToday;
    public const string RateStar = ArtNames.RateStar;
    public const string RateStarEmpty = ArtNames.RateStarEmpty;
    public const string Close = ArtNames.ButtonClose;
    public const string Tick = ArtNames.Tick;

    public static Font? Font => Fonts.Main;

    /// <summary>
    /// May return null, so callers have to cope with a missing picture.
    /// </summary>
    public static Sprite? Sprite(string name) => ArtSprites.Get(name);
}
