namespace Game.App;

/// <summary>A menu or pop-up panel of the feed-the-animal game's <see cref="MenuManager_FTA"/>.</summary>
public sealed class Menu_FTA : AnimatedPanel { }
