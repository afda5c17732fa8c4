/*
 * Checks that destroying an object adopted by a pool parks it for reuse instead of ending it, and
 * that unloading its scene ends it for good. A scene hands out a pool by name, the pool adopts a
 * live object, a destroy parks it, and the pool gives it back inactive for the caller to place and
 * switch on. One test follows scheduled work and handlers through this cycle, the other the
 * physics body and its overlaps.
 */
using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Physics;

namespace Engine.Tests.Core;

public sealed class ObjectPoolTests
{
    private sealed class Busy : Behaviour
    {
        public readonly List<string> Heard = new();
        protected override void OnEnable() => Heard.Add("enable");
        protected override void OnDisable() => Heard.Add("disable");
        protected override void OnDestroy() => Heard.Add("destroy");
        public void Ping() => Heard.Add("ping");

        /// <summary>
        /// Endless on purpose: if the routine outlived the parking, it would add a "tick" to the
        /// list in the frames that follow.
        /// </summary>
        public IEnumerator Tick()
        {
            while (true)
            {
                Heard.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void A_destroyed_pooled_object_is_parked_with_its_scheduled_work_dropped_and_comes_back_as_it_was_left()
    {
        Busy busy = null!;
        GameObject piece = null!;
        ObjectPool pool = null!;
        using var host = TestScene.Load(scene =>
        {
            pool = scene.PoolFor("Pieces");
            piece = new GameObject("Piece");
            pool.Adopt(piece);
            busy = piece.AddComponent<Busy>();
        });
        host.Step();
        // Leaves three kinds of pending work on the component, a delayed call, a running routine
        // and a delayed destroy, so that parking has each of them to drop.
        busy.Invoke(nameof(Busy.Ping), 0.1f);
        busy.StartCoroutine(busy.Tick());
        GameObject.Destroy(busy, 0.2f);
        GameObject.Destroy(piece);
        host.Step();
        // Forgets the first life, so that what the list holds later comes from the second one
        // alone.
        busy.Heard.Clear();

        var scene = host.Runtime.Scenes.ActiveScene!;
        Assert.True(piece.IsDestroyed);
        Assert.False(piece.ActiveInHierarchy);
        Assert.DoesNotContain(piece, scene.RootObjects);
        Assert.Null(GameObject.Find("Piece"));
        Assert.Equal(1, pool.ParkedCount);

        var again = pool.TakeInactive();
        // The same instance returns with its destroyed mark cleared and is a scene root again, but
        // stays inactive. No handler runs until the caller activates it.
        Assert.Same(piece, again);
        Assert.False(piece.IsDestroyed);
        Assert.False(piece.ActiveSelf);
        Assert.Contains(piece, scene.RootObjects);
        Assert.Empty(busy.Heard);
        piece.SetActive(true);
        host.Step(30);

        // Alive again, and neither the call, the routine nor the delayed destroy of its last life reach it.
        Assert.Equal(["enable"], busy.Heard);
        Assert.False(piece.IsDestroyed || busy.IsDestroyed);
        Assert.Null(pool.TakeInactive());
    }

    [Fact]
    public void A_parked_body_is_switched_off_with_its_overlaps_ended_comes_back_in_a_new_shape_and_an_unload_frees_it()
    {
        GameObject? built = null;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Zone", Vector2.Zero, new Vector2(4, 4), trigger: true).AddComponent<EventLog>();
            built = new GameObject("Piece");
            built.AddComponent<Rigidbody2D>().GravityScale = 0f;
            built.AddComponent<PolygonCollider2D>().Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];
            built.AddComponent<EventLog>();
        });
        // The load at the end runs the build again and overwrites the captured variable, so the
        // first piece needs a local of its own.
        var piece = built!;
        var pool = piece.Scene!.PoolFor("Pieces");
        pool.Adopt(piece);
        var busy = piece.AddComponent<Busy>();
        host.Step(3);
        Assert.Equal(["Zone enter Piece", "Piece enter Zone"], EventLog.Lines);
        int bodies = host.Physics().BodyCount;

        GameObject.Destroy(piece);
        host.Step(3);

        // The zone hears the piece leave; the piece, gone, hears nothing.
        Assert.Equal(["Zone enter Piece", "Piece enter Zone", "Zone exit Piece"], EventLog.Lines);
        Assert.Equal(0, host.Physics().OverlapCount);
        Assert.Equal(["Zone"], Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.Name));
        Assert.Equal(["enable", "disable"], busy.Heard);

        var again = pool.TakeInactive()!;
        again.Transform.LocalPosition = new Vector3(10, 0, 0);
        // At x = 10 the new triangle has corners (9, -1), (11, -1) and (11, 1). The point (10.8,
        // -0.5) lies inside it but outside the old outline, which reached only to 10.5. The point
        // (9.2, 0.5) is within the bounding box yet above the slanted edge, so it must miss.
        again.GetComponent<PolygonCollider2D>()!.SetPoints([new(-1, -1), new(1, -1), new(1, 1)]);
        again.SetActive(true);
        host.Step(3);

        Assert.Equal(bodies, host.Physics().BodyCount);
        Assert.Equal(0, host.Physics().OverlapCount);
        Assert.Same(again.GetComponent<PolygonCollider2D>(), Physics2D.OverlapPoint(new Vector2(10.8f, -0.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(9.2f, 0.5f)));
        // Parks the piece a second time, so the unload below meets it in the pool; only then does
        // it hear "destroy".
        GameObject.Destroy(again);
        host.Step();

        host.Runtime.Scenes.LoadNow(0);
        host.Step();

        // The new scene has its own zone and piece; the parked piece's body is gone with the old one.
        Assert.Equal(["enable", "disable", "enable", "disable", "destroy"], busy.Heard);
        Assert.True(piece.IsDestroyed);
        Assert.Equal(bodies, host.Physics().BodyCount);
        Assert.Equal(0, pool.ParkedCount);
        Assert.Null(pool.TakeInactive());
    }
}
