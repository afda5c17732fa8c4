/*
 * Shows that draggingSpeed alone decides whether an ingredient moves, both under the finger and on
 * its way home. One bottle is pressed, stopped by a zero rate and freed again, then let go and
 * stopped and freed once more.
 */
using System.Numerics;
using Game.Games.DragDrop;
using Game.Tests.Shell;

namespace Game.Tests.MagicPotion;

public class FoodMakerDragTests
{
    [Fact]
    public void An_ingredient_at_rate_zero_neither_follows_the_finger_nor_glides_home_until_its_rate_is_back()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int p = k.Unwanted;
        var drag = k.Drag(p);
        k.Host.Press(GameRun.Screen(k.Bottle(p)));
        var home = k.Bottle(p).Transform.Position;
        // Pressing gave the bottle the game's rate; a pour takes it away like this.
        float rate = drag.draggingSpeed;
        drag.draggingSpeed = 0f;
        // The pointer leaves in 20 steps while the bottle stays held, so only the zero rate can
        // keep it still.
        for (int i = 1; i <= 20; i++) { k.Host.PointerAt(Vector2.Lerp(new(home.X, home.Y), new(1000, 900), i / 20f)); k.Host.Step(); }
        Assert.True(drag.isHoldingItem);
        Assert.Equal(home, k.Bottle(p).Transform.Position);

        drag.draggingSpeed = rate;
        k.Host.Step(30);
        var away = k.Bottle(p).Transform.Position;
        Assert.True(Vector2.Distance(new(away.X, away.Y), new(1000, 940)) < 5f, "it follows, floating above the finger, once it has its rate");

        k.Host.Release(); // the bottle gives itself its own rate back as it is let go
        // Set after the release, which would otherwise overwrite the zero.
        drag.draggingSpeed = 0f;
        away = k.Bottle(p).Transform.Position;
        k.Host.Step(60);
        Assert.Equal(away, k.Bottle(p).Transform.Position);
        Assert.True(drag.returningToStartPosition);

        // The return was only held up, not cancelled, so restoring the rate is enough to finish
        // it.
        drag.draggingSpeed = rate;
        Assert.True(k.Host.RunUntil(() => !drag.returningToStartPosition, 300));
        Assert.Equal(new Vector3(drag.startPosition.X, drag.startPosition.Y, Game.Games.DragMotion.HomeDepth), k.Bottle(p).Transform.LocalPosition);
    }
}
