using cfg;

namespace WildSigil.Tests.Config;

/// <summary>The shipped tables, loaded once for the content checks.</summary>
internal static class ShippedContent
{
    private static readonly Lazy<Tables> Loaded = new(ContentFiles.LoadTables);

    public static Tables Tables => Loaded.Value;

    /// <summary>Reward kinds that a grant actually hands out.</summary>
    public static bool IsGrantable(ItemType kind) => kind is ItemType.Card or ItemType.Joker or ItemType.ExpendCard;

    /// <summary>Whether the id names a row of the table that holds entries of that reward or pool kind.</summary>
    public static bool Exists(ItemType kind, int id) => kind switch
    {
        ItemType.Card => Tables.TbCard.GetOrDefault(id) is not null,
        ItemType.Joker => Tables.TbWildsigil.GetOrDefault(id) is not null,
        ItemType.ExpendCard => Tables.TbExpendCard.GetOrDefault(id) is not null,
        ItemType.Planet => Tables.TbExpendCard.GetOrDefault(id)?.ExpendType == ExpendCardType.Planet,
        ItemType.Tarot => Tables.TbExpendCard.GetOrDefault(id)?.ExpendType == ExpendCardType.Tarot,
        ItemType.Phantom => Tables.TbExpendCard.GetOrDefault(id)?.ExpendType == ExpendCardType.Phantom,
        ItemType.Buff => Tables.TbBuff.GetOrDefault(id) is not null,
        _ => false,
    };

    /// <summary>Collects every broken rule so a failing check lists them all at once.</summary>
    public sealed class Faults
    {
        private readonly List<string> faults = [];

        public void Check(bool holds, string fault)
        {
            if (!holds)
            {
                faults.Add(fault);
            }
        }

        public void AssertNone() => Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
