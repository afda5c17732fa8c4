using Engine;

namespace Game.Games.DragDrop;

/// <summary>
/// The mask of one holder of a cookie, off at first: switched on, it cuts one more bite out of the
/// cookie. The cookie's picture shows as many bites as its holders have masks on.
/// </summary>
public sealed class BiteMask : Behaviour { }
