namespace Engine.Animation;

/// <summary>
/// A call of an operation by name at a moment of a clip, made on every component of the animated
/// object (the object carrying the animator or clip player), with at most one argument.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Argument = null);
