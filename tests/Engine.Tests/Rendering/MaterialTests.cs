using System.Numerics;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void The_layout_revision_follows_names_and_keywords_but_not_values()
    {
        var material = new Material(Shader.Find(Shader.GuideMaskName)!);
        var revisions = new List<int> { material.LayoutRevision };
        void Step(Action change)
        {
            change();
            revisions.Add(material.LayoutRevision);
        }

        Step(() => material.SetFloat("_CanvasScale", 0.5f));
        Step(() => material.SetFloat("_CanvasScale", 0.75f));
        Step(() => material.SetVector("_ClipParamsA", Vector4.One));
        Step(() => material.SetColor("_Tint", Color.White));
        Step(() => material.SetColor("_Tint", Color.Black));
        Step(() => material.EnableKeyword("_MASKMODE_RECTANGLE1"));
        Step(() => material.EnableKeyword("_MASKMODE_RECTANGLE1"));
        Step(() => material.DisableKeyword("_MASKMODE_RECTANGLE2"));
        Step(() => material.DisableKeyword("_MASKMODE_RECTANGLE1"));

        Assert.Equal([0, 1, 1, 2, 3, 3, 4, 4, 4, 5], revisions);
        Assert.Equal(0.75f, material.GetFloat("_CanvasScale"));
    }
}
