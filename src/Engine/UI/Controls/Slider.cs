namespace Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown left to right: the fill rectangle spans
/// the track up to the value and the handle sits at it (both by their horizontal anchors). Pressing or dragging on the
/// slider sets the value under the pointer, along the track: the handle's parent, else the fill's, else the slider.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private readonly UIEvent<float> onValueChanged = new();
    private float minValue;
    private float maxValue = 1;
    private float value;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value);
        }
    }

    /// <summary>The value, kept inside the range; setting a different one raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0;
        set => Value = minValue + (Math.Clamp(value, 0, 1) * (maxValue - minValue));
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public bool Interactable { get; set; } = true;

    public UIEvent<float> OnValueChanged => onValueChanged;

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    /// <summary>The rect the pointer is measured in: the handle's parent, else the fill's, else the slider's own.</summary>
    private RectTransform Track =>
        handleRect != null && handleRect.Parent != null ? handleRect.Parent
        : fillRect != null && fillRect.Parent != null ? fillRect.Parent
        : Transform;

    private void SetFromPointer(PointerEventData eventData)
    {
        var track = Track;
        if (eventData.Button != MouseButton.Left || !Interaction.Allows(this, Interactable)
            || !track.ScreenPointToLocalPoint(eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }

        var rect = track.Rect;
        if (rect.Width > 0)
        {
            NormalizedValue = (local.X - rect.XMin) / rect.Width;
        }
    }

    private void Set(float newValue)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var clamped = Math.Clamp(newValue, low, high);
        var changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        if (fillRect != null)
        {
            fillRect.AnchorMin = fillRect.AnchorMin with { X = 0 };
            fillRect.AnchorMax = fillRect.AnchorMax with { X = fraction };
        }

        if (handleRect != null)
        {
            handleRect.AnchorMin = handleRect.AnchorMin with { X = fraction };
            handleRect.AnchorMax = handleRect.AnchorMax with { X = fraction };
        }
    }
}
