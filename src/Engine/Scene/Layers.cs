namespace Engine;

/// <summary>The named object layers: "Default" is 0 and "UI" is 5, the two the game's templates use.</summary>
public static class Layers
{
    public const int Default = 0;

    public const int UI = 5;

    /// <summary>The layer number of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string? name) => name switch
    {
        "Default" => Default,
        "UI" => UI,
        _ => -1,
    };
}
