using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The picture of a text pop-up, on its content holder: what happened, drawn large beside the text (the
/// bomb and its blast, the stopwatch, the empty plate). The front picture rocks gently, the one behind it
/// throbs. Without a picture the text has the whole width.
/// </summary>
public sealed class PopUpPicture : Behaviour
{
    public Image? front;
    public Image? behind;
    public RectTransform? text;
    public Vector2 textAlone, textBeside;
    public float textWidthAlone, textWidthBeside;

    private float _time;

    public bool HasPicture => front != null && front.Enabled;

    public void Show(Sprite? frontSprite, Sprite? behindSprite)
    {
        Set(front, frontSprite);
        Set(behind, behindSprite);
        if (text == null) return;
        bool beside = frontSprite != null || behindSprite != null;
        text.AnchoredPosition = beside ? textBeside : textAlone;
        text.SizeDelta = text.SizeDelta with { X = beside ? textWidthBeside : textWidthAlone };
    }

    private static void Set(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = Color.White;
        image.PreserveAspect = true;
        image.Enabled = sprite != null;
    }

    protected override void Update()
    {
        // Real time: a pop-up may stand over a game whose clock has stopped.
        _time += Time.UnscaledDeltaTime;
        if (front != null && front.Enabled) front.Transform.LocalRotation = MathF.Sin(_time * 3f) * 7f;
        if (behind != null && behind.Enabled)
        {
            float s = 1f + MathF.Sin(_time * 5f) * 0.08f;
            behind.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }
}
