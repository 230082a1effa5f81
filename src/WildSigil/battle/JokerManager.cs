using Game;

/// <summary>The jokers the player holds, and the lookups other rules make of them.</summary>
public sealed class JokerManager : Singleton<JokerManager>
{
    private const string NegativeEdition = "Negative film Versions";

    /// <summary>The held jokers in the order they arrived.</summary>
    public List<JokerData> jokerDatas = [];

    /// <summary>Empties the list without taking any effect back.</summary>
    public void Clear() => jokerDatas.Clear();

    /// <summary>A held joker has this key.</summary>
    public bool IsActive(string eventString) => jokerDatas.Exists(joker => joker.GetEventString() == eventString);

    /// <summary>The extra joker slots of held jokers whose edition is the negative edition.</summary>
    public int GetJokerCapacityAdd()
    {
        var extra = 0;
        foreach (var joker in jokerDatas)
        {
            if (joker.IsVersionsBuffEquals(NegativeEdition))
            {
                extra = unchecked(extra + joker.VersionsBuff!.buff!.CapacityAdd);
            }
        }

        return extra;
    }
}
