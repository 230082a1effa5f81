/// <summary>
/// Keys bound to logical actions (jump, fire...) and polled together. The base loads no bindings from the path its
/// subclass names, so a logical action has a key only when a subclass fills <see cref="keyEnum_KeycodeDic"/>.
/// </summary>
public abstract class InputEventListenerBase<KeyEnum>
    where KeyEnum : struct, Enum
{
    protected InputEventListenerBase()
    {
        LoadKeyData();
    }

    public bool isRun { get; set; }

    protected Dictionary<KeyEnum, InputEvent> inputEventDic { get; } = [];

    protected Dictionary<KeyEnum, KeyCode> keyEnum_KeycodeDic { get; } = [];

    public void LoadKeyData()
    {
        GetSavePath();
        var stored = new List<KeyEnumKeycode<KeyEnum>>();
        foreach (var binding in stored)
        {
            keyEnum_KeycodeDic[binding.keyEnum] = binding.keyCode;
        }
    }

    /// <summary>Fails for a logical action that has no key bound.</summary>
    public void _AddEvent(KeyEnum action, Action? keyDown, Action? key, Action? keyUp)
    {
        if (inputEventDic.TryGetValue(action, out var existing))
        {
            existing.AddEvent(keyDown, key, keyUp);
            return;
        }

        inputEventDic.Add(action, new InputEvent(keyEnum_KeycodeDic[action], keyDown, key, keyUp));
    }

    public void ListenerUpdate()
    {
        if (!isRun)
        {
            return;
        }

        foreach (var inputEvent in inputEventDic.Values)
        {
            inputEvent.Listen();
        }
    }

    public abstract void Init();

    public abstract void Refresh();

    public abstract string GetSavePath();
}
