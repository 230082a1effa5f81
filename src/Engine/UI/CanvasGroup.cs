namespace Engine;

/// <summary>Applies to everything at and below its object: alpha multiplies the graphics' colours, and the two switches turn off input.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, buttons below are not interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the graphics below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
