namespace Engine.Physics;

// Handlers that physics calls on every enabled component of a collider's object (and of its rigid
// body's object when that is another one). The argument is the other side's collider.

/// <summary>Another collider began to overlap this one, and at least one of the two is a trigger.</summary>
public interface ITriggerEnter2DHandler { void OnTriggerEnter2D(Collider2D other); }

/// <summary>The overlap that began with <see cref="ITriggerEnter2DHandler"/> ended (see <see cref="PhysicsSystem"/> for the rules).</summary>
public interface ITriggerExit2DHandler { void OnTriggerExit2D(Collider2D other); }
