namespace Engine;

/// <summary>The user folders cannot be found or made; the message says why, for the player.</summary>
public sealed class UserFoldersUnavailableException : Exception
{
    public UserFoldersUnavailableException()
    {
    }

    public UserFoldersUnavailableException(string message)
        : base(message)
    {
    }

    public UserFoldersUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
