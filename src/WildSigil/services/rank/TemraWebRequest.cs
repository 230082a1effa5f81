/// <summary>The outcome of one HTTP exchange with the leaderboard service; the response is already released.</summary>
public sealed class TemraWebRequest
{
    private TemraWebRequest(bool isSuccess, int responseCode, string? text, string? error)
    {
        IsSuccess = isSuccess;
        this.responseCode = responseCode;
        this.text = text;
        this.error = error;
    }

    /// <summary>The exchange happened and the service answered with a success status.</summary>
    public bool IsSuccess { get; }

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public readonly int responseCode;

    /// <summary>The buffered reply body; none when no answer came.</summary>
    public readonly string? text;

    /// <summary>Why the exchange failed; it never quotes the address or the body.</summary>
    public readonly string? error;

    internal static TemraWebRequest Answered(int responseCode, string text, bool isSuccess) => new(isSuccess, responseCode, text, null);

    internal static TemraWebRequest Failed(string error) => new(false, 0, null, error);
}
