/// <summary>
/// Real to 32-bit integer the way the rules state it, written out because the runtime saturates: not a number
/// gives 0, an infinity the smallest integer, a finite value beyond the range the nearest bound.
/// </summary>
public static class FloatConversion
{
    public static int ToInt32(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }

        if (float.IsInfinity(value) || value < int.MinValue)
        {
            return int.MinValue;
        }

        return value >= 2147483648f ? int.MaxValue : (int)value;
    }
}
