/*
 * Checks which material a graphic's batch carries when a ColorBlurEffect sits beside it. Scene
 * builds a canvas with a single image and the effect; the tests set strengths, step the host to
 * fill its draw list and inspect the batches. The effect's shader appears when a strength is above
 * zero, the effect is enabled and the graphic has no material of its own.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class ColorBlurEffectTests
{
    /// <summary>
    /// The host is handed over still open, so the caller must dispose of it, which the tests do
    /// with a using block.
    /// </summary>
    private static (HeadlessHost Host, Image Image, ColorBlurEffect Effect) Scene()
    {
        var host = new HeadlessHost();
        var canvas = UITestScene.RootCanvas("root");
        var image = UITestScene.Add<Image>("card", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        image.Sprite = Sprite.FromTexture(Texture.Blank("card", 8, 8));
        return (host, image, image.SceneObject.AddComponent<ColorBlurEffect>());
    }

    [Fact]
    public void At_zero_strength_the_graphic_draws_as_it_would_without_the_effect()
    {
        var (host, _, _) = Scene();
        using (host)
        {
            host.Step();

            // No material on the batch means plain drawing: an effect at zero strength must not
            // cost a separate material.
            Assert.Null(Assert.Single(host.DrawList.Batches.ToArray()).Material);
        }
    }

    /// <summary>
    /// Either strength is enough by itself to bring in the shader, and the other one is still
    /// passed on as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 0.25f)]
    public void A_fill_or_a_blur_draws_the_graphic_through_the_effect_s_shader_with_its_values(float fill, float blur)
    {
        var (host, _, effect) = Scene();
        using (host)
        {
            effect.EffectColor = new Color(1, 0, 0);
            effect.ColorFactor = fill;
            effect.BlurFactor = blur;
            host.Step();

            var material = Assert.Single(host.DrawList.Batches.ToArray()).Material!;
            Assert.Equal(Shader.ColorBlurName, material.Shader.Name);
            Assert.Equal((fill, blur, new Color(1, 0, 0)), (material.GetFloat("_ColorFactor"), material.GetFloat("_Blur"), material.GetColor("_EffectColor")));
        }
    }

    [Fact]
    public void A_graphic_with_its_own_material_keeps_it_and_a_disabled_effect_draws_nothing_of_its_own()
    {
        var (host, image, effect) = Scene();
        using (host)
        {
            // Full strength throughout, so the plain results below come from the graphic's
            // material and the disabled flag, not from a zero factor.
            effect.ColorFactor = 1;
            var dissolve = new Material(Shader.Find(Shader.DissolveName)!);
            image.Material = dissolve;
            host.Step();
            Assert.Same(dissolve, host.DrawList.Batches[0].Material);

            image.Material = null;
            effect.Enabled = false;
            host.Step();
            Assert.Null(host.DrawList.Batches[0].Material);
        }
    }

    /// <summary>The window redraws only when a batch's material revision moves: a still scene must keep them.</summary>
    [Fact]
    public void A_still_effect_and_glow_keep_their_materials_unchanged_from_frame_to_frame()
    {
        var (host, image, effect) = Scene();
        using (host)
        {
            effect.ColorFactor = 0.5f;
            // Adds a second batch with a material of its own, drawn before the image.
            image.SceneObject.AddComponent<SoftOutline>().BlurFactor = 0.5f;
            host.Step();
            // The final ToArray stores the revision numbers now. Left lazy, the query would read
            // the live materials after the second step and compare them with themselves.
            var first = host.DrawList.Batches.ToArray().Select(static b => (b.Material!.Name, b.Material.Revision)).ToArray();

            host.Step();

            Assert.Equal([Shader.SoftOutlineName, Shader.ColorBlurName], first.Select(static m => m.Name));
            Assert.Equal(first, host.DrawList.Batches.ToArray().Select(static b => (b.Material!.Name, b.Material.Revision)));
        }
    }
}
