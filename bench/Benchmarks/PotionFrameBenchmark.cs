using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game.Games.DragDrop;
using Game.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of the potion game, all systems included: with a bottle held and following a finger
/// that circles over the shelf, and during a pour, with the bottle flying to the pouring point (it is
/// set back now and then so that the flight never ends; drawing goes to the null draw list).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PotionFrameBenchmark
{
    public enum Moment { Held, Pouring }

    private HeadlessHost _host = null!;
    private GameObject _bottle = null!;
    private Vector3 _flightStart;
    private int _frame;

    [Params(Moment.Held, Moment.Pouring)]
    public Moment At { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.Open(MiniGames.MagicPotion, MagicPotionManager.TutorialKey);
        _host.Step(60);
        var manager = MagicPotionManager.magicPotionManager!;
        int potion = manager.missionItems[0].GetComponent<PotionScript>()!.potionIndex;
        _bottle = GameObject.Find("Canvas/MagicPotionGame/Potion" + potion)!;
        var p = _bottle.Transform.Position;
        _host.Press(new Vector2(p.X, p.Y));
        if (At == Moment.Pouring)
        {
            var mixer = GameObject.Find(MagicPotionManager.MixerBottomPath)!.Transform.Position;
            _host.Drag(new Vector2(p.X, p.Y), new Vector2(mixer.X, mixer.Y), frames: 20, release: false);
            if (!_host.RunUntil(() => _bottle.GetComponent<PotionScript>()!.pouring, 60)) throw new InvalidOperationException("the bottle did not start to pour");
            _flightStart = _bottle.Transform.Position;
        }
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        if (At == Moment.Held)
        {
            float a = _frame * 0.05f;
            _host.PointerAt(new Vector2(500 + 260 * MathF.Cos(a), 450 + 180 * MathF.Sin(a)));
        }
        else if (_frame % 30 == 0)
        {
            _bottle.Transform.Position = _flightStart;
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
