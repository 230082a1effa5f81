/// <summary>
/// The range every count and limit of a run keeps: never below 0, and never past a ceiling far beyond any run, so
/// that no step can overflow it. The save check refuses a record holding a value outside it.
/// </summary>
public static class RunCounters
{
    public const int Ceiling = 1_000_000_000;

    /// <summary>Changes the value by the amount, held within the range.</summary>
    public static void Add(ref int value, long change) => value = (int)Math.Clamp(value + change, 0, Ceiling);

    public static bool InRange(int value) => value is >= 0 and <= Ceiling;
}
