using Game;

/// <summary>
/// The jokers the player holds: slots, lookups by id or key, passive jokers applied on entry and taken back on exit,
/// and whether a joker fires when a phase asks.
/// </summary>
public sealed partial class JokerManager : Singleton<JokerManager>
{
    private const string NegativeEdition = "Negative film Versions";
    private const string EmptySlotsJoker = "j_empty_slots";

    /// <summary>The held jokers in the order they arrived; the acting order is the order of their views.</summary>
    public List<JokerData> jokerDatas = [];

    /// <summary>A new joker of that row, without edition; not added.</summary>
    public static JokerData GetJokerData(int id) => new(ConfigController.Instance.GetWildsigilId(id), null);

    public List<JokerData> GetJokerDatas() => jokerDatas;

    /// <summary>A joker slot is free.</summary>
    public bool IsJokerAdd() => GamePropertyDataManager.Instance.GetJokerMaxCount() - jokerDatas.Count > 0;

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

    /// <summary>Free slots, with every held stencil joker counting as a free slot itself.</summary>
    public int GetEmptyMouldJokerValue()
    {
        var value = GamePropertyDataManager.Instance.GetJokerMaxCount() - jokerDatas.Count;
        foreach (var joker in jokerDatas)
        {
            if (joker.GetEventString() == EmptySlotsJoker)
            {
                value++;
            }
        }

        return value;
    }

    /// <summary>Holds the joker; a passive joker taken now applies its effects (a restored one already has them).</summary>
    public void AddJokerData(JokerData data, bool Istake)
    {
        jokerDatas.Add(data);
        if (Istake)
        {
            AddTriggerRules(data);
        }

        AfterHeldJokersChanged(data);
    }

    public void AddTriggerRules(JokerData data)
    {
        if (data.wildsigil.Type == cfg.jokerTrigger.Reward)
        {
            ExecutiveRule(data);
        }
    }

    /// <summary>Lets the joker go; a passive joker's effects are taken back, however it was added.</summary>
    public void RemoveJokerData(JokerData data)
    {
        jokerDatas.Remove(data);
        RemoveTriggerRules(data);
        AfterHeldJokersChanged(data);
    }

    public void RemoveTriggerRules(JokerData data)
    {
        if (data.wildsigil.Type == cfg.jokerTrigger.Reward)
        {
            Recycle(data);
        }
    }

    /// <summary>Empties the list without taking any effect back: the run state rebuilds the limits at the same time.</summary>
    public void Clear() => jokerDatas.Clear();

    /// <summary>A held joker has this key.</summary>
    public bool IsActive(string eventString)
    {
        foreach (var joker in jokerDatas)
        {
            if (joker.GetEventString() == eventString)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A held joker has this row id.</summary>
    public bool IsActive(int Id) => jokerDatas.Exists(joker => joker.GetId() == Id);

    /// <summary>The first held joker with this key, or none.</summary>
    public JokerData? GetJokerDataEventString(string eventString) => jokerDatas.Find(joker => joker.GetEventString() == eventString);

    /// <summary>Suit and face answers change with these jokers, so the hand redraws; the screen recounts the jokers.</summary>
    private static void AfterHeldJokersChanged(JokerData data)
    {
        if (data.GetEventString() is "j_two_colours" or "j_all_faces")
        {
            foreach (var card in BattleManager.Instance.handCard)
            {
                card.RefreshData();
            }
        }

        EventDispatcher.Instance.TriggerEvent(EventName.UIJokerNum);
    }
}
