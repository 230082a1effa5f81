/// <summary>The second ad layer's wait before a reload: 2 to the power of the failures so far, at most 64 seconds.</summary>
internal static class AdtRetry
{
    private const int LongestExponent = 6;

    public static double Seconds(int retryAttempt) => Math.Pow(2, Math.Min(LongestExponent, retryAttempt));
}
