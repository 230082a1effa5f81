namespace ArtKit;

/// <summary>A fault in the art sources: the message names what is wrong so the description can be mended.</summary>
public sealed class ArtException : Exception
{
    public ArtException(string message)
        : base(message)
    {
    }

    public ArtException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public ArtException()
    {
    }
}
