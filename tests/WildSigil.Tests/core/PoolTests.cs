/*
 * Checks the pools for lists, plain objects and scene components: what is handed out, what is
 * taken back and what is refused. Item and Particle count the calls a pool makes on them. The
 * component pools keep their clones under a container, so its child count shows when a pool had to
 * make a new one.
 */
using Engine;
using Game;

namespace WildSigil.Tests.Core;

public sealed class PoolTests
{
    private sealed class Item
    {
        public int Pops;
    }

    private sealed class Particle : Component, IObjInit
    {
        public int Inits;

        /// <summary>
        /// Reached through IObjInit when the pool hands a clone out; the prototype's count stays at
        /// 0.
        /// </summary>
        public void Init() => Inits++;
    }

    [Fact]
    public void List_pool_gives_back_the_same_list_emptied()
    {
        // ListPool is static per element type, and the test relies on the next Pop returning the
        // list pushed just before.
        var list = ListPool<int>.Pop();
        list.AddRange([1, 2, 3]);
        ListPool<int>.Push(list);

        var again = ListPool<int>.Pop();

        Assert.Same(list, again);
        Assert.Empty(again);
    }

    [Fact]
    public void Object_pool_makes_new_objects_and_refuses_a_repeated_push()
    {
        using var scope = new CoreScope();
        var pushes = 0;
        var pool = new CSObjectPool<Item>(i => i.Pops++, _ => pushes++);
        var item = pool.Pop();
        Assert.Equal(1, item.Pops);

        pool.Push(item);
        // The repeated push is refused with a logged error and the null push adds nothing. Neither
        // runs the push callback, so Count and pushes both stay at 1.
        pool.Push(item);
        pool.Push(null);

        Assert.Equal(1, pool.Count);
        Assert.Equal(1, pushes);
        Assert.Single(scope.Errors, e => e.StartsWith("CSObjectPool error. Trying to push object that is already in the pool", StringComparison.Ordinal));
        Assert.Same(item, pool.Pop());
    }

    [Fact]
    public void Component_pool_hands_out_clones_and_takes_them_back()
    {
        using var scope = new CoreScope();
        var container = new SceneObject("container").Transform;
        var template = SceneObject.CreateDetached("spark").AddComponent<Particle>();
        var pool = new GObjPool<Particle>(container, template, 10);

        // Ten clones made in advance plus the prototype, all inactive.
        Assert.Equal(11, container.ChildCount);
        Assert.True(container.Children.All(c => !c.SceneObject.ActiveSelf));
        var prototype = pool.GetPrototype()!;
        Assert.Equal("spark(Clone)prototype", prototype.Name);
        Assert.Equal(0, prototype.Inits);

        // The ten idle clones go first and the eleventh call has to make one, which raises the
        // count from 11 to 12.
        var taken = Enumerable.Range(0, 11).Select(_ => pool.GetObj()).ToList();
        Assert.Equal(12, container.ChildCount);
        Assert.True(taken.All(p => p.SceneObject.ActiveSelf && p.Inits == 1));

        var elsewhere = new SceneObject("elsewhere").Transform;
        // Moved away first, to show that recycling brings the object back under the container.
        taken[0].Transform.SetParent(elsewhere);
        pool.RecycleObj(taken[0]);
        // Neither the second recycle nor the prototype may enter the idle set. If either did, the
        // second GetObj below would return it instead of a new clone, and the container would hold
        // 12 children, not 13.
        pool.RecycleObj(taken[0]);
        pool.RecycleObj(prototype);

        Assert.Same(container, taken[0].Transform.Parent);
        Assert.False(taken[0].SceneObject.ActiveSelf);
        Assert.Same(taken[0], pool.GetObj());
        var next = pool.GetObj();
        Assert.NotSame(taken[0], next);
        Assert.DoesNotContain(next, taken);
        Assert.Equal(13, container.ChildCount);
    }

    [Fact]
    public void Pop_list_pool_recycles_everything_handed_out()
    {
        using var scope = new CoreScope();
        var container = new SceneObject("container").Transform;
        var template = SceneObject.CreateDetached("spark").AddComponent<Particle>();
        var pool = new GObjPool_WithPopList<Particle>(container, template, 0);
        var taken = new[] { pool.GetObj(), pool.GetObj(), pool.GetObj() };
        Assert.Equal(taken, pool.GetOutlist());

        pool.RecycleOutlist();

        Assert.Empty(pool.GetOutlist());
        Assert.True(taken.All(p => !p.SceneObject.ActiveSelf));
        // Objects are reused in the order they were handed out: the first one taken is the first
        // to come back.
        Assert.Same(taken[0], pool.GetObj());
    }

    [Fact]
    public void Clean_pool_keeps_only_the_first_child()
    {
        using var scope = new CoreScope();
        var container = new SceneObject("container").Transform;
        var template = SceneObject.CreateDetached("spark").AddComponent<Particle>();
        var pool = new GObjPool_WithPopList<Particle>(container, template, 0);

        pool.CleanPool();
        // The child count is read after a step, because destroyed objects leave the container only
        // then.
        scope.Host.Step();
        Assert.Equal(1, container.ChildCount);

        pool.Produce(2);
        // Leaves one object handed out and others idle, so cleaning has to remove both kinds and
        // empty the out list.
        pool.GetObj();
        pool.CleanPool();
        scope.Host.Step();

        Assert.Equal(1, container.ChildCount);
        Assert.Empty(pool.GetOutlist());
        // The child that survives is not for use: the next GetObj returns a different object.
        Assert.NotSame(container.GetChild(0), pool.GetObj().Transform);
    }
}
