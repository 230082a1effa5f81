namespace WildSigil.Tests.Services.Ads;

/// <summary>Takes the stand-in SDK's ads instead of the window; the test decides how each ad is watched and closed.</summary>
internal sealed class FakeAdPlaceholder : IAdPlaceholder
{
    public List<AdPlaceholderRequest> Opened { get; } = [];

    public bool Accepts { get; set; } = true;

    public AdPlaceholderRequest Last => Opened[^1];

    public bool Open(AdPlaceholderRequest request)
    {
        if (!Accepts)
        {
            return false;
        }

        Opened.Add(request);
        request.Displayed();
        return true;
    }
}
