using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Games.DragDrop;

namespace Game.Scenes.MagicPotion;

/// <summary>
/// What a bottle's pour animation shows: a stream of its potion falls from the pouring point into the
/// mixer, and the mixer's liquid takes on the potion's colour.
/// </summary>
public sealed class PotionPourEffect : Behaviour
{
    public Color liquid = Color.White;
    public const float StreamSeconds = 0.24f;

    /// <summary>Called by the pour animation as the bottle tips over.</summary>
    public void Pour()
    {
        var manager = MagicPotionManager.magicPotionManager;
        manager?.ChangeLiquidColor(liquid);
        var stream = MagicPotionManager.magicPotionManager?.potionPouringPosition?.Transform.Find("Stream")?.GameObject;
        if (stream == null) return;
        var image = stream.GetComponent<Image>();
        if (image != null) image.Color = liquid;
        stream.SetActive(true);
        stream.GetComponent<StreamTimer>()?.Restart(StreamSeconds);
    }
}

/// <summary>Switches its object off again a moment of game time after it was shown.</summary>
public sealed class StreamTimer : Behaviour
{
    private float _left;

    public void Restart(float seconds) => _left = seconds;

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) GameObject.SetActive(false);
    }
}
