namespace Game.App;

/// <summary>A menu or pop-up panel of a scene's <see cref="MenuManager"/>.</summary>
public sealed class Menu : AnimatedPanel { }
