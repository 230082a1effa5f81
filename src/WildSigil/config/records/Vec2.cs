using System.Text.Json;

namespace cfg;

/// <summary>A 2D value of the tutorial screens: a position, an anchor or an offset.</summary>
public sealed class Vec2 : RecordBase, IResolvable
{
    public const int __ID__ = 2662206;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public Vec2(JsonElement node)
    {
        RecordReader.RequireObject(node);
        X = RecordReader.ReadFloat(node, "x");
        Y = RecordReader.ReadFloat(node, "y");
    }

    public Vec2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vec2 DeserializeVec2(JsonElement node) => new(node);

    public float X { get; }

    public float Y { get; }

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Field("X", X)
        .Field("Y", Y)
        .Close();
}
