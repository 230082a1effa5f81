using Game;

/// <summary>The reward packs of a won level.</summary>
public sealed class PropManager : Singleton<PropManager>
{
    /// <summary>The reward screen is open; meanwhile every playing card counts as valid.</summary>
    public bool IsOpenRewardWindow;

    /// <summary>Rewards the developer console added to the open pack, in the order added.</summary>
    public readonly List<BaseCardData> editorRewardDatas = [];

    /// <summary>The developer console's addition to the open pack.</summary>
    public void AddRewardCardByEditor(BaseCardData data)
    {
        if (IsOpenRewardWindow)
        {
            editorRewardDatas.Add(data);
        }
    }
}
