using Engine;

namespace Game.Slicing;

/// <summary>The fruit launcher on "FruitSpawner"; switched off, it throws no more fruit.</summary>
public sealed class FruitSpawner : Behaviour
{
}
