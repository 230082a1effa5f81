/*
 * Holds variables as a chain of scopes that are not changed after construction: With adds an inner
 * scope and leaves its parent usable by others. Readers such as Text, Number and IsTrue first call
 * Resolve, which follows whole-value references through Lookup and keeps the JSON type found.
 * Longer texts then go through Interpolate, which calls Text again for each variable it inserts.
 * Two limits stop variables that refer to each other: a step count in Resolve and a per-thread
 * nesting count in Text.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ArtKit;

/// <summary>
/// Variables a description reads: "{name}" alone stands for the variable's value, "{name}" inside a longer text is
/// replaced by its text. Lookups go from the innermost scope outwards, then to the defaults of the symbol in use.
/// </summary>
public sealed class VarScope
{
    private readonly Dictionary<string, JsonElement> values;
    private readonly VarScope? parent;
    /// <summary>
    /// Holds the symbol's defaults in a scope without a parent. Lookup reads its values directly
    /// and never walks it as a chain.
    /// </summary>
    private readonly VarScope? defaults;

    /// <summary>
    /// Counts nested Text calls across scopes, since one lookup can lead to another. It is per
    /// thread, so parallel rendering does not mix the counts.
    /// </summary>
    [ThreadStatic]
    private static int textDepth;

    private VarScope(Dictionary<string, JsonElement> values, VarScope? parent, VarScope? defaults)
    {
        this.values = values;
        this.parent = parent;
        this.defaults = defaults;
    }

    public static VarScope Empty { get; } = new([], null, null);

    /// <summary>
    /// Null or non-object vars give an empty inner scope, which still serves to attach the
    /// defaults.
    /// </summary>
    public VarScope With(JsonElement? vars, JsonElement? symbolDefaults = null) =>
        new(ToDictionary(vars), this, symbolDefaults is { } d ? new VarScope(ToDictionary(d), null, null) : null);

    public VarScope With(string name, JsonElement value) => new(new Dictionary<string, JsonElement>(StringComparer.Ordinal) { [name] = value }, this, null);

    public VarScope With(string name, double value)
    {
        // The number takes a trip through JSON so that it is stored like the described values.
        // Invariant culture matters here: a decimal comma would not parse as JSON.
        using var document = JsonDocument.Parse(value.ToString(CultureInfo.InvariantCulture));
        // The clone outlives the document, which is disposed when this method returns.
        return With(name, document.RootElement.Clone());
    }

    /// <summary>
    /// Two passes make a value set anywhere in the chain beat every default. If an outer scope sets
    /// "size" to 8 and the inner symbol defaults it to 4, the result is 8; 4 is found only when no
    /// scope sets it. Returns null when neither pass finds the name.
    /// </summary>
    public JsonElement? Lookup(string name)
    {
        for (var scope = this; scope is not null; scope = scope.parent)
        {
            if (scope.values.TryGetValue(name, out var value))
            {
                return value;
            }
        }

        for (var scope = this; scope is not null; scope = scope.parent)
        {
            if (scope.defaults?.values.TryGetValue(name, out var value) == true)
            {
                return value;
            }
        }

        return null;
    }

    /// <summary>The element with a whole-value reference replaced by the variable's own value (followed through).</summary>
    public JsonElement Resolve(JsonElement element)
    {
        // With a = "{b}" and b = 5, "{a}" becomes "{b}" and then the number 5. After 16
        // replacements the chain is taken for a loop.
        for (var depth = 0; depth < 16; depth++)
        {
            if (element.ValueKind != JsonValueKind.String || WholeReference(element.GetString()!) is not { } name)
            {
                return element;
            }

            element = Lookup(name) ?? throw new ArtException($"variable '{name}' is not set");
        }

        throw new ArtException("variables refer to each other in a loop");
    }

    public string Text(JsonElement element)
    {
        if (++textDepth > 32)
        {
            // This throw lies outside the try, so the call's own finally does not run. The count
            // restarts at zero for the next use of the thread, and the finally blocks of the outer
            // calls stop at zero instead of going negative.
            textDepth = 0;
            throw new ArtException("variables refer to each other in a loop");
        }

        try
        {
            return TextOf(element);
        }
        finally
        {
            textDepth = Math.Max(0, textDepth - 1);
        }
    }

    private string TextOf(JsonElement element)
    {
        // Numbers are rewritten from their double value, so 1.50 becomes "1.5". Null, arrays and
        // objects have no text form and throw.
        var resolved = Resolve(element);
        return resolved.ValueKind switch
        {
            JsonValueKind.String => Interpolate(resolved.GetString()!),
            JsonValueKind.Number => resolved.GetDouble().ToString(CultureInfo.InvariantCulture),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => throw new ArtException($"expected a text, found {resolved.ValueKind}"),
        };
    }

    public float Number(JsonElement element)
    {
        var resolved = Resolve(element);
        if (resolved.ValueKind == JsonValueKind.Number)
        {
            return resolved.GetSingle();
        }

        // A text is tried as a plain number first and as a formula second. With w = 64, "{w}/2"
        // becomes "64/2", which float parsing refuses and Arithmetic then receives.
        var text = Text(resolved);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || Arithmetic.TryEvaluate(text, out value)
            ? value
            : throw new ArtException($"expected a number, found '{text}'");
    }

    public float[] Numbers(JsonElement element)
    {
        // A single value counts as a list of one, and array items are resolved one by one, so an
        // item may itself be a reference or a formula.
        var resolved = Resolve(element);
        return resolved.ValueKind == JsonValueKind.Array
            ? resolved.EnumerateArray().Select(Number).ToArray()
            : [Number(resolved)];
    }

    public bool IsTrue(JsonElement element)
    {
        // Zero, "", "0" and "false" are false, as are null, arrays and objects. A reference to an
        // unset variable throws instead of counting as false.
        var resolved = Resolve(element);
        return resolved.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.Number => resolved.GetDouble() != 0,
            JsonValueKind.String => Text(resolved) is var t && t.Length > 0 && t != "0" && t != "false",
            _ => false,
        };
    }

    private string Interpolate(string text)
    {
        if (!text.Contains('{', StringComparison.Ordinal))
        {
            return text;
        }

        var result = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open);
            // Without a closing brace the rest is copied as it stands, including the open brace.
            if (close < 0)
            {
                result.Append(text, i, text.Length - i);
                break;
            }

            result.Append(text, i, open - i);
            var name = text[(open + 1)..close];
            // The value is expanded before it is inserted, and the scan goes on after the closing
            // brace, so inserted text is not searched again. With n = 3, "a{n}b" gives "a3b".
            result.Append(Text(Lookup(name) ?? throw new ArtException($"variable '{name}' is not set")));
            i = close + 1;
        }

        return result.ToString();
    }

    /// <summary>
    /// The search for a second brace keeps "{a}{b}" from being read as one name; such a text is
    /// left to Interpolate.
    /// </summary>
    private static string? WholeReference(string text) =>
        text.Length > 2 && text[0] == '{' && text[^1] == '}' && text.IndexOf('{', 1) < 0 ? text[1..^1] : null;

    private static Dictionary<string, JsonElement> ToDictionary(JsonElement? vars)
    {
        // Names are case-sensitive, and a name given twice keeps its last value.
        var result = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (vars is { ValueKind: JsonValueKind.Object } v)
        {
            foreach (var property in v.EnumerateObject())
            {
                result[property.Name] = property.Value;
            }
        }

        return result;
    }
}
