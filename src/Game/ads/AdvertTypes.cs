namespace Game.Ads;

public enum AdPosition { Top, Bottom }

/// <summary>An advert's size in design pixels.</summary>
public readonly record struct AdSize(float Width, float Height)
{
    /// <summary>The standard banner: a strip across the top, tall enough for a picture and the advert mark.</summary>
    public static readonly AdSize Banner = new(900, 96);
}

/// <summary>What an advert request asks for. The game asks for nothing in particular: no targeting, no keywords.</summary>
public sealed class AdRequest
{
    public static AdRequest Empty { get; } = new();

    private AdRequest() { }
}
