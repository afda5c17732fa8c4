using Engine.Rendering;
using Engine.Scenes;

namespace Game.Scenes;

/// <summary>
/// Everything the rest of the game needs to know of one mini-game: its scene's name and builder, its
/// hub card and colour, the demo player that plays it by itself (none yet for a game still standing
/// in) and the stored key under which its tutorial counts as seen. The scene list, the hub's carousel,
/// the demo players and the "next" chain are all made from these entries.
/// </summary>
public sealed record MiniGameEntry(string Scene, string Card, Color Color, Action<Scene> Build, Type? Demo, string TutorialKey);
