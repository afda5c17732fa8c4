using Engine;
using Engine.Physics;

namespace Game.Slicing;

/// <summary>
/// The remover below the fruit field: whatever falls into its trigger area (fruit, bomb, piece) is
/// destroyed, so nothing thrown or cut lives on out of sight.
/// </summary>
public sealed class FruitDestroyer : Behaviour, ITriggerEnter2DHandler
{
    public void OnTriggerEnter2D(Collider2D other) => GameObject.Destroy(other.GameObject);
}
