namespace General;

/// <summary>Base of the widget kit's plain classes.</summary>
public abstract class GBase
{
    public abstract void Init();

    public abstract void Refresh();
}

/// <summary>Base of the widget kit's components.</summary>
public abstract class GBaseMono : Component
{
    public abstract void Init();

    public abstract void Refresh();
}
