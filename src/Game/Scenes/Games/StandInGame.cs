using System.Numerics;
using Engine.Scenes;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.Games;

/// <summary>
/// The scene of a mini-game that is not built yet: the whole shell (pause, back key, win screen), the
/// game's card as a big picture and a big button back to the hub.
/// </summary>
public static class StandInGame
{
    public static MiniGameShell Build(Scene scene, string sceneName, ShellOptions options)
    {
        var game = MiniGames.Get(sceneName);
        var shell = MiniGameShell.Build(scene, options with { BackgroundColor = game.Color });
        var content = shell.Content.Transform;
        Widgets.Picture(content, "Card", game.Card, Palette.Cream, Widgets.Center, new Vector2(0, 80), new Vector2(900, 600));
        Widgets.Button(content, "ButtonHome", ArtNames.ButtonHome, Palette.Ocean, Widgets.Center, new Vector2(0, -380), new Vector2(260, 260),
            shell.Menu, nameof(MenuManager.LoadScene), SceneList.Hub);
        return shell;
    }
}
