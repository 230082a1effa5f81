/// <summary>Pool of components cloned from a prototype that also lists the objects handed out, in hand-out order.</summary>
public class GObjPool_WithPopList<T>(RectTransform parent, T template, int num) : ComponentClonePool<T>(parent, template, num)
    where T : Component
{
    protected readonly List<T> poplist = [];

    public List<T> GetOutlist() => poplist;

    /// <summary>Takes every handed-out object back, the last first.</summary>
    public void RecycleOutlist()
    {
        for (var i = poplist.Count - 1; i >= 0; i--)
        {
            RecycleObj(poplist[i]);
        }

        poplist.Clear();
    }

    private protected override void OnHandedOut(T obj) => poplist.Add(obj);

    private protected override void OnTakenBack(T obj) => poplist.Remove(obj);

    private protected override void OnCleaned() => poplist.Clear();
}
