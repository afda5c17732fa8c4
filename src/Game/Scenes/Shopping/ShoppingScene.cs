using Engine.Scenes;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.Shopping;

/// <summary>
/// The scene "MiniGameShopping": the store's shelves scrolling past, the cart at the bottom, the
/// picture list on the left and the register at the end of the shelves, in the mini-game shell with a
/// stopwatch counting up.
/// </summary>
public static class ShoppingScene
{
    public static void Build(Scene scene)
    {
        var shell = MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.CountUp, Background = ArtNames.BackgroundStore, BackgroundColor = Palette.Cream });
        var canvas = shell.Canvas.Transform;

        var store = StoreShelves.Build(canvas);
        var cart = ShoppingCart.Build(canvas);
        var todo = ShoppingListPanel.Build(canvas);
        var register = CashRegisterPanel.Build(canvas, todo);
        var onTop = Widgets.Fill(canvas, "OnTop");

        // The store sits above the backdrop and below the stopwatch, the buttons and the pop-ups; the held article above it all.
        int at = shell.Content.Transform.GetSiblingIndex() + 1;
        foreach (var layer in new[] { store.Scroll, register, cart.Shoppers, cart.Basket, todo.GameObject, onTop })
            layer.Transform.SetSiblingIndex(at++);

        ShoppingHints.Hand(shell.PopUps.Transform);
        var tutorial = ShoppingHints.Tutorial(shell);

        todo.fruits = store.Departments[0];
        todo.vegetables = store.Departments[1];
        todo.drinks = store.Departments[2];
        todo.toys = store.Departments[3];
        todo.clothes = store.Departments[4];
        todo.Wheels = cart.Wheels;
        todo.scrollContent = store.Content;
        todo.cashRegTarget = store.RegisterAnchor;
        todo.cashRegImage = register;
        todo.tutorial = tutorial;
        todo.boy = cart.Boy;
        todo.girl = cart.Girl;
    }
}
