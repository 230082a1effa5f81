/*
 * Stores the two spacings passed to InitSVSize in public fields and ignores its other two
 * arguments, so _maxCount keeps whatever was set from outside.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

/// <summary>A scroll view extension that only records its spacings; its drag hooks do nothing.</summary>
public sealed class ScrollViewEX : Component, IBeginDragHandler, IEndDragHandler
{
    public ScrollView? _srv;
    public int _maxCount;
    public RectTransform? firstTransPos;
    public int _hDis;
    public int _vDis;

    [SuppressMessage("Style", "IDE0060", Justification = "The count and size are taken for templates that pass them; only the spacings are kept.")]
    public void InitSVSize(int maxCount, Vector2 childSize, int hDis, int vDis)
    {
        _hDis = hDis;
        _vDis = vDis;
    }

    public void AddChild()
    {
    }

    /// <summary>
    /// The interface requires this method, so it has to stay even with an empty body.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }
}
