using Engine;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Battle;

/// <summary>
/// An open level of the test tables on which selections are evaluated. Cards are written as rank and suit letter
/// ("13S" the king of spades, "14H" the ace of hearts), with "s" for a Stone card and "u" for a Universal card.
/// </summary>
internal sealed class HandShapeFixture : IDisposable
{
    private const int JokerId = 299;
    private readonly GameTestContext game;

    public HandShapeFixture(string jokerKey, TestTables? tables = null)
    {
        tables ??= TestTables.Standard();
        if (jokerKey.Length > 0)
        {
            tables.Joker(JokerId, jokerKey);
        }

        game = new GameTestContext(tables);
        game.OpenLevel(1001);
        BattleManager.Instance.IsOpen = true;
        if (jokerKey.Length > 0)
        {
            JokerManager.Instance.jokerDatas.Add(JokerManager.GetJokerData(JokerId));
        }
    }

    public static string Names(IEnumerable<CardItem> cards) => string.Join(" ", cards.Select(Name));

    public void Evaluate(string selection)
    {
        var battle = BattleManager.Instance;
        battle.checkeCard.Clear();
        battle.checkeCard.AddRange(selection.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(View));
        battle.ReFreshHandShape();
    }

    /// <summary>One view per card of the standard deck, in card-table order.</summary>
    public List<CardItem> FullDeck() => [.. ConfigController.Instance.tbCard.DataList.Select(row => View(CardManager.GetCardData(row.Id)))];

    public void Dispose() => game.Dispose();

    private static CardItem View(string text)
    {
        var mark = char.IsLetter(text[^1]) && char.IsLower(text[^1]) ? text[^1] : ' ';
        var core = mark == ' ' ? text : text[..^1];
        var suit = "SHCD".IndexOf(core[^1], StringComparison.Ordinal) + 1;
        var rank = int.Parse(core[..^1], System.Globalization.CultureInfo.InvariantCulture);
        var booster = mark switch
        {
            's' => BuffManager.GetBuffData(TestTables.StoneCard),
            'u' => BuffManager.GetBuffData(TestTables.UniversalCard),
            _ => null,
        };
        return View(CardManager.GetCardData((suit * 100) + rank, booster));
    }

    private static CardItem View(CardData card)
    {
        var view = SceneObject.CreateDetached(card.card.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).AddComponent<CardItem>();
        view.cardData = card;
        return view;
    }

    private static string Name(CardItem view)
    {
        var card = view.cardData;
        var text = card.GetSize().ToString(System.Globalization.CultureInfo.InvariantCulture) + "SHCD"[(int)card.GetCardType() - 1];
        return card.IsStone() ? text + "s" : card.IsBoosterBuffEquals("Universal card") ? text + "u" : text;
    }
}
