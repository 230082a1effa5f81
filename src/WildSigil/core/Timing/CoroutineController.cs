using System.Collections;

namespace Game;

/// <summary>Runs actions later, after seconds of scaled or real time or after frames, as routines on its own scene object.</summary>
public sealed class CoroutineController : SceneSingleton<CoroutineController>
{
    public void DelayDoAction(double delay, Action? action) => DelayDoAction(delay, false, action);

    /// <summary>A negative delay waits zero seconds; the action never runs inside the call.</summary>
    public void DelayDoAction(double delay, bool realtime, Action? action)
    {
        if (action is null)
        {
            return;
        }

        StartRoutine(DelayThen(Math.Max(delay, 0), realtime, action));
    }

    public void DelayFrameDoAction(int frame, Action? action) => DelayFrameDoAction(frame, false, action);

    /// <summary>0 frames or less runs the action at once; with the end-of-frame flag, 1 frame means the end of the current frame.</summary>
    public void DelayFrameDoAction(int frame, bool EndOfFrame, Action? action)
    {
        if (action is null)
        {
            return;
        }

        if (frame <= 0)
        {
            action();
            return;
        }

        StartRoutine(FramesThen(frame, EndOfFrame, action));
    }

    public CoroutineInfo? CreateCoroutine(IEnumerator? routine) => routine is null ? null : new CoroutineInfo(routine);

    protected override void OnInit()
    {
        SceneObject.DontDestroyOnLoad = true;
        SceneObject.HideInHierarchy = true;
    }

    private static IEnumerator DelayThen(double seconds, bool realtime, Action action)
    {
        yield return realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        action();
    }

    private static IEnumerator FramesThen(int frames, bool endOfFrame, Action action)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return endOfFrame ? WaitForEndOfFrame.Instance : null;
        }

        action();
    }
}
