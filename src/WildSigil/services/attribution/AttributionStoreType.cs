/// <summary>The app store an install is attributed to.</summary>
public enum AttributionStoreType
{
    GooglePlay = 0,
}
