/*
 * Checks the object pools through their manager: TakeOut creates or reuses a copy of a template,
 * and PutBack returns it to the pool its name points to. Each test gets a fresh game, so pools
 * start without copies from another test.
 */
using Engine;
using Game.ObjPool;

namespace WildSigil.Tests.Appframe;

public sealed class ObjPoolManagerTests : IDisposable
{
    /// <summary>
    /// Must stay above pools: field initialisers run in order, and creating the harness resets the
    /// singletons and registers the templates.
    /// </summary>
    private readonly GameHarness game = new();
    private readonly ObjPoolManager pools = ObjPoolManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TakeOutMakesTheTemplatesPoolUnderItsHolderAndAPutBackCopyIsReused()
    {
        var first = pools.TakeOut(CardItemTemplate.Path)!;

        Assert.Equal("CardItem(Clone)", first.Name);
        Assert.True(first.ActiveSelf);
        Assert.Equal("pool_CardItem", first.Transform.Parent!.SceneObject.Name);
        Assert.Equal("[ObjPools]", first.Transform.Parent.Parent!.SceneObject.Name);

        Assert.True(pools.PutBack(first));
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pools.TakeOut(CardItemTemplate.Path));
        // The count covers copies in use too, so 1 means the second TakeOut made nothing new.
        Assert.Equal(1, pools.GetPool("CardItem")!.Count);
    }

    [Fact]
    public void AnEmptyPoolGrowsByOneCopyPerTakeOut()
    {
        var a = pools.TakeOut(JokerItemTemplate.Path);
        var b = pools.TakeOut(JokerItemTemplate.Path);

        Assert.NotSame(a, b);
        Assert.Equal(2, pools.GetPool("JokerItem")!.m_UsingList.Count);
        Assert.Empty(pools.GetPool("JokerItem")!.m_IdleList);
    }

    [Fact]
    public void APutBackIsRefusedForASecondTimeAnObjectOfNoPoolOrARenamedCopy()
    {
        var card = pools.TakeOut(CardItemTemplate.Path)!;
        Assert.True(pools.PutBack(card));
        Assert.False(pools.PutBack(card));
        // The refused second return has not listed the card twice, which would hand one object to
        // two users.
        Assert.Single(pools.GetPool("CardItem")!.m_IdleList);

        Assert.False(pools.PutBack(new SceneObject("Stray(Clone)")));
        Assert.False(pools.PutBack(null));

        var renamed = pools.TakeOut(CardItemTemplate.Path)!;
        // The pool is found from the object's name, so a renamed copy can go back only when the
        // caller names the pool.
        renamed.Name = "Renamed";
        Assert.False(pools.PutBack(renamed));
        Assert.True(pools.PutBack(renamed, "CardItem"));
    }

    [Fact]
    public void APathWithoutATemplateGivesNone() => Assert.Null(pools.TakeOut("UI/Card/Missing"));
}
