using System.Numerics;

public partial class Utils
{
    /// <summary>A chance in whole percent: 100 or more always, 0 or less never, else one draw in [1, 101).</summary>
    public static bool LuckDraw(int probability)
    {
        if (probability >= 100)
        {
            return true;
        }

        return probability > 0 && RandomDraws.Global.Range(1, 101) <= probability;
    }

    /// <summary>A chance in [0, 1]: 1 or more always, 0 or less never, else one real draw.</summary>
    public static bool LuckDraw(float probability)
    {
        if (probability >= 1f)
        {
            return true;
        }

        return probability > 0f && RandomDraws.Global.Value() <= probability;
    }

    /// <summary>A chance of numerator / denominator.</summary>
    public static bool LuckDraw(int numerator, int denominator)
    {
        if (numerator >= denominator)
        {
            return true;
        }

        return numerator > 0 && RandomDraws.Global.Range(0, denominator) < numerator;
    }

    /// <summary>True when a real in [0, denominator] is below moleculem.</summary>
    public static bool DrawACard(float moleculem, float denominator) => GetRandom(0f, denominator) < moleculem;

    public static int GetRandom(int max) => RandomDraws.Global.Range(0, max);

    public static float GetRandom(float max) => GetRandom(0f, max);

    public static int GetRandom(int min, int max) => RandomDraws.Global.Range(min, max);

    public static float GetRandom(float min, float max) => min + ((max - min) * RandomDraws.Global.Value());

    /// <summary>x is drawn before y.</summary>
    public static Vector2 GetRandom(Vector2 min, Vector2 max)
    {
        var x = GetRandom(min.X, max.X);
        var y = GetRandom(min.Y, max.Y);
        return new Vector2(x, y);
    }

    /// <summary>
    /// count different texts of the list in random order, drawn with a fresh clock-seeded generator. A text that
    /// occurs more often is more likely to come early. Too few different texts is refused like a bad argument.
    /// </summary>
    public static List<string?>? GetRandomDistinctElements(List<string?>? inputList, int count)
    {
        if (inputList is null || count <= 0 || inputList.Distinct().Count() < count)
        {
            TemraDebug.LogError("输入参数无效");
            return null;
        }

        var random = RandomDraws.NewClockSeeded();
        var remaining = new List<string?>(inputList);
        var result = new List<string?>(count);
        while (result.Count < count)
        {
            var picked = remaining[random.Range(0, remaining.Count)];
            result.Add(picked);
            remaining.RemoveAll(e => e == picked);
        }

        return result;
    }
}
