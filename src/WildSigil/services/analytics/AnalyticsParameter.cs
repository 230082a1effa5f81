/// <summary>One typed parameter of an analytics event: an integer, a real or a text.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="long"/>, a <see cref="double"/> or a <see cref="string"/>.</summary>
    public object Value { get; }

    public static AnalyticsParameter Integer(string name, long value) => new(name, value);

    public static AnalyticsParameter Real(string name, double value) => new(name, value);

    public static AnalyticsParameter Text(string name, string value) => new(name, value);
}
