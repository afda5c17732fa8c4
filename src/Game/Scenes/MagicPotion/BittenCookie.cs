using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Assets.Art;
using Game.Games.DragDrop;

namespace Game.Scenes.MagicPotion;

/// <summary>
/// Shows the cookie being eaten: its picture is the finished cookie with as many bites out of it as
/// the holders below it have bite masks switched on. Which cookie it is, it learns from the picture it
/// was given when the bite step began.
/// </summary>
public sealed class BittenCookie : Behaviour
{
    public Image? picture;
    /// <summary>Shown while the cookie is still whole, to show where to tap.</summary>
    public GameObject? hint;

    private BiteMask[] _masks = [];
    private Sprite? _whole;
    private string? _cookie;
    private int _shown = -1;
    private float _gone;

    /// <summary>How long the last crumbs take to shrink away (the cookie is removed soon after).</summary>
    public const float CrumbsSeconds = 0.5f;

    private static readonly Dictionary<(string, int), Sprite> s_made = new();

    public int BitesTaken
    {
        get
        {
            int n = 0;
            foreach (var m in _masks) if (m.Enabled) n++;
            return n;
        }
    }

    protected override void Start()
    {
        _masks = GameObject.GetComponentsInChildren<BiteMask>(includeInactive: true);
        _whole = picture?.Sprite;
        foreach (var name in ArtNames.Cookies)
            if (_whole != null && ReferenceEquals(_whole, ArtSprites.Get(name))) _cookie = name;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        int taken = BitesTaken;
        if (taken > 0 && taken == _masks.Length)
        {
            _gone = Math.Min(1f, _gone + Time.DeltaTime / CrumbsSeconds);
            float k = 1f - _gone * _gone;
            Transform.LocalScale = new System.Numerics.Vector3(k, k, 1f);
        }
        if (taken == _shown || picture == null) return;
        _shown = taken;
        // Each bitten picture is made when its bite is taken (a couple of milliseconds), and kept.
        picture.Sprite = taken == 0 || _cookie == null ? _whole : Bitten(_cookie, taken, _masks.Length);
        if (hint != null && taken > 0) hint.SetActive(false);
    }

    /// <summary>The cookie with <paramref name="bites"/> of its <paramref name="of"/> bites taken; the last bite leaves crumbs only.</summary>
    private static Sprite Bitten(string cookie, int bites, int of)
    {
        int shown = bites >= of ? CookieBites.Most : Math.Min(bites, CookieBites.Most - 1);
        if (s_made.TryGetValue((cookie, shown), out var made)) return made;
        var sprite = new Sprite(new Texture(cookie + "_bitten" + shown, CookieBites.Take(GameArt.Get(cookie), shown)));
        s_made[(cookie, shown)] = sprite;
        return sprite;
    }
}
