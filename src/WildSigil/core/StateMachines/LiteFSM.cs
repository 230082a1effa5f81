/// <summary>A state machine keyed by a value (an enumeration in practice), with an enter and an update action per state.</summary>
public sealed class LiteFSM<T>
    where T : notnull
{
    private readonly Dictionary<T, Action?> stateDic_Change = [];
    private readonly Dictionary<T, Action?> stateDic_Update = [];
    private bool isFirstChange;

    /// <summary>The current state; meaningful once the first change has happened.</summary>
    public T nowState { get; private set; } = default!;

    public void AddState(T state, Action? enter, Action? update)
    {
        if (stateDic_Change.ContainsKey(state))
        {
            TemraDebug.LogError("stateName is already exist");
            return;
        }

        stateDic_Change.Add(state, enter);
        stateDic_Update.Add(state, update);
    }

    public void RemoveState(T state)
    {
        if (!stateDic_Change.Remove(state))
        {
            TemraDebug.LogError("stateName is not exist");
            return;
        }

        stateDic_Update.Remove(state);
    }

    /// <summary>The enter action runs before the state becomes current, so it still sees the previous state.</summary>
    public void ChangeState(T state)
    {
        if (!stateDic_Change.TryGetValue(state, out var enter))
        {
            TemraDebug.LogError("stateName is not exist");
            return;
        }

        if (isFirstChange && EqualityComparer<T>.Default.Equals(state, nowState))
        {
            return;
        }

        enter?.Invoke();
        nowState = state;
        isFirstChange = true;
    }

    /// <summary>Runs the current state's update action; a state removed since it became current runs nothing.</summary>
    public void Update()
    {
        if (!isFirstChange)
        {
            TemraDebug.LogError("没有设置初始状态！");
            return;
        }

        if (stateDic_Update.TryGetValue(nowState, out var update))
        {
            update?.Invoke();
        }
    }
}
