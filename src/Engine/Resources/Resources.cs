namespace Engine;

/// <summary>The game's resource store, reachable from anywhere; unless the host binds one, it reads the located asset folder.</summary>
public static class Resources
{
    private static ResourceStore? store;

    public static ResourceStore Store
    {
        get => store ??= new ResourceStore(AssetFolder.Locate());
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static T? Load<T>(string path)
        where T : class => Store.Load<T>(path);

    public static IReadOnlyList<T> LoadAll<T>(string folder)
        where T : class => Store.LoadAll<T>(folder);

    public static void RegisterLoader<T>(IResourceLoader<T> loader)
        where T : class => Store.RegisterLoader(loader);
}
