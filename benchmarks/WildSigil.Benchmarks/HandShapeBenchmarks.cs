/*
 * Measures hand detection by running the card manager over eight prepared selections in each
 * invocation. Setup starts the host, loads the tables and the battle manager, then turns the card
 * ids into card views, so both benchmarks only loop over ready lists. Detect writes into one flags
 * array and one scoreboard shared by all selections, while ReadSelection refills a single list as
 * the baseline.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace WildSigil.Benchmarks;

/// <summary>
/// Hand-type detection of five-card selections, one of each common shape, over the shipped tables. The floor is the
/// least any detection does: reading the five selected cards into the evaluated list.
/// </summary>
[MemoryDiagnoser]
public class HandShapeBenchmarks
{
    /// <summary>
    /// Must equal the number of rows in Hands: BenchmarkDotNet divides the time of an invocation by
    /// it, so a row added without raising it would inflate the figure per selection.
    /// </summary>
    private const int Selections = 8;

    /// <summary>
    /// The hundreds give the suit and the rest the rank: 109, 209, 309, 105 and 205 are three nines
    /// and two fives, a full house.
    /// </summary>
    private static readonly int[][] Hands =
    [
        [109, 209, 309, 105, 205],
        [309, 310, 311, 312, 313],
        [113, 209, 309, 405, 105],
        [102, 205, 309, 411, 113],
        [202, 205, 209, 211, 213],
        [114, 202, 303, 404, 105],
        [109, 209, 309, 409, 105],
        [113, 213, 309, 405, 102],
    ];

    private readonly int[] flags = new int[16];
    private readonly Dictionary<cfg.cardShapeType, List<CardItem>> scoreboard = [];
    private readonly List<CardItem> evaluated = new(5);
    private List<CardItem>[] selections = [];
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        ConfigController.Instance.Init();
        BattleManager.Instance.Init();
        // Gives every shape its own list before the first detection. The loop counts through the
        // enum, so it relies on HighCard to RoyalFlush having consecutive values.
        for (var type = cfg.cardShapeType.HighCard; type <= cfg.cardShapeType.RoyalFlush; type++)
        {
            scoreboard[type] = new List<CardItem>(5);
        }

        selections = [.. Hands.Select(ids => ids.Select(View).ToList())];
        // Runs after the selections are filled, so one full detection pass, with its first-call
        // work, happens outside the measurement.
        Detect();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Selections)]
    public int ReadSelection()
    {
        var total = 0;
        foreach (var selection in selections)
        {
            evaluated.Clear();
            foreach (var card in selection)
            {
                if (!card.cardData.IsStone())
                {
                    evaluated.Add(card);
                }
            }

            total += evaluated.Count;
        }

        // Returning the sum keeps the JIT from dropping the loop as dead code.
        return total;
    }

    [Benchmark(OperationsPerInvoke = Selections)]
    public cfg.cardShapeType Detect()
    {
        var cards = CardManager.Instance;
        foreach (var selection in selections)
        {
            cards.ReFreshHandShape(flags, selection, scoreboard);
        }

        return BattleManager.Instance.handType;
    }

    private static CardItem View(int cardId)
    {
        var view = SceneObject.CreateDetached("card").AddComponent<CardItem>();
        view.cardData = CardManager.GetCardData(cardId);
        return view;
    }
}
