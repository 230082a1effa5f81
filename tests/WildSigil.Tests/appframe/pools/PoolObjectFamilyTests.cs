/*
 * Tests the pools whose templates must carry an IPoolObject component, both through the
 * process-wide PoolManager and through the pool set a window owns. The constructor registers two
 * templates, one with the Pooled component and one without, which the tests load by path. Pooled
 * records its spawn and unspawn calls, so the tests can see when a pool runs them. The last test
 * covers PoolHelper, whose result depends on whether the pool manager exists yet.
 */
using Engine;
using Game;
using Game.ObjPool;
using Game.UI;

namespace WildSigil.Tests.Appframe.Pools;

/// <summary>The second pool family: templates whose component is an <see cref="IPoolObject"/>, per process and per window.</summary>
public sealed class PoolObjectFamilyTests : IDisposable
{
    private const string Path = "Tests/Pooled";
    private readonly GameHarness game = new();

    public PoolObjectFamilyTests()
    {
        TemplateRegistry.Register(Path, static () =>
        {
            var template = SceneObject.CreateDetached("Pooled");
            template.AddComponent<Pooled>();
            return template;
        });
        // Lacks the component on purpose, for the test of a refused template.
        TemplateRegistry.Register("Tests/Plain", static () => SceneObject.CreateDetached("Plain"));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_taken_object_spawns_carries_its_pool_and_unspawns_when_it_goes_back()
    {
        var pools = PoolManager.Instance;
        pools.PreInitPool(Path);

        var taken = pools.TakeOut(Path)!;
        var item = taken.GetComponent<Pooled>()!;

        // One entry although the pool was filled beforehand: filling runs no hook, only taking out
        // does.
        Assert.Equal(["spawn"], item.Calls);
        Assert.True(taken.ActiveSelf);
        Assert.Equal(PoolManager.GeneratePoolId(Path), item.poolContext!.poolId);
        // The context carries a delegate that puts the item back, so a holder of the item needs no
        // reference to the manager.
        Assert.True(item.poolContext.putback!(item));
        Assert.Equal(["spawn", "unspawn"], item.Calls);
        Assert.False(taken.ActiveSelf);
        // The copy already went back through its context, so a second return is refused.
        Assert.False(pools.PutBack(taken));
    }

    [Fact]
    public void A_template_without_a_pooled_component_is_refused_with_its_path()
    {
        Assert.Null(PoolManager.Instance.TakeOut("Tests/Plain"));
        Assert.True(game.Logs.Contains("PoolManager : CreateNewPool() : IPoolObject script is null! prefabPath = Tests/Plain"));
    }

    [Fact]
    public void A_windows_pool_set_lives_under_the_window_and_puts_everything_back_at_once()
    {
        // Registered under the same path as the UIResPath attribute of PoolWindow and before
        // ShowWindow, which needs the template.
        TemplateRegistry.Register("Tests/PoolWindow", static () =>
        {
            var window = TemplateParts.Window("PoolWindow");
            window.AddComponent<PoolWindow>();
            return window;
        });
        var window = game.UI.ShowWindow<PoolWindow>()!;
        var template = TemplateRegistry.Load(Path)!;

        var a = window.PoolSet.TakeOut(template)!;
        var b = window.PoolSet.TakeOut(template)!;
        window.PoolSet.PutBackAll();

        // The chain upwards is copy, its pool's holder, the set's root and then the window, so the
        // pooled copies belong to the window's own tree.
        Assert.Equal("[UIPoolSet]", a.Transform.Parent!.Parent!.Name);
        Assert.Same(window.Transform, a.Transform.Parent.Parent.Parent);
        Assert.All([a, b], static o => Assert.False(o.ActiveSelf));
        // Going back clears the context, so an idle item no longer points to its pool.
        Assert.Null(b.GetComponent<Pooled>()!.poolContext);
        // The property has to return one lasting set; a new one per access would lose track of the
        // copies taken out.
        Assert.Same(window.PoolSet, window.PoolSet);
    }

    [Fact]
    public void The_pool_helper_puts_back_only_once_the_pool_manager_exists()
    {
        // The name is that of a real card copy, so the refusal comes from the missing manager. The
        // Pop below creates it, which is why this check has to run first.
        Assert.False(PoolHelper.Push(new SceneObject("CardItem(Clone)")));

        var copy = PoolHelper.Pop(CardItemTemplate.Path);

        Assert.True(PoolHelper.Push(copy));
    }

    private sealed class Pooled : Component, IPoolObject
    {
        public List<string> Calls { get; } = [];

        public int PreInitCountInPool => 2;

        public int IncreaseCountInPool => 1;

        public int MaxCountInPool => 0;

        public SceneObject AttachedGameObject => SceneObject;

        /// <summary>
        /// Filled while the item is out and null again once it is back.
        /// </summary>
        public PoolContext? poolContext { get; set; }

        public void OnSpawn() => Calls.Add("spawn");

        public void OnUnspawn() => Calls.Add("unspawn");
    }

    [UIResPath("Tests/PoolWindow")]
    private sealed class PoolWindow : BaseWindow
    {
        /// <summary>
        /// Leaves the window's properties as they come, since only the pool set matters here.
        /// </summary>
        protected override void OnInitProperty(UIWindowProperty property)
        {
        }
    }
}
