/*
 * Builds one line of debug text for a record in a single shared buffer. A record's ToString chains
 * Field calls, each adding a name, a colon, the formatted value and a comma, and ends with Close,
 * which adds the brace and returns the text. Values go through Append, which picks a form by
 * runtime type and calls itself through AppendList for list elements, so nested lists and null
 * elements work too.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace cfg;

/// <summary>The debug text form of a record: "{ Name:value,Name:value,}" with lists in brackets and maps in braces.</summary>
internal sealed class RecordText
{
    private readonly StringBuilder text = new("{ ");

    public RecordText Field(string name, object? value)
    {
        text.Append(name).Append(':');
        Append(value);
        text.Append(',');
        return this;
    }

    /// <summary>
    /// Writes into the same buffer as Field, so call it once and last; a second call would add
    /// another brace.
    /// </summary>
    public string Close() => text.Append('}').ToString();

    private void Append(object? value)
    {
        // Case order matters: a string is also an IEnumerable and would print as a list of
        // characters if the list case came first, and a map would lose its braces. A null adds
        // nothing, which leaves "Name:," in the text.
        switch (value)
        {
            case null:
                break;
            case string s:
                text.Append(s);
                break;
            case bool b:
                text.Append(b ? "True" : "False");
                break;
            case Enum e:
                text.Append(e.ToString());
                break;
            case IFormattable number:
                // The invariant culture keeps 0.5 as "0.5" on machines that write a decimal comma,
                // which would blur with the field separator.
                text.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            case IReadOnlyDictionary<int, int> map:
                text.Append('{');
                foreach (var entry in map)
                {
                    // A comma follows each entry, the last included, so a map prints as {1:2,3:4,}
                    // while a list prints as [1,2].
                    text.Append(entry.Key.ToString(CultureInfo.InvariantCulture)).Append(':')
                        .Append(entry.Value.ToString(CultureInfo.InvariantCulture)).Append(',');
                }

                text.Append('}');
                break;
            case IEnumerable list:
                AppendList(list);
                break;
            default:
                text.Append(value);
                break;
        }
    }

    private void AppendList(IEnumerable list)
    {
        text.Append('[');
        var first = true;
        foreach (var element in list)
        {
            if (!first)
            {
                text.Append(',');
            }

            Append(element);
            first = false;
        }

        text.Append(']');
    }
}
