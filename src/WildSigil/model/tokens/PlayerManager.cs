using Game;

/// <summary>The clock: a tick every second of real time for the whole process, and the current time in whole seconds.</summary>
public sealed class PlayerManager : SceneSingleton<PlayerManager>
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    private static readonly Func<DateTime> WallClock = static () => DateTime.Now;

    private DateTime dateTime;

    /// <summary>Real seconds since the last tick.</summary>
    private double timer;

    /// <summary>Invoked on every tick.</summary>
    public Action? TimerAction;

    /// <summary>Set at start and read by nothing.</summary>
    public float startTime;

    /// <summary>Subtracted from the device clock.</summary>
    public TimeSpan NowOffestTime = TimeSpan.Zero;

    public DateTime DateTime
    {
        get => dateTime;
        set => dateTime = value;
    }

    /// <summary>The local wall clock; tests make it follow the stepped host so that time is theirs to move.</summary>
    internal static Func<DateTime> LocalClock { get; set; } = WallClock;

    static PlayerManager() => StaticState.JoinMachine(static () => LocalClock = WallClock);

    /// <summary>Whole seconds from 1970 to the local wall clock minus the offset, as the device shows it.</summary>
    public long GetCurrentTimeStamp() => (long)(LocalClock() - NowOffestTime - Epoch).TotalSeconds;

    /// <summary>The clock's object survives scene changes: the stamina regenerates in every scene.</summary>
    protected override void OnInit()
    {
        startTime = 0;
        SceneObject.DontDestroyOnLoad = true;
    }

    /// <summary>One tick for every whole second passed, also when a long frame covers several; the remainder carries over.</summary>
    protected override void Update()
    {
        timer += Time.UnscaledDeltaTime;
        while (timer >= 1)
        {
            timer -= 1;
            TimerAction?.Invoke();
        }
    }
}
