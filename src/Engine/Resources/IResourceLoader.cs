namespace Engine;

/// <summary>Makes one type of resource from its path; null when there is no such resource. Registered per type on a <see cref="ResourceStore"/>.</summary>
public interface IResourceLoader<out T>
    where T : class
{
    T? Load(string path, AssetFolder assets);
}
