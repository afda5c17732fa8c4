using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The win screen's celebration, on "WinHolder": each star that is lit bursts into sparkles the moment it
/// pops in, the cheering figure hops, and three stars bring a shower of confetti. What is celebrated is
/// read from the stars themselves when each one pops, so it always matches what the game awarded.
/// Every piece is made when the screen is built; a frame only moves them.
/// </summary>
public sealed class WinCelebration : Behaviour
{
    public const float BurstSeconds = 0.7f;
    public const float ConfettiSeconds = 4f;
    private const float BurstReach = 210f;
    private const float FallTop = 640f, FallBottom = -640f;

    /// <summary>Per star: its lit face (on when awarded), the moment it pops, and its sparkles.</summary>
    public Image[] litFaces = [];
    public float[] popTimes = [];
    public RectTransform[][] sparkles = [];
    public RectTransform? figure;
    public RectTransform[] confetti = [];

    private float _time;
    private int _nextBurst;
    private readonly float[] _burstStart = new float[3];
    private float _confettiStart = -1f;
    private Vector2 _figureBase;

    /// <summary>How many stars have burst since the screen opened.</summary>
    public int BurstsPlayed { get; private set; }

    public bool ConfettiFalling => _confettiStart >= 0 && _time - _confettiStart < ConfettiSeconds + 1.5f;

    protected override void Awake()
    {
        if (figure != null) _figureBase = figure.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        _time = 0;
        _nextBurst = 0;
        BurstsPlayed = 0;
        _confettiStart = -1f;
        for (int i = 0; i < _burstStart.Length; i++) _burstStart[i] = -1f;
        foreach (var s in sparkles) foreach (var p in s) p.GameObject.SetActive(false);
        foreach (var p in confetti) p.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        while (_nextBurst < popTimes.Length && _time >= popTimes[_nextBurst])
        {
            int star = _nextBurst++;
            if (!litFaces[star].Enabled) continue;
            _burstStart[star] = _time;
            BurstsPlayed++;
            foreach (var p in sparkles[star]) p.GameObject.SetActive(true);
            if (star == popTimes.Length - 1 && BurstsPlayed == popTimes.Length) StartConfetti();
        }
        for (int star = 0; star < sparkles.Length; star++) MoveBurst(star);
        if (_confettiStart >= 0 && !ConfettiFalling) StopConfetti();
        if (_confettiStart >= 0) MoveConfetti(_time - _confettiStart);
        if (figure != null) Hop(figure, _time);
    }

    private void StartConfetti()
    {
        _confettiStart = _time;
        foreach (var p in confetti) p.GameObject.SetActive(true);
    }

    private void StopConfetti()
    {
        _confettiStart = -1f;
        foreach (var p in confetti) p.GameObject.SetActive(false);
    }

    private void MoveBurst(int star)
    {
        if (_burstStart[star] < 0) return;
        float k = (_time - _burstStart[star]) / BurstSeconds;
        var pieces = sparkles[star];
        if (k >= 1f)
        {
            foreach (var p in pieces) p.GameObject.SetActive(false);
            _burstStart[star] = -1f;
            return;
        }
        float reach = BurstReach * (1f - (1f - k) * (1f - k));
        float size = 1.2f * (1f - k) + 0.2f;
        for (int i = 0; i < pieces.Length; i++)
        {
            float a = MathF.Tau * i / pieces.Length + star;
            pieces[i].AnchoredPosition = new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach * (i % 2 == 0 ? 1f : 0.7f);
            pieces[i].LocalScale = new Vector3(size, size, 1);
            pieces[i].LocalRotation = k * 180f;
        }
    }

    // Each piece has its own column, speed, sway and spin, taken from its number: the shower looks the same every time.
    private void MoveConfetti(float t)
    {
        for (int i = 0; i < confetti.Length; i++)
        {
            float speed = 420f + Spread(i, 1) * 360f;
            float start = -Spread(i, 2) * 1.6f;
            float fallen = (t + start) * speed;
            float span = FallTop - FallBottom;
            // While the shower lasts a piece that reaches the bottom starts again at the top; afterwards it falls out.
            float y = t < ConfettiSeconds ? FallTop - Repeat(fallen, span) : FallTop - fallen;
            var p = confetti[i];
            if (fallen < 0 || y < FallBottom) { p.LocalScale = Vector3.Zero; continue; }
            float x = (Spread(i, 3) - 0.5f) * 1900f + MathF.Sin(t * 3f + i) * 40f;
            p.AnchoredPosition = new Vector2(x, y);
            p.LocalRotation = t * (200f + Spread(i, 4) * 300f) * (i % 2 == 0 ? 1 : -1);
            p.LocalScale = new Vector3(MathF.Cos(t * 6f + i), 1, 1);
        }
    }

    // A hop every 0.9 seconds, leaning a little to one side and then the other.
    private void Hop(RectTransform figure, float t)
    {
        float wave = MathF.Sin(t * MathF.PI / 0.9f);
        figure.AnchoredPosition = _figureBase + new Vector2(0, MathF.Abs(wave) * 60f);
        figure.LocalRotation = wave * 6f;
    }

    private static float Repeat(float v, float span) => v - MathF.Floor(v / span) * span;

    private static float Spread(int i, int salt)
    {
        uint h = (uint)(i * 73856093) ^ (uint)(salt * 19349663);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>Confetti colours, bright and varied.</summary>
    public static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#FF5A5F"), Color.FromHex("#FFC83D"), Color.FromHex("#3DC45A"),
        Color.FromHex("#2E9BFF"), Color.FromHex("#B05AE8"), Color.FromHex("#FF8FB5"),
    ];
}
