/// <summary>Polls one key each frame and runs its press, hold and release actions.</summary>
public sealed class InputEvent
{
    private Action? todo_GetKeyDown;
    private Action? todo_GetKey;
    private Action? todo_GetKeyUp;

    public InputEvent(KeyCode inputKey, Action? keyDown, Action? key, Action? keyUp)
    {
        this.inputKey = inputKey;
        todo_GetKeyDown = keyDown;
        todo_GetKey = key;
        todo_GetKeyUp = keyUp;
        isOnlyGetKeyDown = key is null && keyUp is null;
    }

    public KeyCode inputKey { get; private set; }

    /// <summary>Only the press is polled until a hold or release action is given.</summary>
    public bool isOnlyGetKeyDown { get; private set; }

    public void AddEvent(Action? keyDown, Action? key, Action? keyUp)
    {
        todo_GetKeyDown += keyDown;
        todo_GetKey += key;
        todo_GetKeyUp += keyUp;
        NoteHoldOrRelease(key, keyUp);
    }

    public void RemoveEvent(Action? keyDown, Action? key, Action? keyUp)
    {
        todo_GetKeyDown -= keyDown;
        todo_GetKey -= key;
        todo_GetKeyUp -= keyUp;
        NoteHoldOrRelease(key, keyUp);
    }

    public void ResetKeyCode(KeyCode keyCode) => inputKey = keyCode;

    /// <summary>On the press frame the press actions run before the hold actions; on the release frame only the release actions.</summary>
    public void Listen()
    {
        if (Input.GetKeyDown(inputKey))
        {
            todo_GetKeyDown?.Invoke();
        }

        if (isOnlyGetKeyDown)
        {
            return;
        }

        if (Input.GetKey(inputKey))
        {
            todo_GetKey?.Invoke();
        }

        if (Input.GetKeyUp(inputKey))
        {
            todo_GetKeyUp?.Invoke();
        }
    }

    private void NoteHoldOrRelease(Action? key, Action? keyUp)
    {
        if (key is not null || keyUp is not null)
        {
            isOnlyGetKeyDown = false;
        }
    }
}
