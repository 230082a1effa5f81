using System.Numerics;
using Engine;

namespace WildSigil.Tests.Tutorial;

/// <summary>A tappable picture on a screen canvas of its own, beneath the overlay, that records the pointer events it gets.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<PointerEventKind> Events { get; } = [];

    /// <summary>A square of 200 pixels centred at the screen point, on a canvas that sorts below every window.</summary>
    public static PointerRecorder Make(string name, Vector2 screenCentre)
    {
        var canvas = new SceneObject(name + "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var picture = new SceneObject(name, canvas.Transform);
        picture.Transform.AnchorMin = Vector2.Zero;
        picture.Transform.AnchorMax = Vector2.Zero;
        picture.Transform.SizeDelta = new Vector2(200, 200);
        picture.Transform.AnchoredPosition = screenCentre;
        picture.AddComponent<Image>();
        return picture.AddComponent<PointerRecorder>();
    }

    public void OnPointerDown(PointerEventData eventData) => Events.Add(PointerEventKind.Down);

    public void OnPointerUp(PointerEventData eventData) => Events.Add(PointerEventKind.Up);

    public void OnPointerClick(PointerEventData eventData) => Events.Add(PointerEventKind.Click);
}
