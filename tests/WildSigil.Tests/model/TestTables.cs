/*
 * Builds configuration tables as JSON text for tests, either from a small hand-written set or from
 * the shipped files. Each row method formats one JSON object and passes it to Add, which collects
 * it under its table's file name and returns the same instance, so calls can be chained. Text is
 * the way out: it joins the rows into an array, after the shipped rows if that file has any.
 * Values go into the JSON unescaped, so strings passed in must not contain quotes or backslashes.
 */
using System.Globalization;
using System.Text;

namespace WildSigil.Tests.Model;

/// <summary>A small set of configuration tables for rule tests: rows are added as JSON objects, missing tables stay empty.</summary>
internal sealed class TestTables
{
    /// <summary>
    /// Ids that tests use to name rows of the standard set; changing one here changes the row and
    /// its uses together, except where a test writes the number out.
    /// </summary>
    public const int StoneCard = 9001;
    public const int RewardAdd30 = 9002;
    public const int UniversalCard = 9003;
    public const int RedSeal = 9004;
    public const int FoilEdition = 9005;
    public const int NegativeEdition = 9007;
    public const int SuitBoss = 1;
    public const int FaceBoss = 2;
    public const int TripleTargetBoss = 3;
    public const int OneHandBoss = 4;
    public const int TwoColoursJoker = 201;
    public const int AllFacesJoker = 202;
    public const int HandsForDiscardsJoker = 203;
    public const int Planet = 301;

    /// <summary>
    /// Table file name to its added rows, each a complete JSON object, in the order they were
    /// added.
    /// </summary>
    private readonly Dictionary<string, List<string>> rows = new(StringComparer.Ordinal);
    /// <summary>
    /// Whole file texts, filled only by Shipped; for a standard set it stays empty and Text builds
    /// each table from rows alone.
    /// </summary>
    private readonly Dictionary<string, string> shippedFiles = new(StringComparer.Ordinal);

    /// <summary>
    /// Three sections of three levels (the third ends its section; level 1002 has the face boss), a full deck with ids
    /// suit × 100 + rank, the enhancements, bosses, jokers, parameter rows and tokens the tests name.
    /// </summary>
    public static TestTables Standard()
    {
        var tables = new TestTables();
        foreach (var suit in new[] { 1, 2, 3, 4 })
        {
            for (var rank = 2; rank <= 14; rank++)
            {
                // Ranks 2 to 10 are worth their number, 11 to 13 are worth 10, and 14 is worth 11.
                var chip = rank <= 10 ? rank : rank == 14 ? 11 : 10;
                // Suit 3, rank 14 becomes id 314. Ranks stay below 100, so ids of different suits
                // cannot collide.
                tables.Card((suit * 100) + rank, rank, suit, chip);
            }
        }

        tables.Buff(StoneCard, "Stone card", slot: 1, scoring: 1, number: 50);
        tables.Buff(RewardAdd30, "Reward card", slot: 1, scoring: 1, number: 30);
        tables.Buff(UniversalCard, "Universal card", slot: 1, scoring: 0, number: 0);
        tables.Buff(RedSeal, "Red wax seal", slot: 2, scoring: 0, number: 0);
        tables.Buff(FoilEdition, "Foil Versions", slot: 3, scoring: 1, number: 50);
        tables.Buff(1005, "Steel card", slot: 1, scoring: 4, number: 2);
        tables.Buff(1006, "Gold card", slot: 1, scoring: 1, number: 3);
        tables.Buff(NegativeEdition, "Negative film Versions", slot: 3, scoring: 0, number: 0, capacityAdd: 1);
        tables.Boss(SuitBoss, "Club Debuff", suit: 2);
        tables.Boss(FaceBoss, "Face Debuff", notScoreCard: 1);
        tables.Boss(TripleTargetBoss, "Wall Debuff", clearanceScore: 3);
        tables.Boss(OneHandBoss, "Needle Debuff", startPlayNum: 1, startDiscardNum: 6, handCardLimit: -2);
        tables.Joker(TwoColoursJoker, "j_two_colours");
        tables.Joker(AllFacesJoker, "j_all_faces");
        tables.Joker(HandsForDiscardsJoker, "j_hands_for_discards");
        tables.Consumable(Planet);
        // Levels of sections 1 and 3 point at row 1, which has one effect; those of section 2
        // point at row 11, which has none.
        tables.Section(1, "[{\"score\":3,\"scoring\":1,\"number\":1}]");
        tables.Section(11, "[]");
        for (var section = 1; section <= 3; section++)
        {
            for (var round = 1; round <= 3; round++)
            {
                // Section 2, round 3 gives 2003. Targets are 300, 600 and 900 by round, and round
                // 2 grants no packs, which tests of a level won without packs rely on.
                var id = (section * 1000) + round;
                tables.Level(id, section, score: 300 * round, endLv: round == 3, debuff: id == 1002 ? FaceBoss : 0,
                    sectionConfig: section == 2 ? 11 : 1, cardNum: round == 2 ? 0 : 2);
            }
        }

        // One pair of chips and multiplier per hand type, in the order of the type numbers, which
        // start at 1: type 3 is the third pair, 24 and 2. Inserting a pair in the middle would
        // renumber all later types.
        int[][] shapes = [[6, 1], [12, 2], [24, 2], [32, 3], [36, 4], [40, 4], [48, 4], [70, 6], [110, 8], [130, 11], [150, 13], [175, 15], [200, 16]];
        for (var shape = 1; shape <= shapes.Length; shape++)
        {
            tables.CardShape(shape, shapes[shape - 1][0], shapes[shape - 1][1], chipReward: 10, multReward: 1);
        }

        tables.Discrete(1001, "[8,5,2,4,3]");
        tables.Discrete(1007, "[5,0,600]");
        tables.Discrete(1009, "[501,502]");
        // These two ids are the gold and stamina tokens of TokenTests.
        tables.Token(101);
        tables.Token(102);
        tables.RewardRange(1);
        tables.RewardRange(2);
        // Pool 1 is the one that Level names by default, so the levels above find their rewards
        // here.
        tables.RewardPool(1, 2, $"[{TwoColoursJoker},{AllFacesJoker},{HandsForDiscardsJoker}]");
        return tables;
    }

    /// <summary>The shipped tables; rows added afterwards join them.</summary>
    public static TestTables Shipped()
    {
        var tables = new TestTables();
        foreach (var file in cfg.Tables.FileNames)
        {
            // A file that cannot be loaded becomes an empty array, so Text can still append rows
            // to it.
            tables.shippedFiles[file] = WildSigil.Tests.Config.ContentFiles.Load(file) ?? "[]";
        }

        return tables;
    }

    public TestTables Card(int id, int size, int suit, int chip) =>
        Add("tbcard", $"{{\"id\":{id},\"name\":\"card_{id}\",\"size\":{size},\"suit\":{suit},\"chip\":{chip},\"spritePath\":\"c{id}\"}}");

    /// <summary>The level-1 row of a hand type; its planet id is 100 + the hand type.</summary>
    public TestTables CardShape(int shape, int chip, int mult, int chipReward, int multReward) =>
        Add("tbcardsharpe", $"{{\"id\":{(shape * 10000) + 1},\"name\":\"shape_{shape}\",\"info\":\"\",\"level\":1,\"shape\":{shape},\"chip\":{chip},\"mult\":{mult}," +
            $"\"ChipReward\":{chipReward},\"MultReward\":{multReward},\"planetId\":{100 + shape},\"ChipRewardNum\":1,\"demoDataFull\":[]}}");

    /// <summary>
    /// The slot is written as buffType. Doubled braces are literal braces in interpolated strings,
    /// so the three at the end are a value's closing brace and one literal pair.
    /// </summary>
    public TestTables Buff(int id, string eventString, int slot, int scoring, int number, float rewardProbability = 0,
        float destroyProbability = 0, int capacityAdd = 0, int score = 1) =>
        Add("tbbuff", $"{{\"id\":{id},\"name\":\"buff_{id}\",\"info\":\"buff_info_{id}\",\"buffType\":{slot},\"layer\":3," +
            $"\"eventString\":\"{eventString}\",\"execute\":{{\"score\":{score},\"scoring\":{scoring},\"number\":{number}}}," +
            $"\"rewardId\":0,\"rewardProbability\":{Real(rewardProbability)},\"destroyProbability\":{Real(destroyProbability)},\"capacityAdd\":{capacityAdd}}}");

    /// <summary>
    /// The two start counts are nullable because 0 is a value of its own: left out, they are
    /// written as JSON null, while the other numbers default to 0.
    /// </summary>
    public TestTables Boss(int id, string eventString, int suit = 0, int notScoreCard = 0, int clearanceScore = 0,
        int? startPlayNum = null, int? startDiscardNum = null, int handCardLimit = 0, int chipMultReduce = 0, int outCardNum = 0, int clearingScore = 0) =>
        Add("tbdebuff", $"{{\"id\":{id},\"name\":\"boss_{id}\",\"info\":\"boss_info_{id}\",\"eventString\":\"{eventString}\",\"suit\":{suit}," +
            $"\"startDiscardNum\":{Optional(startDiscardNum)},\"startPlayNum\":{Optional(startPlayNum)},\"handCardLimit\":{handCardLimit}," +
            $"\"clearingScore\":{clearingScore},\"clearanceScore\":{clearanceScore},\"outCardNum\":{outCardNum},\"notScoreCard\":{notScoreCard},\"chipMultReduce\":{chipMultReduce}}}");

    /// <summary>A joker row; effects are written "score,scoring,number" separated by ";", the info text is its own key.</summary>
    public TestTables Joker(int id, string eventString, int layer = 8, int type = 0, string effects = "", string discrete = "", string? info = null) =>
        Add("tbwildsigil", $"{{\"id\":{id},\"name\":\"joker_{id}\",\"info\":\"{info ?? $"joker_info_{id}"}\",\"quality\":1,\"layer\":{layer},\"type\":{type}," +
            $"\"eventString\":\"{eventString}\",\"execute\":[{Effects(effects)}],\"discreteTable\":[{discrete}]}}");

    /// <summary>
    /// Only the id varies. The last string is not interpolated, so it ends in a single brace;
    /// putting a $ before it would require doubling that brace.
    /// </summary>
    public TestTables Consumable(int id) =>
        Add("tbexpendcard", $"{{\"id\":{id},\"name\":\"expend_{id}\",\"info\":\"expend_info_{id}\",\"expendType\":1,\"eventString\":\"\"," +
            "\"planetId\":0,\"upLevel\":1,\"isUse\":true,\"expendUseType\":6,\"chooseNum\":0,\"buffId\":[],\"rewardNum\":0,\"rewardId\":0," +
            "\"suit\":0,\"destoryNum\":0,\"baseCardType\":0}");

    /// <summary>
    /// The effects are passed as the text of a JSON array and inserted as they are, "[]" for none.
    /// </summary>
    public TestTables Section(int id, string execute) =>
        Add("tbsectionconfig", $"{{\"id\":{id},\"name\":\"section_{id}\",\"info\":\"section_info_{id}\",\"execute\":{execute},\"eventString\":\"\"}}");

    /// <summary>
    /// The flag is spelled out because formatting a C# bool gives True or False, which JSON does
    /// not accept. The card and pool lists are passed as JSON text.
    /// </summary>
    public TestTables Level(int id, int section, int score, bool endLv, int debuff, int sectionConfig, int cardNum, string defaultCard = "[]", string rewardPool = "[1]") =>
        Add("tblevelconfig", $"{{\"id\":{id},\"section\":{section},\"score\":{score},\"endLv\":{(endLv ? "true" : "false")},\"debuff\":{debuff}," +
            $"\"sectionConfig\":{sectionConfig},\"rewardPool\":{rewardPool},\"cardNum\":{cardNum},\"defaultCard\":{defaultCard}}}");

    /// <summary>A reward-pack pool of a kind (<see cref="cfg.ItemType"/> value) offering the ids given as a JSON list.</summary>
    public TestTables RewardPool(int id, int rewardType, string rewards) =>
        Add("tbrewardpoolconfig", $"{{\"id\":{id},\"name\":\"pool_{id}\",\"rewardType\":{rewardType},\"rewards\":{rewards}}}");

    public TestTables Discrete(int id, string data1) =>
        Add("tbdiscreteconfig", $"{{\"id\":{id},\"data1\":{data1},\"data2\":[],\"data3\":[]}}");

    /// <summary>A level-reward-range row; the reward-pack manager fetches rows 1 and 2 when it is made.</summary>
    public TestTables RewardRange(int id) =>
        Add("tblevelrewardrange", $"{{\"id\":{id},\"name\":\"range_{id}\",\"cardProbability\":2000,\"jokerProbability\":2000," +
            "\"planetProbability\":2000,\"tarotProbability\":2000,\"phantomProbability\":2000}");

    public TestTables Token(int id) => Add("tbtokenconfig", $"{{\"id\":{id},\"name\":\"token_{id}\",\"info\":\"\"}}");

    /// <summary>Drops every row of a table whose JSON contains the fragment.</summary>
    public TestTables Without(string file, string fragment)
    {
        // Only rows collected by Add are searched; shipped text stays as it is, and an unknown
        // table is left alone. The fragment is a plain substring: "id":1 also matches id 11 and
        // 1001, so a comma after the number is needed to hit one row.
        if (rows.TryGetValue(file, out var list))
        {
            list.RemoveAll(row => row.Contains(fragment, StringComparison.Ordinal));
        }

        return this;
    }

    /// <summary>The file text for the configuration loader.</summary>
    public string Text(string file)
    {
        var added = rows.GetValueOrDefault(file) ?? [];
        if (shippedFiles.TryGetValue(file, out var shipped))
        {
            // Cuts the closing bracket and the white space around it, so that an empty array ends
            // in "[" and needs no comma. "[{a}]" plus row {b} gives "[{a},{b}]", and "[ ]" plus
            // {b} gives "[{b}]".
            var body = shipped.TrimEnd()[..^1].TrimEnd();
            return added.Count == 0 ? shipped : body + (body.EndsWith('[') ? string.Empty : ",") + string.Join(",", added) + "]";
        }

        var text = new StringBuilder("[");
        text.AppendJoin(",", added);
        return text.Append(']').ToString();
    }

    /// <summary>
    /// "3,1,1;5,4,2" becomes two objects, and an empty text gives none. Each effect needs all three
    /// numbers, since a missing one throws on the index.
    /// </summary>
    private static string Effects(string effects) => string.Join(",", effects.Split(';', StringSplitOptions.RemoveEmptyEntries)
        .Select(effect => effect.Split(','))
        .Select(parts => $"{{\"score\":{parts[0]},\"scoring\":{parts[1]},\"number\":{parts[2]}}}"));

    /// <summary>
    /// The invariant culture keeps the decimal point; under a culture with a decimal comma, 0.5
    /// would become 0,5 and break the JSON.
    /// </summary>
    private static string Real(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Optional(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "null";

    /// <summary>
    /// Ids are not compared, so adding the same id twice leaves two rows; to replace a row, remove
    /// it with Without first.
    /// </summary>
    private TestTables Add(string file, string row)
    {
        if (!rows.TryGetValue(file, out var list))
        {
            list = [];
            rows.Add(file, list);
        }

        list.Add(row);
        return this;
    }
}
