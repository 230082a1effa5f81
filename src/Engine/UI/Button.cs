namespace Engine;

/// <summary>
/// A pressable control: a left click while it is interactable (and no canvas group above switches interaction off)
/// runs <see cref="OnClick"/>. The pointer handlers are virtual so controls built on it can change them.
/// It needs a raycast target on its object or below to be hit.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly UIEvent onClick = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The click listeners; a clone starts with none.</summary>
    public UIEvent OnClick => onClick;

    protected bool IsPointerDown { get; private set; }

    protected bool IsPointerInside { get; private set; }

    /// <summary>Interactable itself and not under a canvas group that switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            IsPointerDown = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            IsPointerDown = false;
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            onClick.Invoke();
        }
    }

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
    }
}
