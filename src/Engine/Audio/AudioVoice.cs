namespace Engine;

/// <summary>One playing instance of a clip in an audio backend; the default value is no voice.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static AudioVoice None => default;

    public bool IsNone => Id == 0;
}
