/*
 * Keeps no flag of its own: whether the switch is on is read from the active state of obj_TurnOn.
 * Awake hooks Trigger to the button and adds the look setters to the two actions, so running an
 * action also changes the look, while SetState leaves the actions alone. AddListeners runs an
 * action at once, so Awake has to come first for that call to set the look.
 */
namespace General;

/// <summary>An on/off button with one look for each state; a click switches to the other state.</summary>
public sealed class GSwitchButon : Component
{
    public SceneObject? obj_TurnOn;
    public SceneObject? obj_TurnOff;
    public Button? Button;
    public Action? ClickTrunOn;
    public Action? ClickTrunOff;

    /// <summary>Adds the owner's actions and runs the one of the starting state.</summary>
    public void AddListeners(Action? on, Action? off, bool initState)
    {
        ClickTrunOn += on;
        ClickTrunOff += off;
        (initState ? ClickTrunOn : ClickTrunOff)?.Invoke();
    }

    public void Trigger()
    {
        // A missing obj_TurnOn counts as off, so the on action runs.
        if (obj_TurnOn != null && obj_TurnOn.ActiveSelf)
        {
            ClickTrunOff?.Invoke();
        }
        else
        {
            ClickTrunOn?.Invoke();
        }
    }

    public void TriggerTrunOn() => ClickTrunOn?.Invoke();

    public void TriggerTrunOff() => ClickTrunOff?.Invoke();

    /// <summary>Only the look.</summary>
    public void SetState(bool on)
    {
        if (on)
        {
            SetTurnOnStyle();
        }
        else
        {
            SetTurnOffStyle();
        }
    }

    public void SetTurnOnStyle()
    {
        obj_TurnOn.OrNull()?.SetActive(true);
        obj_TurnOff.OrNull()?.SetActive(false);
    }

    public void SetTurnOffStyle()
    {
        obj_TurnOn.OrNull()?.SetActive(false);
        obj_TurnOff.OrNull()?.SetActive(true);
    }

    protected override void Awake()
    {
        if (Button == null)
        {
            TemraDebug.LogWarning("GButton缺少按钮");
            return;
        }

        Button.OnClick.AddListener(Trigger);
        ClickTrunOn += SetTurnOnStyle;
        ClickTrunOff += SetTurnOffStyle;
    }
}
