using Engine;
using Engine.Rendering;

namespace Game.UI;

/// <summary>Keeps a sparkle effect moving on a pause screen, where game time stands still.</summary>
public class SparkleScript : Behaviour
{
    public ParticleSystem? ps;

    protected override void Start() => ps = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (ps != null && Time.TimeScale < 0.1f) ps.Simulate(Time.UnscaledDeltaTime, withChildren: true, restart: false);
    }
}
