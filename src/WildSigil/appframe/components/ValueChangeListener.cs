/// <summary>A changed-flag with two lists of callbacks: for a change and for a save.</summary>
public sealed class ValueChangeListener
{
    public bool isChange;

    private Action? valueChange;
    private Action? save;

    /// <summary>Never empty once read.</summary>
    public Action onValueChange => valueChange ??= static () => { };

    public Action onSave => save ??= static () => { };

    public void AddChangeListener(Action a) => valueChange = onValueChange + a;

    public void AddSaveListener(Action a) => save = onSave + a;

    public void ValueChange()
    {
        isChange = true;
        onValueChange();
    }

    public void SaveChange()
    {
        isChange = false;
        onSave();
    }
}
