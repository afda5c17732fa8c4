namespace Engine.Animation;

/// <summary>
/// Something whose opacity an animation can drive (a group of widgets, an image). Interface parts
/// implement it so that the ready-made panel fades find them without this layer knowing them.
/// </summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
