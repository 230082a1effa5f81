using System.Collections;

namespace Game;

/// <summary>A step-wise routine that can be started once, paused, resumed and stopped, and that reports its end.</summary>
public sealed class CoroutineInfo(IEnumerator? routine)
{
    private readonly IEnumerator? m_Coroutine = routine;
    private bool m_Running;
    private bool m_Paused;

    /// <summary>Runs once each time the wrapper ends, whether its routine finished or it was stopped.</summary>
    public event Action? onFinished;

    public bool isRunning => m_Running;

    public bool isPaused => m_Paused;

    /// <summary>Starts the wrapper on the controller; none when it is already running.</summary>
    public Routine? Start()
    {
        if (m_Running)
        {
            return null;
        }

        m_Running = true;
        return CoroutineController.Instance.StartRoutine(Wrapper());
    }

    public void Pause() => m_Paused = true;

    public void Unpause() => m_Paused = false;

    /// <summary>The wrapper notices the stop at its next resumption and does not advance the routine again.</summary>
    public void Stop()
    {
        m_Running = false;
        m_Paused = false;
    }

    private IEnumerator Wrapper()
    {
        while (m_Running)
        {
            if (m_Paused)
            {
                yield return null;
            }
            else if (m_Coroutine is not null && m_Coroutine.MoveNext())
            {
                yield return m_Coroutine.Current;
            }
            else
            {
                m_Running = false;
            }
        }

        onFinished?.Invoke();
    }
}
