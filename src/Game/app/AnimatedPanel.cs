using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Game.App;

/// <summary>
/// A menu or pop-up panel: its open state is the animator's "IsOpen", whose animation slides or pops the
/// panel in and out, and the panel fills its parent. The shared menu manager's panels are <see cref="Menu"/>,
/// the feed game's are <see cref="Menu_FTA"/>.
/// </summary>
public abstract class AnimatedPanel : Behaviour
{
    private Animator? _animtor;

    public bool IsOpen
    {
        get => _animtor != null && _animtor.GetBool("IsOpen");
        set => _animtor?.SetBool("IsOpen", value);
    }

    protected override void Awake()
    {
        _animtor = GetComponent<Animator>();
        if (Transform is RectTransform rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
    }

    /// <summary>Called by the panel's closing animation.</summary>
    public void ResetObject() => GameObject.SetActive(false);

    /// <summary>Called by panel animations to switch off another object by name or path.</summary>
    public void DisableObject(string gameObjectName)
    {
        var go = GameObject.Find(gameObjectName);
        if (go != null && go.ActiveSelf) go.SetActive(false);
    }

    /// <summary>The closing of a pop-up: "IsOpen" drops at once, the object goes when its animation has played out.</summary>
    public static IEnumerator Hide<T>(GameObject menu, float seconds) where T : AnimatedPanel
    {
        var m = menu.GetComponent<T>();
        if (m != null) m.IsOpen = false;
        yield return new WaitForSeconds(seconds);
        // Opened again while it was closing: it stays.
        if (m == null || !m.IsOpen) menu.SetActive(false);
    }
}
