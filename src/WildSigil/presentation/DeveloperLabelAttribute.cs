/// <summary>The label under which the developer panel lists a timing it lets the developer edit.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class DeveloperLabelAttribute(string label) : Attribute
{
    public string Label { get; } = label;
}
