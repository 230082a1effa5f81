/// <summary>
/// A countdown of scaled game time polled once per frame. It starts running with no time left, so without a
/// restart its end action runs on its second step. The end is seen on the first step that begins below zero.
/// </summary>
public sealed class GUpdater(float time, Action? action_Start, Action? action_End)
{
    public float time { get; } = time;

    public float timer { get; private set; }

    public bool isRun { get; private set; } = true;

    public void Restart()
    {
        isRun = true;
        timer = time;
        action_Start?.Invoke();
    }

    public void TurnOff(bool isTriggerAction_End)
    {
        timer = 0;
        isRun = false;
        if (isTriggerAction_End)
        {
            action_End?.Invoke();
        }
    }

    public void Update()
    {
        if (!isRun)
        {
            return;
        }

        if (timer < 0)
        {
            isRun = false;
            action_End?.Invoke();
        }

        timer -= (float)Time.DeltaTime;
    }
}
