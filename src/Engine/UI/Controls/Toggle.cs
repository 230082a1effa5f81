namespace Engine;

/// <summary>An on/off switch: a left click while it is interactable flips it; <see cref="Checkmark"/> is shown while it is on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private readonly UIEvent<bool> onValueChanged = new();
    private bool isOn;
    private SceneObject? checkmark;

    /// <summary>Setting a different state raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The object shown while the toggle is on.</summary>
    public SceneObject? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowState();
        }
    }

    public bool Interactable { get; set; } = true;

    public UIEvent<bool> OnValueChanged => onValueChanged;

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && Interaction.Allows(this, Interactable))
        {
            IsOn = !isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        var changed = value != isOn;
        isOn = value;
        ShowState();
        if (changed && notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        if (checkmark != null)
        {
            checkmark.SetActive(isOn);
        }
    }
}
