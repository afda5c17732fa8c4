using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Rewards;

/// <summary>Part of the rate pop-up: lights the stars up to the one pressed, so the press is seen at once.</summary>
public class RateStarsView : Behaviour
{
    public Image[] stars = [];
    public Sprite? litSprite;
    public Sprite? unlitSprite;
    public Color litColor = new(1f, 0.8f, 0.1f);
    public Color unlitColor = new(0.78f, 0.78f, 0.82f);

    public void Light(int number)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            bool lit = i < number;
            var sprite = lit ? litSprite : unlitSprite;
            stars[i].Sprite = sprite;
            stars[i].Color = sprite != null ? Color.White : lit ? litColor : unlitColor;
        }
    }
}
