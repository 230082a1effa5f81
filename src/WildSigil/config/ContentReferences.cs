using System.Globalization;

namespace cfg;

/// <summary>
/// Ids in one row that the game later fetches from another table with a failing lookup. A dangling one would load and
/// then stop the game when the level, the pack or the guide is reached, so the load refuses it and names the file,
/// the row and the field. A level's reward pools are not among them: a missing pool only costs that pack.
/// </summary>
internal static class ContentReferences
{
    /// <exception cref="ConfigLoadException">A row names an id its target table does not hold.</exception>
    public static void Check(Tables tables)
    {
        CheckLevels(tables);
        CheckOffers("tbrewardpoolconfig", tables.TbRewardPoolConfig.DataList, row => (row.RewardType, row.Rewards), tables);
        CheckOffers("tbrewardconfig", tables.TbRewardConfig.DataList, row => (row.RewardType, row.Rewards), tables);
        CheckGuides(tables);
    }

    private static void CheckLevels(Tables tables)
    {
        var levels = tables.TbLevelConfig.DataList;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            foreach (var card in level.DefaultCard)
            {
                Require(tables.TbCard.GetOrDefault(card), "tblevelconfig", i, "defaultCard", "card", card);
            }

            if (level.Debuff != 0)
            {
                Require(tables.TbDeBuff.GetOrDefault(level.Debuff), "tblevelconfig", i, "debuff", "boss rule", level.Debuff);
            }
        }
    }

    private static void CheckOffers<T>(string file, IReadOnlyList<T> rows, Func<T, (ItemType Kind, IReadOnlyList<int> Ids)> offers, Tables tables)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var (kind, ids) = offers(rows[i]);
            if (OfferedTable(kind) is not var (target, holds))
            {
                continue;
            }

            foreach (var id in ids)
            {
                if (!holds(tables, id))
                {
                    Fail(file, i, "rewards", target, id);
                }
            }
        }
    }

    /// <summary>The table an offer of that kind is built from; none for the kinds no offer is built of.</summary>
    private static (string Kind, Func<Tables, int, bool> Holds)? OfferedTable(ItemType kind) => kind switch
    {
        ItemType.Card => ("card", static (tables, id) => tables.TbCard.GetOrDefault(id) is not null),
        ItemType.Joker => ("joker", static (tables, id) => tables.TbWildsigil.GetOrDefault(id) is not null),
        ItemType.ExpendCard or ItemType.Planet or ItemType.Tarot or ItemType.Phantom =>
            ("consumable", static (tables, id) => tables.TbExpendCard.GetOrDefault(id) is not null),
        ItemType.Buff => ("enhancement", static (tables, id) => tables.TbBuff.GetOrDefault(id) is not null),
        _ => null,
    };

    private static void CheckGuides(Tables tables)
    {
        var guides = tables.TbGuideConfig;
        var steps = tables.TbGuideStepConfig;
        for (var i = 0; i < guides.DataList.Count; i++)
        {
            var guide = guides.DataList[i];
            Require(steps.GetOrDefault(guide.StartStep), "tbguideconfig", i, "startStep", "guide step", guide.StartStep);
            if (guide.Nextguide != 0)
            {
                Require(guides.GetOrDefault(guide.Nextguide), "tbguideconfig", i, "nextguide", "guide", guide.Nextguide);
            }
        }

        for (var i = 0; i < steps.DataList.Count; i++)
        {
            var step = steps.DataList[i];
            Require(guides.GetOrDefault(step.GuideId), "tbguidestepconfig", i, "guideId", "guide", step.GuideId);
            if (step.NextStep != 0)
            {
                Require(steps.GetOrDefault(step.NextStep), "tbguidestepconfig", i, "nextStep", "guide step", step.NextStep);
            }
        }
    }

    private static void Require(object? target, string file, int index, string field, string kind, int id)
    {
        if (target is null)
        {
            Fail(file, index, field, kind, id);
        }
    }

    private static void Fail(string file, int index, string field, string kind, int id) =>
        throw new ConfigLoadException(file, index + 1, field, "names " + kind + " " + id.ToString(CultureInfo.InvariantCulture) + ", which no row holds");
}
