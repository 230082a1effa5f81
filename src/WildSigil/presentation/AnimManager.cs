using Game;
using Game.UI;

/// <summary>
/// The animation director: the battle screen's three rows and anchors, the timing record, the dissolve materials, and
/// every visible step of a level or a reward screen as an awaitable routine in scaled game time. The routines change
/// only the view lists handed to them (and, in the level-up show, a hand type's level); data changes that belong at a
/// precise moment are passed in as callbacks. A routine that meets a missing row, view or window logs it and ends.
/// </summary>
public sealed partial class AnimManager : SceneSingleton<AnimManager>
{
    /// <summary>The dissolve amount of the card materials: 0 intact, 1 burnt away.</summary>
    public const string BurnAmount = "_BurnAmount";

    /// <summary>The hand-type row whose level-up is on screen.</summary>
    public static cfg.CardShape? cardShape;

    static AnimManager() => StaticState.Join(ResetStatics);

    /// <summary>The hand row; its played list is the played row.</summary>
    public SectorCardComponent? sectorCardCom;
    public SectorCardComponent? sectorJokerCom;
    public SectorCardComponent? sectorExpendCom;

    /// <summary>The deck anchor, where new views appear.</summary>
    public RectTransform? cardTrans;

    /// <summary>The parent of played cards and of a consumable being used.</summary>
    public RectTransform? cardPosRoot;

    public AnimSpeedConfig animSpeedConfig = new();

    /// <summary>The score-particle container, set up at the director's start.</summary>
    public BezierParticleContainer? particleContainer;

    /// <summary>Reusable dissolve materials, oldest first; none is ever destroyed.</summary>
    public readonly Queue<Material> dissolveMatPool = new();

    [NonCloned]
    private Material? dissolveTemplate;

    /// <summary>Seconds to whole milliseconds, multiplied in single precision and truncated toward zero.</summary>
    public static int SecondToMillSecond(float second) => FloatConversion.ToInt32(second * 1000f);

    /// <summary>Binds the battle screen's rows (on every enable of the battle screen) and gives each its fan.</summary>
    public void InitSectorCardCom(SectorCardComponent sectorCardComTo, SectorCardComponent sectorJokerComTo, SectorCardComponent sectorExpendComTo)
    {
        ArgumentNullException.ThrowIfNull(sectorCardComTo);
        ArgumentNullException.ThrowIfNull(sectorJokerComTo);
        ArgumentNullException.ThrowIfNull(sectorExpendComTo);
        sectorCardCom = sectorCardComTo;
        sectorJokerCom = sectorJokerComTo;
        sectorExpendCom = sectorExpendComTo;
        sectorCardCom.SetCardSetting(370, 7, 50, 140, 40, 106);
        sectorJokerCom.SetCardSetting(200, 0, 0, 180, 0, 237);
        sectorExpendCom.SetCardSetting(65, 0, 0, 140, 40, 176);
    }

    /// <summary>Returns every view of the hand row to its pool; nothing while there is no row.</summary>
    public void ClearSectorComData()
    {
        if (sectorCardCom != null)
        {
            sectorCardCom.Clear();
        }
    }

    /// <summary>Returns every view of the played row to its pool and empties the row; nothing while there is no row.</summary>
    public void ClearPlayedRow()
    {
        if (sectorCardCom == null)
        {
            return;
        }

        foreach (var card in sectorCardCom._outCardList)
        {
            card.baseCardItem.PutBack();
        }

        sectorCardCom._outCardList.Clear();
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

    /// <summary>Sorts the hand list by the views' own order, adds any view the hand row lacks, and re-lays the row.</summary>
    public void SetCardSort(List<CardItem> handCard)
    {
        ArgumentNullException.ThrowIfNull(handCard);
        if (RowOf(CardType.Card) is not { } row)
        {
            return;
        }

        handCard.Sort(static (a, b) => a.CompareTo(b));
        row.Add(handCard);
        row.SetAllCardSortOnInit();
    }

    /// <summary>The oldest pooled dissolve material, whatever the template; else a new copy of it (of the card dissolve for the default material).</summary>
    public Material PopDissolveMat(Material? dissolveMat)
    {
        if (dissolveMatPool.TryDequeue(out var pooled))
        {
            return pooled;
        }

        return new Material(dissolveMat ?? (dissolveTemplate ??= new Material(Shader.Find(Shader.DissolveName)!)));
    }

    public void PushDissolveMat(Material dissolveMat)
    {
        ArgumentNullException.ThrowIfNull(dissolveMat);
        dissolveMatPool.Enqueue(dissolveMat);
    }

    /// <summary>A developer check of the exit survey at another game speed.</summary>
    public void Test(float timeScale)
    {
        UIManager.Instance.ShowWindow<Panel_QuitGame>();
        Time.TimeScale = timeScale;
    }

    /// <summary>A scaled wait of the seconds, in whole milliseconds.</summary>
    internal static Task Wait(float seconds) => WaitMilliseconds(SecondToMillSecond(seconds));

    /// <summary>A scaled wait of whole milliseconds; none at all for 0 or less.</summary>
    internal static Task WaitMilliseconds(int milliseconds) => milliseconds > 0 ? GameTask.Delay(milliseconds) : Task.CompletedTask;

    /// <summary>Logs what a routine needed and did not get; true when it is missing, so the routine ends.</summary>
    internal static bool IsMissing(object? thing, string what)
    {
        if (thing is not null && (thing is not Component component || component != null))
        {
            return false;
        }

        TemraDebug.LogError("AnimManager: " + what + " is missing; the animation ends.");
        return true;
    }

    protected override void OnInit()
    {
        animSpeedConfig = new AnimSpeedConfig();
        particleContainer = new BezierParticleContainer();
        particleContainer.InitSet(Transform);
    }

    private static void Raise(string eventName) => EventDispatcher.Instance.TriggerEvent(eventName);

    /// <summary>The row of a card kind, or none (logged) while the battle screen has not bound it.</summary>
    private SectorCardComponent? RowOf(CardType cardType)
    {
        var row = cardType switch
        {
            CardType.Card => sectorCardCom,
            CardType.Joker => sectorJokerCom,
            CardType.Expand => sectorExpendCom,
            _ => null,
        };
        return IsMissing(row, "the " + cardType + " row") ? null : row;
    }

    private static void ResetStatics()
    {
        cardShape = null;
    }
}
