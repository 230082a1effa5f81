/*
 * Exercises two masks: UIMask, which covers the screen except for a hole over its target, and
 * GuideMask, which describes up to three areas to a shader through a shared material. MaskOver and
 * AreaMask build the scenes; the results are read from the vertices the last frame drew, from the
 * tap test, and from the material's keywords and vectors. The masks take up changes while frames
 * run, so a test runs at least one frame between changing a target or area and checking the
 * drawing or the material.
 */
using System.Numerics;
using Engine;
using Game.UI.Guide;

namespace WildSigil.Tests.Tutorial;

/// <summary>The hole mask's bands and taps, and the keywords and vectors the area mask hands to its shader.</summary>
public sealed class MaskTests : IDisposable
{
    /// <summary>
    /// MaskQuads recognises the mask's rectangles by this exact colour, so nothing else in the test
    /// scene may be drawn in it.
    /// </summary>
    private static readonly Color MaskColour = new(0.1f, 0.2f, 0.3f, 0.6f);

    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_target_at_the_masks_centre_leaves_a_hole_of_its_size_that_lets_taps_through()
    {
        var (mask, _) = MaskOver(new Vector2(200, 100));
        game.RunFrames(2);

        // Four bands surround the hole. Their areas add up to 1080 × 1920 − 200 × 100 = 2,053,600,
        // which would not come out if bands overlapped or left a gap at a corner.
        Assert.Equal(4, MaskQuads().Count);
        Assert.Equal((1080f * 1920) - (200 * 100), MaskQuads().Sum(static q => q.Width * q.Height), 1f);
        Assert.True(mask.IsRaycastLocationValid(new Vector2(540, 300), null), "a band stops the tap");
        // True means the mask takes the tap. The hole spans x 440 to 640 and y 910 to 1010, so
        // (630, 1000) lies just inside its corner and (540, 300) well outside.
        Assert.False(mask.IsRaycastLocationValid(new Vector2(540 + 90, 960 + 40), null), "the hole lets it through");
    }

    [Fact]
    public void An_inactive_target_empties_the_mask_and_lets_every_tap_through()
    {
        var (mask, target) = MaskOver(new Vector2(200, 100));
        // The bands are drawn once with the target active, so that the empty result below comes
        // from switching it off.
        game.RunFrames(2);
        target.SceneObject.SetActive(false);
        game.RunFrames(1);

        Assert.Empty(MaskQuads());
        Assert.False(mask.IsRaycastLocationValid(new Vector2(540, 300), null));
    }

    [Fact]
    public void The_hole_follows_the_target_when_it_moves()
    {
        var (mask, target) = MaskOver(new Vector2(200, 100));
        game.RunFrames(2);

        target.AnchoredPosition = new Vector2(100, -300);
        game.RunFrames(1);

        Assert.Equal(new Vector2(100, -300), mask.mTargetCenter);
        // The screen's centre (540, 960) moved by (100, -300) gives (640, 660), the middle of the
        // moved hole.
        Assert.False(mask.IsRaycastLocationValid(new Vector2(640, 660), null));
    }

    [Theory]
    [InlineData(1, "_MASKMODE_RECTANGLE")]
    [InlineData(2, "_MASKMODE_RECTANGLE1")]
    [InlineData(3, "_MASKMODE_RECTANGLE2")]
    public void Each_number_of_areas_switches_its_own_keyword_and_sets_one_vector_per_area(int areas, string keyword)
    {
        var mask = AreaMask(areas);
        game.RunFrames(2);

        var material = GuideMask.m_SharedGrayMat!;
        Assert.Equal([keyword], material.Keywords.Where(static k => k.StartsWith("_MASKMODE", StringComparison.Ordinal)));
        Assert.Same(material, mask.m_Graphic!.Material);
        // Each vector holds an area's centre followed by half its size: the first area, 100 × 50
        // at x -300, gives (-300, 0, 50, 25). The third lies 200 further right, at -100.
        Assert.Equal(new Vector4(-300, 0, 50, 25), material.GetVector("_ClipParamsA"));
        if (areas == 3)
        {
            Assert.Equal(new Vector4(-100, 0, 50, 25), material.GetVector("_ClipParamsC"));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void No_areas_or_more_than_three_switch_every_keyword_off_and_are_reported(int areas)
    {
        // A valid mask comes first so that a keyword is already on in the shared material;
        // otherwise its absence later would not show that it was switched off.
        AreaMask(3);
        game.RunFrames(2);
        AreaMask(areas);
        // Counting the lines here limits the search to messages logged by the one frame that
        // follows.
        var before = game.Logs.Lines.Count;

        game.RunFrames(1);

        Assert.DoesNotContain(GuideMask.m_SharedGrayMat!.Keywords, static k => k.StartsWith("_MASKMODE", StringComparison.Ordinal));
        Assert.Contains(game.Logs.Lines.Skip(before), static l => l.Level == LogLevel.Error && l.Message.Contains("Mask数量不支持", StringComparison.Ordinal));
    }

    [Fact]
    public void Disabling_the_area_mask_takes_the_material_off_its_graphic()
    {
        var mask = AreaMask(1);
        // These frames put the material on the graphic, so the null below is the effect of
        // disabling the mask.
        game.RunFrames(2);

        mask.Enabled = false;

        Assert.Null(mask.m_Graphic!.Material);
    }

    /// <summary>A full-screen mask on a screen canvas and a target of that size at the screen's centre.</summary>
    private static (UIMask Mask, RectTransform Target) MaskOver(Vector2 size)
    {
        var canvas = new SceneObject("MaskCanvas");
        canvas.AddComponent<Canvas>();
        var mask = new SceneObject("Mask", canvas.Transform);
        mask.Transform.StretchOverParent();
        var hole = mask.AddComponent<UIMask>();
        hole.Color = MaskColour;
        // The target's anchored position is left at zero, which places it at the centre of the
        // canvas.
        var target = new SceneObject("Target", canvas.Transform).Transform;
        target.SizeDelta = size;
        hole.targetRectTransform = target;
        return (hole, target);
    }

    /// <summary>A dim on the window manager's canvas with that many 100 × 50 areas in a row from 300 left of the centre.</summary>
    private GuideMask AreaMask(int areas)
    {
        var dim = new SceneObject("Dim", game.UI.CanvasParent);
        dim.Transform.StretchOverParent();
        dim.AddComponent<Image>();
        var mask = dim.AddComponent<GuideMask>();
        mask.tutorialAreas = [];
        for (var i = 0; i < areas; i++)
        {
            var area = new SceneObject("Area", game.UI.CanvasParent).Transform;
            area.SizeDelta = new Vector2(100, 50);
            area.AnchoredPosition = new Vector2(-300 + (100 * i), 0);
            mask.tutorialAreas.Add(area);
        }

        // Set once the list is complete, so the next frame works from all the areas. For zero
        // areas the list is empty, not null.
        mask.isDirty = true;
        return mask;
    }

    /// <summary>The rectangles the last frame drew in the mask's colour.</summary>
    private List<Rect> MaskQuads()
    {
        var vertices = game.Host.DrawList.Vertices;
        var quads = new List<Rect>();
        // Steps through the vertices four at a time, one quad each. Vertices 0 and 2 are opposite
        // corners, and taking their minimum and maximum gives the rectangle whichever corner comes
        // first. Only the first vertex's colour is compared.
        for (var i = 0; i < vertices.Length; i += 4)
        {
            if (vertices[i].Color == MaskColour)
            {
                var a = vertices[i].Position;
                var c = vertices[i + 2].Position;
                quads.Add(Rect.FromMinMax(Vector2.Min(a, c), Vector2.Max(a, c)));
            }
        }

        return quads;
    }
}
