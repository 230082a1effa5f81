namespace SoundSynth.Specs;

/// <summary>A sound description that cannot be read or makes no sense; the message names the file and the place.</summary>
public sealed class SoundSpecException : Exception
{
    public SoundSpecException(string message)
        : base(message)
    {
    }

    public SoundSpecException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public SoundSpecException()
    {
    }
}
