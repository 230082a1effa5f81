/// <summary>A state machine keyed by any enumeration value, each state an object with start, update, end and change checks.</summary>
public sealed class GeneralFSM(SceneObject user)
{
    private readonly Dictionary<Enum, State_FSM> FSMDictionary = [];

    public SceneObject user { get; } = user;

    public NowEnemyState nowState { get; } = new();

    public void AddState(Enum value, State_FSM state)
    {
        if (!FSMDictionary.TryAdd(value, state))
        {
            TemraDebug.Log(value + "该状态已经存在");
        }
    }

    public void RemoveState(Enum value)
    {
        if (!FSMDictionary.Remove(value))
        {
            TemraDebug.Log(value + "未找到该状态");
        }
    }

    /// <summary>A change to the current value runs its end and start again.</summary>
    public void ChangeState(Enum value)
    {
        if (!FSMDictionary.TryGetValue(value, out var next))
        {
            TemraDebug.Log("该状态不存在：" + value);
            return;
        }

        if (nowState.State is { } current && FSMDictionary.TryGetValue(current, out var ending))
        {
            ending.OnEnd();
        }

        nowState.State = value;
        nowState.Act = next;
        next.OnStart();
    }

    /// <summary>The change check runs on the state that is current after the update, so a change made by the update is honoured.</summary>
    public void Update()
    {
        if (nowState.Act is null)
        {
            return;
        }

        nowState.Act.OnUpdate();
        nowState.Act.WhyChange();
    }

    /// <summary>The current enumeration value and its state object; none until the first change.</summary>
    public sealed class NowEnemyState
    {
        public Enum? State { get; internal set; }

        public State_FSM? Act { get; internal set; }
    }
}
