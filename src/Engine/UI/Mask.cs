namespace Engine.UI;

/// <summary>
/// Clips the widgets below it to its own rectangle (the axis-aligned screen box around it), for
/// drawing and for the pointer: a press outside the rectangle never reaches a clipped child.
/// </summary>
public class Mask : Behaviour
{
    /// <summary>Whether the mask's own image is drawn as well.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        ShowMaskGraphic = ((Mask)source).ShowMaskGraphic;
    }
}

/// <summary>A mask that needs no graphic of its own: it clips its children to its rectangle.</summary>
public sealed class RectMask2D : Mask { }
