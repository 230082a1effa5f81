using Game;

/// <summary>
/// The animation director: the battle screen's three rows and anchors, the timing record, and every visible step of a
/// level as an awaitable routine that waits in scaled game time. The routines edit only the view lists handed to them.
/// </summary>
public sealed partial class AnimManager : SceneSingleton<AnimManager>
{
    /// <summary>The hand-type row whose level-up is on screen.</summary>
    public static cfg.CardShape? cardShape;

    /// <summary>The hand row; its played list is the played row.</summary>
    public SectorCardComponent? sectorCardCom;
    public SectorCardComponent? sectorJokerCom;
    public SectorCardComponent? sectorExpendCom;

    /// <summary>The deck anchor, where new views appear.</summary>
    public RectTransform? cardTrans;

    /// <summary>The parent of played cards and of a consumable being used.</summary>
    public RectTransform? cardPosRoot;

    public AnimSpeedConfig animSpeedConfig = new();

    /// <summary>Seconds to whole milliseconds, multiplied in single precision and truncated toward zero.</summary>
    public static int SecondToMillSecond(float seconds) => FloatConversion.ToInt32(seconds * 1000f);

    /// <summary>Binds the battle screen's rows; called on every enable of the battle screen.</summary>
    public void InitSectorCardCom(SectorCardComponent sectorCardComTo, SectorCardComponent sectorJokerComTo, SectorCardComponent sectorExpendComTo)
    {
        sectorCardCom = sectorCardComTo;
        sectorJokerCom = sectorJokerComTo;
        sectorExpendCom = sectorExpendComTo;
        sectorCardCom.cardInterval = 106;
        sectorJokerCom.cardInterval = 237;
        sectorExpendCom.cardInterval = 176;
    }

    /// <summary>Puts the hand row's views into the order of the list at once.</summary>
    public void SetCardSort(List<CardItem> handCard)
    {
        ArgumentNullException.ThrowIfNull(handCard);
        var row = RowOf(CardType.Card);
        row._mCardList.Clear();
        foreach (var card in handCard)
        {
            row._mCardList.Add(card.sectorCard);
        }

        row.PlaceCards();
    }

    /// <summary>Returns every view of the hand row to its pool; nothing while there is no row.</summary>
    public void ClearSectorComData()
    {
        if (sectorCardCom != null)
        {
            sectorCardCom.Clear();
        }
    }

    /// <summary>Returns every view of the joker and consumable rows to their pools; nothing while there are no rows.</summary>
    public void ClearSectorData()
    {
        if (sectorJokerCom != null)
        {
            sectorJokerCom.Clear();
        }

        if (sectorExpendCom != null)
        {
            sectorExpendCom.Clear();
        }
    }

    protected override void OnInit()
    {
        animSpeedConfig = new AnimSpeedConfig();
        particleContainer = new BezierParticleContainer();
        particleContainer.InitSet(Transform);
    }

    private static Task Wait(float seconds) => WaitMilliseconds(SecondToMillSecond(seconds));

    private static Task WaitMilliseconds(int milliseconds) =>
        milliseconds > 0 ? GameTask.Delay(milliseconds) : Task.CompletedTask;

    private static void Raise(string eventName) => EventDispatcher.Instance.TriggerEvent(eventName);

    /// <summary>The row of a card kind; the battle screen binds the rows before any card moves.</summary>
    private SectorCardComponent RowOf(CardType cardType)
    {
        var row = cardType switch
        {
            CardType.Card => sectorCardCom,
            CardType.Joker => sectorJokerCom,
            CardType.Expand => sectorExpendCom,
            _ => null,
        };
        return row != null ? row : throw new InvalidOperationException("No " + cardType + " row is bound: the battle screen binds the rows when it shows.");
    }

    /// <summary>How long a view of the kind takes to burn away.</summary>
    private float BurnSeconds(CardType cardType) =>
        cardType == CardType.Card ? animSpeedConfig.cardDissolveSpeed : animSpeedConfig.giveupNoCardSpeed;

    private RectTransform PlayedCardsAnchor =>
        cardPosRoot != null ? cardPosRoot : throw new InvalidOperationException("No played-cards anchor: the battle screen sets it when it is created.");
}
