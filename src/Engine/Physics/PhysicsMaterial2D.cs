namespace Engine.Physics;

/// <summary>
/// Surface values shared by any number of colliders. A collider reads them when it builds its shape,
/// so after changing a material that is already in use, assign it to the colliders again.
/// </summary>
public sealed class PhysicsMaterial2D
{
    public PhysicsMaterial2D(string name = "", float friction = 0.4f, float bounciness = 0f)
    {
        Name = name;
        Friction = friction;
        Bounciness = bounciness;
    }

    public string Name { get; set; }
    public float Friction { get; set; }
    public float Bounciness { get; set; }

    internal static readonly PhysicsMaterial2D Default = new("Default");

    public override string ToString() => Name;
}
