/// <summary>Pool of components cloned from a prototype under a container.</summary>
public class GObjPool<T>(RectTransform parent, T template, int num) : ComponentClonePool<T>(parent, template, num)
    where T : Component;
