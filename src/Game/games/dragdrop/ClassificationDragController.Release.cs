/*
 * Decides what a release does from rightSpot, wrongSpot and target, which the trigger handlers
 * keep up to date during the drag. A thing over its own kind is hung under the spot, settled by
 * mode, counted off by the manager and disabled. Otherwise it is only marked for the way home, and
 * Update moves it there frame by frame.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Game.Sound;
using Game.UI;

namespace Game.Games.DragDrop;

// Letting go: settling on the right spot by mode, or going home.
public sealed partial class ClassificationDragController
{
    /// <summary>In the mode that settles above the spot, how far above its middle the thing comes to rest.</summary>
    public const float AboveSpot = 60f;
    private const float ShrinkStep = 0.1f;
    private const float ShrinkWait = 0.02f;

    public void OnPointerUp(PointerEventData e)
    {
        isHoldingItem = false;
        DragMotion.Ungrab(Transform, scaleWhenGrabbed);

        // The right spot is asked first, so a thing touching both kinds at once settles instead of
        // failing.
        if (rightSpot && target != null)
        {
            SoundManager.Instance?.Play_ItemDrop();
            Log.Info("Item je na pravom mestu!");
            // Must come before Settle, whose local positions are measured from the spot.
            Transform.SetParent(target.Transform, true);
            Settle(target);
            _sparkle?.Burst(Transform.Position);
            _manager?.IsGameOver();
            Enabled = false;
        }
        else if (wrongSpot)
        {
            SoundManager.Instance?.Play_FailSound();
            WrongMoveCue.Play(GameObject);
        }

        // Set on every release; Update acts on it only while returnToStartPosition is set as well.
        returningToStartPosition = true;
    }

    private void Settle(GameObject spot)
    {
        switch (ClassificationSceneManager.modeRand)
        {
            case 0:
                var offset = spot.GetComponent<BoxCollider2D>()?.Offset ?? Vector2.Zero;
                Transform.LocalPosition = new Vector3(offset, 0f);
                StartCoroutine(ScaleDownAnimation());
                break;
            // The thing stays in view here, so both areas go off and the spot takes no second
            // thing.
            case 1:
                var area = spot.GetComponent<BoxCollider2D>();
                if (area != null) area.Enabled = false;
                var own = GameObject.GetComponent<CircleCollider2D>();
                if (own != null) own.Enabled = false;
                Transform.LocalPosition = Vector3.Zero;
                break;
            default:
                Transform.LocalPosition = new Vector3(0f, AboveSpot, 0f);
                StartCoroutine(ScaleDownAnimation());
                break;
        }
    }

    /// <summary>Shrinks the thing by a tenth every 0.02 s until it is gone: nine steps from full size.</summary>
    public IEnumerator ScaleDownAnimation()
    {
        var wait = new WaitForSeconds(ShrinkWait);
        while (true)
        {
            var scale = Transform.LocalScale;
            // Only X is tested, and Y loses the same amount. The step from 0.2 to about 0.1 is the
            // last, so the scale never reaches zero or flips.
            if (scale.X > ShrinkStep)
            {
                Transform.LocalScale = new Vector3(scale.X - ShrinkStep, scale.Y - ShrinkStep, scale.Z);
                yield return wait;
            }
            else
            {
                GameObject.Destroy(GameObject);
                yield break;
            }
        }
    }
}
