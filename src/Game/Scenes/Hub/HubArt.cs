using Engine.Rendering;

namespace Game.Scenes.Hub;

/// <summary>Pictures and the font of the hub's pop-ups, looked up once and shared.</summary>
internal static class HubArt
{
    public const string PanelName = "panel";
    public const string Coin = "coin";
    public const string Gift = "gift";
    public const string DayMarker = "day_marker";
    public const string DayMarkerToday = "day_marker_today";
    public const string RateStar = "rate_star";
    public const string RateStarEmpty = "rate_star_empty";
    public const string Close = "btn_close";
    public const string Tick = "tick";

    public static Font? Font => null;

    public static Sprite? Sprite(string name) => null;
}
