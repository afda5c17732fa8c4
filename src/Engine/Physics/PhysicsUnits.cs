using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>Which simulation a shape lives in: camera world units, or the interface canvas's screen pixels.</summary>
public enum PhysicsSpace
{
    World,
    Canvas,
}

/// <summary>
/// Every conversion between our units and the solver's in one place. World objects are measured in
/// camera world units, canvas objects in design-resolution pixels; the solver works in metres and
/// radians and tunes its tolerances (slop, sleep speeds, maximum step translation) for bodies of
/// roughly 0.1 to 10 metres. So one world unit is one metre, and a canvas pixel is a hundredth of one:
/// a 100-pixel widget is a 1-metre body. Masses are kilograms in both; angles are degrees for us.
/// </summary>
internal static class PhysicsUnits
{
    public const float WorldMetresPerUnit = 1f;
    public const float CanvasMetresPerPixel = 0.01f;

    /// <summary>Gravity in each space's own units per second squared: 9.81 units (or pixels) downward.</summary>
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static float MetresPerUnit(PhysicsSpace space) =>
        space == PhysicsSpace.Canvas ? CanvasMetresPerPixel : WorldMetresPerUnit;

    /// <summary>A position, offset, length or velocity in the space's units, as solver metres.</summary>
    public static AVector2 ToSolver(Vector2 v, float metresPerUnit) => new(v.X * metresPerUnit, v.Y * metresPerUnit);

    public static Vector2 FromSolver(AVector2 v, float metresPerUnit) => new(v.X / metresPerUnit, v.Y / metresPerUnit);

    public static float ToSolver(float length, float metresPerUnit) => length * metresPerUnit;

    public static float FromSolver(float length, float metresPerUnit) => length / metresPerUnit;

    /// <summary>A force in kg·unit/s², as newtons.</summary>
    public static AVector2 ForceToSolver(Vector2 force, float metresPerUnit) => ToSolver(force, metresPerUnit);

    /// <summary>A torque in kg·unit²/s², as newton-metres.</summary>
    public static float TorqueToSolver(float torque, float metresPerUnit) => torque * metresPerUnit * metresPerUnit;

    public static AVector2 Raw(Vector2 v) => new(v.X, v.Y);

    public static Vector2 Raw(AVector2 v) => new(v.X, v.Y);
}
