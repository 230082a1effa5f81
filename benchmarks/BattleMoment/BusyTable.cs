using Engine;
using Game.UI;

namespace BattleMoment;

/// <summary>
/// The busiest battle moment: a full hand of 8, 5 jokers and 2 consumables on the battle screen, all floating; every
/// cycle a joker's score pop-up shakes it, a consumable burns away, and the hand is re-sorted so the fan lays out anew.
/// Between cycles (outside the measured frames) the burnt consumable is dealt again.
/// </summary>
internal sealed class BusyTable
{
    private static readonly int[] HandCards = [114, 213, 312, 411, 110, 209, 308, 407];
    private static readonly int[] Jokers = [1001, 1002, 1003, 1004, 1005];
    private static readonly int[] Consumables = [101, 202];

    private readonly Action<double> runFor;
    private int cycle;

    private BusyTable(Action<double> runFor) => this.runFor = runFor;

    /// <summary>Opens level 1001 on the battle screen and deals the table; the runner steps frames for that many seconds of game time.</summary>
    public static BusyTable Open(Action<double> runFor, string userRoot)
    {
        var folders = UserFolders.Under(userRoot);
        UserStorage.Install(folders);
        AnalyticsSdk.Install(folders);
        Game.GameTemplates.RegisterAll();
        ConfigController.Instance.Init();
        GlobalDataManager.Instance.Init();
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);
        _ = UIManager.Instance;
        GamePropertyDataManager.Instance.InitData(LevelOpenType.New, 1001);
        BattleHelper.GetWindow();
        var table = new BusyTable(runFor);
        table.Deal();
        return table;
    }

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>Starts one busy moment: the pop-up with its shake, the burn and the fan's re-lay, all at once.</summary>
    public void StartMoment()
    {
        var joker = Battle.handJoker[cycle % Battle.handJoker.Count];
        CardEffectAnim.sectorTarget = joker.sectorCard;
        CardEffectAnim.ScoreText = joker.ScoreText;
        CardEffectAnim.info = "<color=#ee5555>x3</color>";
        CardEffectAnim.audioType = AudioType.CrossMultAudio;
        AnimManager.Instance.PlayAnimInfo(null).Forget();
        var burnt = Battle.expendItems[0];
        Battle.RemoveExpendCard(burnt);
        AnimManager.Instance.PlayRemoveCardAnim(CardType.Expand, burnt.sectorCard, true).Forget();
        Battle.handCardSortEnum = cycle % 2 == 0 ? HandCardSort.FlowerColor : HandCardSort.Count;
        AnimManager.Instance.SetCardSort(Battle.handCard);
        cycle++;
    }

    /// <summary>Lets every motion of the moment end and deals the burnt consumable again.</summary>
    public void Restore()
    {
        runFor(1);
        Battle.GetExpendItem(ExpendManager.GetExpendData(Consumables[cycle % Consumables.Length])).Forget();
        runFor(0.5);
    }

    public string Describe() => $"{Battle.handCard.Count} cards, {Battle.handJoker.Count} jokers, {Battle.expendItems.Count} consumables";

    private void Deal()
    {
        foreach (var id in HandCards)
        {
            Battle.GetCardToHand(CardManager.GetCardData(id), true).Forget();
            runFor(0.05);
        }

        foreach (var id in Jokers)
        {
            Battle.GetJokerItem(JokerManager.GetJokerData(id), false).Forget();
            runFor(0.05);
        }

        foreach (var id in Consumables)
        {
            Battle.GetExpendItem(ExpendManager.GetExpendData(id)).Forget();
            runFor(0.05);
        }

        runFor(1);
    }
}
