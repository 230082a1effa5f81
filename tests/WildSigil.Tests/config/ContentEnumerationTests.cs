/*
 * Walks the shipped rows by reflection and reports enumeration values that no member defines. The
 * first test feeds every table's rows to Walk, which descends into nested records and lists and
 * carries a path along for the message. The second test hands Walk a record with a bad number, so
 * a walk that stopped seeing them would not pass unnoticed.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using cfg;

namespace WildSigil.Tests.Config;

/// <summary>
/// The reader keeps an enumeration number that names no member, and the rules then ignore it silently, so the
/// shipped files are checked for such numbers here.
/// </summary>
public class ContentEnumerationTests
{
    [Fact]
    public void Every_enumeration_number_in_the_shipped_files_names_a_member()
    {
        var faults = new ShippedContent.Faults();
        foreach (var table in typeof(Tables).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Every public instance property of Tables must be a table with a DataList of
            // IConfigRow; another kind of property would fail here.
            var rows = (IEnumerable)table.PropertyType.GetProperty("DataList")!.GetValue(table.GetValue(ShippedContent.Tables))!;
            foreach (var row in rows.Cast<IConfigRow>())
            {
                Walk(row, table.Name + " row " + row.Id.ToString(CultureInfo.InvariantCulture), faults);
            }
        }

        faults.AssertNone();
    }

    [Fact]
    public void The_walk_sees_an_enumeration_number_without_a_member()
    {
        var faults = new ShippedContent.Faults();
        // The cast compiles for any number. The bad value sits inside the nested effect, so
        // finding it also proves that Walk descends.
        var effect = new RewardScoreType((ScoreType)42, ScoringType.Add, 5);

        Walk(new Buff(1, "n", "i", BuffCardType.Booster, LayerOrder.Scoring, "e", effect, 0, 0, 0, 0), "Buff", faults);

        Assert.Throws<Xunit.Sdk.TrueException>(faults.AssertNone);
    }

    private static void Walk(object record, string where, ShippedContent.Faults faults)
    {
        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // References lead to rows of other tables, and a planet and its hand type refer to
            // each other, so following them would recurse without end.
            if (property.Name.EndsWith("_Ref", StringComparison.Ordinal))
            {
                continue;
            }

            var path = where + "." + property.Name;
            switch (property.GetValue(record))
            {
                case Enum member:
                    faults.Check(Enum.IsDefined(member.GetType(), member), path + " = " + Convert.ToInt32(member, CultureInfo.InvariantCulture));
                    break;
                case RecordBase nested:
                    Walk(nested, path, faults);
                    break;
                // A string is itself enumerable, so it is excluded to avoid walking its
                // characters.
                case IEnumerable list and not string:
                    var index = 0;
                    foreach (var element in list)
                    {
                        if (element is Enum or RecordBase)
                        {
                            // An enum element has no property holding its own value, so Holder
                            // supplies one; the reported path then ends like "[2].Value".
                            Walk(new Holder(element), path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]", faults);
                        }

                        index++;
                    }

                    break;
            }
        }
    }

    /// <summary>Lets the walk treat a list element like a property of its own.</summary>
    private sealed class Holder(object value)
    {
        public object Value { get; } = value;
    }
}
