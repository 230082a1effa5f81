/// <summary>What presents a stand-in ad on the screen.</summary>
public interface IAdPlaceholder
{
    /// <summary>Starts presenting the ad; false when it cannot be presented now.</summary>
    bool Open(AdPlaceholderRequest request);
}
