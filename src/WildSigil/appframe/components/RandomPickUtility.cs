using System.Numerics;
using Game;
using Game.UI;

/// <summary>
/// Draws from an integer range without repetition: every value once in each run of as many draws as the range holds,
/// in random order, then the pool refills. The draw state is shared by the process.
/// </summary>
public sealed class RandomPickUtility : SceneSingleton<RandomPickUtility>
{
    private static readonly List<int> randomList = [];
    private static int curRandCount;
    private static int curRandMin;
    private static int curRandMax;

    static RandomPickUtility() => StaticState.Join(ResetStatics);

    /// <summary>Fills the pool with min to max; bounds given the wrong way round are swapped, so the pool is never empty.</summary>
    public static void InitRandomList(int min, int max)
    {
        if (min > max)
        {
            (min, max) = (max, min);
        }

        randomList.Clear();
        curRandCount = 0;
        curRandMin = min;
        curRandMax = max;
        for (var value = min; value <= max; value++)
        {
            randomList.Add(value);
        }
    }

    public static int RandomNoRepeat()
    {
        var random = new RandomGenerator(Guid.NewGuid().GetHashCode());
        var taken = curRandCount++;
        if (taken >= randomList.Count)
        {
            InitRandomList(curRandMin, curRandMax);
            curRandCount = 1;
        }

        var last = randomList.Count - curRandCount;
        var index = random.Range(0, last + 1);
        var result = randomList[index];
        randomList[index] = randomList[last];
        return result;
    }

    /// <summary>The size of the window manager's canvas root in canvas units.</summary>
    public static Vector2 GetScreenRealSize() => UIManager.InstanceNotAutoCreate.OrNull()?.CanvasParent.Size ?? Vector2.Zero;

    /// <summary>Forgets the pool, as at process start.</summary>
    private static void ResetStatics()
    {
        randomList.Clear();
        curRandCount = curRandMin = curRandMax = 0;
    }

    protected override void OnInit()
    {
    }
}
