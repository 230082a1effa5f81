/*
 * Checks the two change counters of a material. LayoutRevision moves when a new property name
 * appears or the keyword set changes, while Revision also moves when a stored value changes. Both
 * tests pass a list of changes to Revisions, which reads the counter before the first change and
 * after each one, and compare the result with the expected counts.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void The_layout_revision_follows_names_and_keywords_but_not_values()
    {
        var material = new Material(Shader.Find(Shader.GuideMaskName)!);

        var revisions = Revisions(
            () => material.LayoutRevision,
            () => material.SetFloat("_CanvasScale", 0.5f),
            () => material.SetFloat("_CanvasScale", 0.75f),
            () => material.SetVector("_ClipParamsA", Vector4.One),
            () => material.SetColor("_Tint", Color.White),
            () => material.SetColor("_Tint", Color.Black),
            () => material.EnableKeyword("_MASKMODE_RECTANGLE1"),
            () => material.EnableKeyword("_MASKMODE_RECTANGLE1"),
            () => material.DisableKeyword("_MASKMODE_RECTANGLE2"),
            () => material.DisableKeyword("_MASKMODE_RECTANGLE1"));

        // The second _CanvasScale and _Tint calls change only values, so the count stays at 1 and
        // 3. Enabling a keyword twice counts once, disabling one that was not enabled counts
        // nothing, and disabling the enabled one gives 5.
        Assert.Equal([0, 1, 1, 2, 3, 3, 4, 4, 4, 5], revisions);
        Assert.Equal(0.75f, material.GetFloat("_CanvasScale"));
    }

    [Fact]
    public void The_revision_follows_new_values_and_keywords_but_not_a_value_set_again()
    {
        var material = new Material(Shader.Find(Shader.ColorBlurName)!);

        var revisions = Revisions(
            () => material.Revision,
            () => material.SetFloat("_Blur", 0.5f),
            () => material.SetFloat("_Blur", 0.5f),
            () => material.SetFloat("_Blur", 0.25f),
            () => material.SetVector("_Params", Vector4.One),
            () => material.SetVector("_Params", Vector4.One),
            () => material.SetColor("_EffectColor", Color.White),
            () => material.SetColor("_EffectColor", Color.White),
            () => material.SetColor("_EffectColor", Color.Black),
            () => material.EnableKeyword("_GREY"),
            () => material.EnableKeyword("_GREY"));

        // Each repeated call leaves the count alone: _Blur goes 1, 1, then 2 for the new value
        // 0.25.
        Assert.Equal([0, 1, 1, 2, 3, 3, 4, 4, 5, 6, 6], revisions);
    }

    /// <summary>The revision before the changes and after each of them.</summary>
    private static List<int> Revisions(Func<int> revision, params Action[] changes)
    {
        // The starting value comes first, so the list is one longer than the changes.
        var seen = new List<int> { revision() };
        foreach (var change in changes)
        {
            change();
            seen.Add(revision());
        }

        return seen;
    }
}
