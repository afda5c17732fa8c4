using System.Collections;
using Engine;
using Engine.Rendering;

namespace Game.Games.DragDrop;

// The mixer's liquid taking on the colour of what is poured into it.
public sealed partial class MagicPotionManager
{
    public const float LiquidDelay = 0.2f, LiquidStep = 0.02f, LiquidSeconds = 1.4f;

    private static readonly WaitForSeconds s_liquidDelay = new(LiquidDelay);
    private static readonly WaitForSeconds s_liquidStep = new(LiquidStep);

    /// <summary>How many colour steps the liquid routines have made in this scene (71 per call).</summary>
    public int LiquidSteps { get; private set; }

    public void ChangeLiquidColor(Color colour) => StartCoroutine(LiquidColorRoutine(colour));

    private IEnumerator LiquidColorRoutine(Color target)
    {
        yield return s_liquidDelay;
        float timer = 0f;
        do
        {
            if (liquidImage != null)
            {
                float t = Math.Clamp(2f * Time.DeltaTime, 0f, 1f);
                liquidImage.Color = Color.Lerp(liquidImage.Color, target, t);
            }
            LiquidSteps++;
            yield return s_liquidStep;
            timer += LiquidStep;
        } while (timer < LiquidSeconds);
    }
}
