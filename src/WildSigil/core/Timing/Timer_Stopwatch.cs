/// <summary>
/// A countdown of scaled game time polled once per frame, stopped until restarted. The end is seen on the first
/// step that begins below zero; that step also subtracts, so afterwards the time left is minus one step.
/// </summary>
public sealed class Timer_Stopwatch(float time)
{
    public float time { get; } = time;

    public float timer { get; set; }

    public bool isRun { get; set; }

    public Action? onFinish { get; set; }

    public Action? onRestart { get; set; }

    public void Restart()
    {
        isRun = true;
        timer = time;
        onRestart?.Invoke();
    }

    public void Stop() => isRun = false;

    public void Update()
    {
        if (!isRun)
        {
            return;
        }

        if (timer < 0)
        {
            isRun = false;
            timer = 0;
            onFinish?.Invoke();
        }

        timer -= (float)Time.DeltaTime;
    }
}
