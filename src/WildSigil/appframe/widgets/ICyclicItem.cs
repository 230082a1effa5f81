namespace General;

/// <summary>The component of a recycling list's item template.</summary>
public interface ICyclicItem
{
    void InitSet(float _width, float _height);

    void SetIndex(int index);

    void Refresh();

    RectTransform GetRectTransform();
}

/// <summary>How a recycling list finds its row height: from its own height (Adaptive) or from the item height (Sequential).</summary>
public enum CyclicListCalculateMode
{
    Adaptive = 0,
    Sequential = 1,
}
