namespace General;

/// <summary>A badge that is on when any of its child badges is on; every change walks up to the parents.</summary>
public sealed class GRedPoint : Component
{
    public bool isRun;
    public SceneObject? redPoint;
    public GRedPoint? gRedPointParent;
    public List<GRedPoint> childGRedPoints = [];

    public void TurnOn() => Turn(true);

    public void TurnOff() => Turn(false);

    /// <summary>On when a child badge is on, else off.</summary>
    public void Refresh()
    {
        if (childGRedPoints.Exists(static c => c != null && c.isRun))
        {
            TurnOn();
        }
        else
        {
            TurnOff();
        }
    }

    public void SetParent(GRedPoint? parent) => gRedPointParent = parent;

    public void AddChildRedPoint(GRedPoint child) => childGRedPoints.Add(child);

    private void Turn(bool on)
    {
        if (redPoint == null)
        {
            TemraDebug.LogError("没有红点obj");
            return;
        }

        redPoint.SetActive(on);
        isRun = on;
        if (gRedPointParent != null)
        {
            gRedPointParent.Refresh();
        }
    }
}
