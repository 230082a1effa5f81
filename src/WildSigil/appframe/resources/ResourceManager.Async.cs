using System.Collections;

namespace Game;

/// <summary>Loads spread over frames: a request finishes on the frame after it starts, reporting its progress and its asset.</summary>
public sealed partial class ResourceManager
{
    public void LoadAsync<T>(string? path, Action<T?>? onFinish)
        where T : class => LoadAsync(path, onFinish, null);

    /// <summary>A cached asset is handed over at once; otherwise the callbacks join the path's load in progress (started when absent).</summary>
    public void LoadAsync<T>(string? path, Action<T?>? onFinish, Action<float>? onProgress)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            onFinish?.Invoke(null);
            return;
        }

        if (TryGetCached(path, out var cached))
        {
            onFinish?.Invoke(cached as T);
            return;
        }

        var isNew = !m_LoadingAssetDic.TryGetValue(path, out var info);
        info ??= m_LoadingAssetDic[path] = new AssetLoadInfo(path);
        if (onFinish is not null)
        {
            info.m_OnFinish += asset => onFinish(asset as T);
        }

        if (onProgress is not null)
        {
            info.m_OnProgress += onProgress;
        }

        if (isNew)
        {
            StartRoutine(RunLoad<T>(info));
        }
    }

    public void LoadMultiAsync<T>(IReadOnlyDictionary<string, Action<T?>?>? loadInfo, Action? onAllFinish)
        where T : class => LoadMultiAsync(loadInfo, onAllFinish, null);

    /// <summary>Loads every path of the map as a T, each finish running its own callback; then the callback of all.</summary>
    public void LoadMultiAsync<T>(IReadOnlyDictionary<string, Action<T?>?>? loadInfo, Action? onAllFinish, Action<float>? onTotalProgress)
        where T : class
    {
        if (loadInfo is null || loadInfo.Count == 0)
        {
            return;
        }

        new MultiAssetLoader(this, [.. loadInfo.Keys]).Start(loadInfo, onAllFinish, onTotalProgress);
    }

    private IEnumerator RunLoad<T>(AssetLoadInfo info)
        where T : class
    {
        info.m_OnProgress?.Invoke(0);
        yield return null;
        if (info.m_IsAbort)
        {
            yield break;
        }

        info.m_Asset = Load<T>(info.m_Path);
        info.m_LoadProgress = 1;
        info.m_OnProgress?.Invoke(1);
        m_LoadingAssetDic.Remove(info.m_Path);
        info.m_OnFinish?.Invoke(info.m_Asset);
    }

    /// <summary>One asynchronous load and its combined callbacks.</summary>
    public sealed class AssetLoadInfo(string path)
    {
        public readonly string m_Path = path;
        public object? m_Asset;
        public float m_LoadProgress;
        public bool m_IsAbort;
        public Action<object?>? m_OnFinish;
        public Action<float>? m_OnProgress;
    }

    /// <summary>How far one path of a multiple load is.</summary>
    public sealed class AssetLoadingInfo(string path)
    {
        public readonly string path = path;
        public bool isFinished;
        public float progress;
    }

    /// <summary>Several paths loaded together, with the mean progress of all of them.</summary>
    public sealed class MultiAssetLoader(ResourceManager mono, string[] paths)
    {
        public readonly ResourceManager m_Mono = mono;
        public readonly string[] m_Paths = paths;
        public readonly Dictionary<string, AssetLoadingInfo> m_FinishedDic = new(StringComparer.Ordinal);
        public bool m_IsAllFinish;
        public float m_TotalProgress;

        public void Start<T>(IReadOnlyDictionary<string, Action<T?>?> loadInfo, Action? onAllFinish, Action<float>? onTotalProgress)
            where T : class
        {
            foreach (var path in m_Paths)
            {
                var entry = new AssetLoadingInfo(path);
                m_FinishedDic[path] = entry;
                var own = loadInfo[path];
                m_Mono.LoadAsync<T>(
                    path,
                    asset =>
                    {
                        own?.Invoke(asset);
                        entry.isFinished = true;
                    },
                    progress =>
                    {
                        entry.progress = progress;
                        m_TotalProgress = m_FinishedDic.Values.Sum(static e => e.progress) / m_Paths.Length;
                        onTotalProgress?.Invoke(m_TotalProgress);
                    });
            }

            m_Mono.StartRoutine(WaitForAll(onAllFinish));
        }

        private IEnumerator WaitForAll(Action? onAllFinish)
        {
            while (!m_FinishedDic.Values.All(static e => e.isFinished))
            {
                yield return null;
            }

            m_IsAllFinish = true;
            onAllFinish?.Invoke();
        }
    }
}
