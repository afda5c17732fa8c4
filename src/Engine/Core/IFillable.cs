namespace Engine;

/// <summary>Something drawn partly filled, from 0 (empty) to 1 (full): an image used as a bar.</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
