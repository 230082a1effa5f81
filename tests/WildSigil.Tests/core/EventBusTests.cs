/*
 * Checks the contract of EventDispatcher: listeners are kept per string key, run in the order they
 * were added, and must match the argument types of the trigger. Each test opens a CoreScope for a
 * fresh dispatcher and log, registers listeners that write to the shared calls list, triggers, and
 * compares the list. Errors logged by the dispatcher are read back through the scope.
 */
namespace WildSigil.Tests.Core;

public sealed class EventBusTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty; tests
    /// that trigger twice clear it in between.
    /// </summary>
    private readonly List<string> calls = [];

    /// <summary>
    /// A named method rather than a lambda, because removal needs an equal delegate: two
    /// conversions of the same method on the same object compare equal, while separately written
    /// lambdas do not.
    /// </summary>
    private void A() => calls.Add("A");

    private void B() => calls.Add("B");

    [Fact]
    public void Listeners_run_in_order_over_a_snapshot()
    {
        using var scope = new CoreScope();
        var bus = EventDispatcher.Instance;
        bus.AddEvent("k", A);
        // Changes the listeners while they are being run. In the first trigger B still runs
        // although it was just removed, and the new listener does not run yet.
        bus.AddEvent("k", () =>
        {
            calls.Add("remover");
            bus.RemoveEvent("k", B);
            bus.AddEvent("k", () => calls.Add("late"));
        });
        bus.AddEvent("k", B);

        bus.TriggerEvent("k");
        Assert.Equal(["A", "remover", "B"], calls);

        calls.Clear();
        bus.TriggerEvent("k");
        // The remover runs again and adds a second late listener, but this pass works on the list
        // as it was at its start, so "late" appears once.
        Assert.Equal(["A", "remover", "late"], calls);
    }

    [Fact]
    public void Each_registration_runs_and_one_remove_drops_one()
    {
        using var scope = new CoreScope();
        var bus = EventDispatcher.Instance;
        bus.AddEvent("k", A);
        bus.AddEvent("k", A);
        // B was never added under this key; removing it must leave both A entries alone and log
        // nothing.
        bus.RemoveEvent("k", B);
        bus.TriggerEvent("k");
        Assert.Equal(["A", "A"], calls);

        calls.Clear();
        bus.RemoveEvent("k", A);
        bus.TriggerEvent("k");
        Assert.Equal(["A"], calls);
        Assert.Empty(scope.Logs.Lines);
    }

    [Fact]
    public void An_emptied_key_takes_another_signature()
    {
        using var scope = new CoreScope();
        var bus = EventDispatcher.Instance;
        bus.AddEvent("k", A);
        // While A is registered, the key is tied to listeners without arguments, so adding or
        // removing one that takes an int throws.
        Assert.Throws<ArgumentException>(() => bus.AddEvent<int>("k", n => calls.Add("int")));
        Assert.Throws<ArgumentException>(() => bus.RemoveEvent<int>("k", n => calls.Add("int")));

        bus.RemoveEvent("k", A);
        // Removing the last listener keeps the key in the dictionary but frees its signature, so
        // the next add may use other argument types.
        Assert.True(bus.ec.eventDic.ContainsKey("k"));
        bus.AddEvent<string, int>("k", (s, n) => calls.Add(s + n));
        bus.TriggerEvent("k", "x", 7);
        Assert.Equal(["x7"], calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_trigger_of_another_signature_calls_nothing_and_logs_once(int arguments)
    {
        using var scope = new CoreScope();
        var bus = EventDispatcher.Instance;
        // Registers a signature that the trigger below does not match: int listeners for the
        // trigger without arguments, and plain ones for triggers with one to three. Two are added
        // so that the single log line proves one error per trigger, not one per listener.
        if (arguments == 0)
        {
            bus.AddEvent<int>("k", n => calls.Add("int"));
            bus.AddEvent<int>("k", n => calls.Add("int"));
        }
        else
        {
            bus.AddEvent("k", A);
            bus.AddEvent("k", A);
        }

        switch (arguments)
        {
            case 0:
                bus.TriggerEvent("k");
                break;
            case 1:
                bus.TriggerEvent("k", 1);
                break;
            case 2:
                bus.TriggerEvent("k", 1, "two");
                break;
            default:
                bus.TriggerEvent("k", 1, "two", 3.0);
                break;
        }

        Assert.Empty(calls);
        Assert.Equal(["k---该事件不存在!"], scope.Errors);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    [InlineData(2, "3")]
    [InlineData(3, "6")]
    public void A_throwing_listener_is_logged_and_the_others_run(int arguments, string sum)
    {
        using var scope = new CoreScope();
        var bus = EventDispatcher.Instance;
        // The failing listener is added first in each case, so the two after it run only if its
        // exception is caught for that listener alone.
        Action boom = () => throw new InvalidOperationException("boom");
        void Heard(string name, int total) => calls.Add(name + total);
        switch (arguments)
        {
            case 0:
                bus.AddEvent("k", boom);
                bus.AddEvent("k", () => Heard("A", 0));
                bus.AddEvent("k", () => Heard("B", 0));
                bus.TriggerEvent("k");
                break;
            case 1:
                bus.AddEvent<int>("k", _ => boom());
                bus.AddEvent<int>("k", a => Heard("A", a));
                bus.AddEvent<int>("k", a => Heard("B", a));
                bus.TriggerEvent("k", 1);
                break;
            case 2:
                bus.AddEvent<int, int>("k", (_, _) => boom());
                bus.AddEvent<int, int>("k", (a, b) => Heard("A", a + b));
                bus.AddEvent<int, int>("k", (a, b) => Heard("B", a + b));
                bus.TriggerEvent("k", 1, 2);
                break;
            default:
                bus.AddEvent<int, int, int>("k", (_, _, _) => boom());
                bus.AddEvent<int, int, int>("k", (a, b, c) => Heard("A", a + b + c));
                bus.AddEvent<int, int, int>("k", (a, b, c) => Heard("B", a + b + c));
                bus.TriggerEvent("k", 1, 2, 3);
                break;
        }

        // The sum shows that each argument arrived: with three arguments 1 + 2 + 3 gives "A6" and
        // "B6".
        Assert.Equal(["A" + sum, "B" + sum], calls);
        Assert.Contains(scope.Errors, e => e.Contains("InvalidOperationException: boom"));
    }

    [Fact]
    public void Keys_without_listeners_do_nothing_and_token_keys_are_exact()
    {
        using var scope = new CoreScope();
        var bus = EventDispatcher.Instance;
        bus.TriggerEvent("never added");
        bus.AddEvent(EventName.TokenRefresh + 101, A);
        bus.AddEvent(EventName.TokenRefresh + 102, B);

        // The literal must equal the key joined from the constant and 102. Only B answers, so keys
        // are matched whole and not by their common prefix.
        bus.TriggerEvent("TokenRefresh102");

        Assert.Equal(["B"], calls);
        Assert.Empty(scope.Logs.Lines);
    }

    [Fact]
    public void Nested_triggers_run_to_the_end_before_the_listener_returns()
    {
        using var scope = new CoreScope();
        var bus = EventDispatcher.Instance;
        bus.AddEvent("outer", () =>
        {
            calls.Add("outer-start");
            // The inner trigger runs at once instead of being queued, so its listener writes
            // between the start and end entries of the outer one.
            bus.TriggerEvent("inner", "x");
            calls.Add("outer-end");
        });
        bus.AddEvent<string>("inner", s => calls.Add("inner " + s));

        bus.TriggerEvent("outer");

        Assert.Equal(["outer-start", "inner x", "outer-end"], calls);
    }
}
