using System.Globalization;

/// <summary>One remote-configuration value as text; reading it as a bool or an integer fails when the text is neither.</summary>
public readonly record struct RemoteConfigValue(string? Text)
{
    /// <summary>"true" or "1" read as true, "false" or "0" as false (any case); anything else, or no value, throws.</summary>
    public bool BooleanValue => Text?.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException("The value is not a bool."),
    };

    /// <summary>The value as a 64-bit integer; a value that is not one, or no value, throws.</summary>
    public long LongValue => Text is null
        ? throw new FormatException("There is no value.")
        : long.Parse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
