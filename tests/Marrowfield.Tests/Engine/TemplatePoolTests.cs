/*
 * Follows one pooled copy through its life: taken, returned to the hidden park, taken again
 * elsewhere, then destroyed while idle. A Counter on a child object records which callbacks each
 * stage triggers, which tells a recycled copy from a newly built one.
 */
using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Tests.Engine;

public class TemplatePoolTests
{
    private sealed class Counter : Behaviour, IRecycled
    {
        public int Lives = 1, Wakes, Enables;
        protected override void Awake() => Wakes++;
        protected override void OnEnable() => Enables++;
        public void OnRecycled() => Lives++;
    }

    [Fact]
    public void A_returned_copy_waits_hidden_in_the_park_and_comes_back_new_where_it_is_asked_for()
    {
        using var w = new TestWorld();
        var template = new Template("Thing", () =>
        {
            var go = new GameObject("Thing");
            go.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            new GameObject("Part", go.Transform).AddComponent<Counter>();
            return go;
        });
        var park = new GameObject("Park").Transform;
        var here = new GameObject("Here").Transform;
        var there = new GameObject("There").Transform;
        there.Position = new Vector3(10, 0, 0);
        var pool = new TemplatePool { Park = park };

        var first = pool.Take(template, here);
        // Moved away on purpose: the next Take must restore the template's local position, giving
        // (10, 0.5, 0) under There.
        first.Transform.LocalPosition = new Vector3(3, 3, 3);
        Assert.True(pool.Return(first));
        Assert.False(first.ActiveSelf);
        Assert.Same(park, first.Transform.Parent);
        Assert.False(pool.Return(new GameObject("Stranger")));

        var again = pool.Take(template, there);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(there, again.Transform.Parent);
        Assert.Equal(new Vector3(10, 0.5f, 0), again.Transform.Position);
        var counter = again.GetComponentInChildren<Counter>()!;
        // Lives starts at 1 and gains one on reuse; Awake ran once, while OnEnable ran for both
        // takes.
        Assert.Equal((2, 1, 2), (counter.Lives, counter.Wakes, counter.Enables));

        // A copy destroyed while it waited is never handed out; a kept one is built hidden.
        pool.Return(again);
        EngineObject.Destroy(again);
        w.Host.Step();
        var fresh = pool.Take(template, here);
        Assert.NotSame(first, fresh);
        pool.Keep(template);
        // Three were built: first, fresh and the one from Keep. Only the last is idle, as the
        // destroyed copy no longer counts.
        Assert.Equal((3, 3, 1), (pool.Built, pool.BuiltOf(template), pool.Idle));
    }
}
