/// <summary>A state object of <see cref="GeneralFSM"/>.</summary>
public abstract class State_FSM
{
    /// <summary>Called on every update after <see cref="OnUpdate"/>; may change the machine's state.</summary>
    public abstract void WhyChange();

    public abstract void OnUpdate();

    public abstract void OnStart();

    public abstract void OnEnd();
}

/// <summary>A state object that keeps the owner it serves.</summary>
public abstract class State_FSM_Basic<T>(T user) : State_FSM
{
    public T user { get; } = user;
}
