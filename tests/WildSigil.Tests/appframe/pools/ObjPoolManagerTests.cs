/*
 * Exercises the pools that ObjPoolManager keeps by template path, and in the last two tests an
 * ObjectPool built directly. A copy moves between a pool's using list and its idle list: taking
 * out activates it or makes a new one, and putting back parks it under the pool's holder. The
 * manager finds the pool for a returned copy by the copy's name, so names matter throughout. Each
 * test starts from a new harness.
 */
using Engine;
using Game.ObjPool;

namespace WildSigil.Tests.Appframe.Pools;

public sealed class ObjPoolManagerTests : IDisposable
{
    private readonly GameHarness game = new();
    /// <summary>
    /// Declared after the harness because initialisers run in order, so the game exists before the
    /// manager is fetched.
    /// </summary>
    private readonly ObjPoolManager pools = ObjPoolManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Take_out_makes_the_templates_pool_under_its_holder_and_a_put_back_copy_is_reused()
    {
        var first = pools.TakeOut(CardItemTemplate.Path)!;

        Assert.Equal("CardItem(Clone)", first.Name);
        Assert.True(first.ActiveSelf);
        Assert.Equal("pool_CardItem", first.Transform.Parent!.SceneObject.Name);
        Assert.Equal("[ObjPools]", first.Transform.Parent.Parent!.SceneObject.Name);

        Assert.True(pools.PutBack(first));
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pools.TakeOut(CardItemTemplate.Path));
        // Count includes copies in use: the only copy is out again and still counts.
        Assert.Equal(1, pools.GetPool("CardItem")!.Count);
    }

    [Fact]
    public void An_empty_pool_grows_by_one_copy_per_take_out()
    {
        var a = pools.TakeOut(JokerItemTemplate.Path);
        var b = pools.TakeOut(JokerItemTemplate.Path);

        Assert.NotSame(a, b);
        Assert.Equal(2, pools.GetPool("JokerItem")!.m_UsingList.Count);
        Assert.Empty(pools.GetPool("JokerItem")!.m_IdleList);
    }

    [Fact]
    public void A_put_back_is_refused_for_a_second_time_an_object_of_no_pool_or_a_renamed_copy()
    {
        var card = pools.TakeOut(CardItemTemplate.Path)!;
        Assert.True(pools.PutBack(card));
        Assert.False(pools.PutBack(card));
        // The refused second return must not list the copy twice, or two later take-outs could
        // hand out the same object.
        Assert.Single(pools.GetPool("CardItem")!.m_IdleList);

        // Has the name form of a pooled copy, but no pool goes by that name.
        Assert.False(pools.PutBack(new SceneObject("Stray(Clone)")));
        Assert.False(pools.PutBack(null));

        var renamed = pools.TakeOut(CardItemTemplate.Path)!;
        renamed.Name = "Renamed";
        // The pool is looked up by the copy's name, so a renamed copy is refused unless the caller
        // names the pool.
        Assert.False(pools.PutBack(renamed));
        Assert.True(pools.PutBack(renamed, "CardItem"));
    }

    [Fact]
    public void A_path_without_a_template_gives_none() => Assert.Null(pools.TakeOut("UI/Card/Missing"));

    [Fact]
    public void A_filled_pool_grows_by_exactly_one_view_for_a_take_out_beyond_its_idle_views()
    {
        pools.PreInitPool(CardItemTemplate.Path, 52);
        // Filling again to the same number adds nothing: the pool stays at 52, not 104.
        pools.PreInitPool(CardItemTemplate.Path, 52);
        var pool = pools.GetPool("CardItem")!;
        Assert.Equal(52, pool.Count);

        // The first 52 take-outs use up the idle copies and the 53rd makes a single new one.
        for (var i = 0; i < 53; i++)
        {
            pools.TakeOut(CardItemTemplate.Path);
        }

        Assert.Equal(53, pool.Count);
        Assert.Empty(pool.m_IdleList);
    }

    [Fact]
    public void A_put_back_copy_rests_inactive_under_its_holder_and_the_oldest_idle_copy_goes_out_first()
    {
        var elsewhere = new SceneObject("Elsewhere");
        var first = pools.TakeOut(JokerItemTemplate.Path)!;
        var second = pools.TakeOut(JokerItemTemplate.Path)!;
        // Moved away from the holder, so that the parent check below proves the put-back returned
        // them.
        first.Transform.SetParent(elsewhere.Transform);
        second.Transform.SetParent(elsewhere.Transform);

        // Returned in reverse order of taking, so getting this one first shows that the idle list
        // is a queue and not a stack.
        pools.PutBack(second);
        pools.PutBack(first);

        var holder = pools.GetPool("JokerItem")!.m_IdleParent;
        Assert.All([first, second], copy =>
        {
            Assert.False(copy.ActiveSelf);
            Assert.Same(holder, copy.Transform.Parent);
        });
        var again = pools.TakeOut(JokerItemTemplate.Path)!;
        Assert.Same(second, again);
        Assert.True(again.ActiveSelf);
    }

    [Fact]
    public void A_pool_that_keeps_its_copies_active_parks_them_below_the_screen()
    {
        var holder = new SceneObject("pool_Kept");
        var template = SceneObject.CreateDetached("Kept");
        var pool = new Game.ObjPool.Core.ObjectPool(template, holder.Transform, keepPrefabActive: true);

        pool.Alloc(1);
        var copy = pool.Pop()!;
        // Moved off its start position, so the parked position can only come from the push. The
        // copy stays active and is hidden by being placed at y -1000.
        copy.Transform.Position = new System.Numerics.Vector3(5, 5, 0);
        pool.Push(copy);

        Assert.True(copy.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(0, -1000, 0), copy.Transform.Position);
    }

    [Fact]
    public void Putting_back_all_goes_last_taken_first_and_clearing_destroys_every_copy()
    {
        var pool = new Game.ObjPool.Core.ObjectPool(SceneObject.CreateDetached("Item"), new SceneObject("pool_Item").Transform);
        var taken = new[] { pool.Pop()!, pool.Pop()!, pool.Pop()! };
        var order = new List<SceneObject>();

        // The callback receives each copy as it goes back, which records the order: the third one
        // taken comes first.
        pool.PushAll(order.Add);
        Assert.Equal(taken.Reverse(), order);
        Assert.Equal(3, pool.m_IdleList.Count);

        pool.Clear(deleteHolderObject: true);
        // The array still holds the references; the engine's == operator reports the destroyed
        // objects as null.
        Assert.All(taken, static copy => Assert.True(copy == null));
        Assert.True(pool.m_IdleParent == null);
    }
}
