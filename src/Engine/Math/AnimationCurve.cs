namespace Engine;

/// <summary>A curve through keys (time, value), straight between keys and level beyond the first and the last.</summary>
public sealed class AnimationCurve
{
    private readonly List<(float Time, float Value)> keys = [];

    public AnimationCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var key in keys)
        {
            AddKey(key.Time, key.Value);
        }
    }

    public int Length => keys.Count;

    /// <summary>Adds a key in time order (a key at an existing time is placed after it).</summary>
    public void AddKey(float time, float value)
    {
        var index = keys.FindLastIndex(k => k.Time <= time) + 1;
        keys.Insert(index, (time, value));
    }

    /// <summary>The curve's value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (time <= t1)
            {
                var (t0, v0) = keys[i - 1];
                return t1 <= t0 ? v1 : v0 + ((v1 - v0) * (time - t0) / (t1 - t0));
            }
        }

        return keys[^1].Value;
    }
}
