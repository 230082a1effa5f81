/*
 * Checks when Singleton and SceneSingleton create their instance, how often OnInit runs and what a
 * failing OnInit leaves behind. The nested classes count their OnInit calls, and each has an
 * instance of its own because the base classes are generic in the type. Instance creates on
 * demand, while InstanceNotAutoCreate just reports what is registered. Scene singletons can also
 * register when their component is added and lose the registration when one is destroyed.
 */
using Engine;
using Game;

namespace WildSigil.Tests.Core;

public sealed class SingletonTests
{
    private sealed class Counter : Singleton<Counter>
    {
        public int Inits;
        public Counter? SeenDuringInit;

        protected override void OnInit()
        {
            Inits++;
            // Reading Instance here works only if the object is stored before OnInit runs;
            // otherwise this line would start a second creation.
            SeenDuringInit = Instance;
        }
    }

    private sealed class Failing : Singleton<Failing>
    {
        public int Inits;

        protected override void OnInit()
        {
            Inits++;
            throw new InvalidOperationException("start-up failed");
        }
    }

    private sealed class Manager : SceneSingleton<Manager>
    {
        public int Inits;

        protected override void OnInit() => Inits++;
    }

    [Fact]
    public void Plain_singleton_is_created_once_and_initialised_once()
    {
        using var scope = new CoreScope();
        var first = Counter.Instance;
        // An explicit Init after the automatic one must not run OnInit again.
        first.Init();

        Assert.Same(first, Counter.Instance);
        Assert.Same(first, first.SeenDuringInit);
        Assert.Equal(1, first.Inits);
    }

    [Fact]
    public void Failing_start_up_reaches_the_caller_once_and_the_instance_stays()
    {
        using var scope = new CoreScope();
        // Assert.Throws wants this exact type, so the exception has to arrive unwrapped. The
        // instance is kept all the same: the next access returns it without another attempt, and
        // Inits stays at 1.
        Assert.Throws<InvalidOperationException>(() => Failing.Instance);

        var kept = Failing.Instance;
        Assert.Same(kept, Failing.InstanceNotAutoCreate);
        Assert.Equal(1, kept.Inits);
    }

    private sealed class FailingManager : SceneSingleton<FailingManager>
    {
        public int Inits;

        protected override void OnInit()
        {
            Inits++;
            throw new InvalidOperationException("tables missing");
        }
    }

    [Fact]
    public void A_failing_scene_singleton_start_up_reaches_the_caller_of_instance_once()
    {
        using var scope = new CoreScope();
        var failure = Assert.Throws<InvalidOperationException>(() => FailingManager.Instance);
        Assert.Equal("tables missing", failure.Message);

        var kept = FailingManager.Instance;
        Assert.Equal(1, kept.Inits);
        Assert.Equal("[FailingManager]", kept.Name);
    }

    [Fact]
    public void Scene_singleton_without_component_creates_its_object()
    {
        using var scope = new CoreScope();
        // Merely asking must not create the object; reading Instance below does, and names it
        // after the type in brackets.
        Assert.Null(Manager.InstanceNotAutoCreate);

        var manager = Manager.Instance;

        Assert.Equal("[Manager]", manager.Name);
        Assert.Equal(1, manager.Inits);
        Assert.Same(manager, Manager.Instance);
    }

    [Fact]
    public void Component_loaded_with_the_scene_registers_itself()
    {
        using var scope = new CoreScope();
        var loaded = new SceneObject("managers").AddComponent<Manager>();

        Assert.Same(loaded, Manager.InstanceNotAutoCreate);
        Assert.Same(loaded, Manager.Instance);
        Assert.Equal(1, loaded.Inits);
    }

    /// <summary>
    /// Destroying the unregistered component also clears the registration, so in both cases
    /// Instance has to find the one that is left instead of creating another.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_either_of_two_components_clears_the_registration(bool destroyRegistered)
    {
        using var scope = new CoreScope();
        var first = new SceneObject("a").AddComponent<Manager>();
        var second = new SceneObject("b").AddComponent<Manager>();
        // While the first component is registered, a second one stays uninitialised.
        Assert.Equal(0, second.Inits);

        SceneObject.DestroyImmediate((destroyRegistered ? first : second).SceneObject);
        Assert.Null(Manager.InstanceNotAutoCreate);

        var survivor = destroyRegistered ? second : first;
        Assert.Same(survivor, Manager.Instance);
        // If the second survives, it is initialised now (0 to 1); if the first does, it keeps its
        // earlier 1 and is not initialised again.
        Assert.Equal(1, survivor.Inits);
    }

    [Fact]
    public void After_the_last_component_is_destroyed_a_new_one_is_made()
    {
        using var scope = new CoreScope();
        var old = Manager.Instance;
        SceneObject.Destroy(old.SceneObject);
        // Destroy takes effect at the next step, unlike DestroyImmediate, so the step must come
        // before Instance is read.
        scope.Host.Step();

        var fresh = Manager.Instance;

        Assert.NotSame(old, fresh);
        Assert.Equal(1, fresh.Inits);
    }
}
