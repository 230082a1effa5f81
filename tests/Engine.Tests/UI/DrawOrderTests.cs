/*
 * Checks what a stepped headless host leaves in its draw list: the order of graphics, vertex
 * positions and colours, texture batches and clip rectangles. Raycasts are compared with the same
 * order, read from the front. Tests build a canvas tree, call Step, and only then read the draw
 * list or cast, since later scene changes show up after another Step. Images are placed around the
 * screen centre, (540, 960) on the default screen, which gives the expected pixel values.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class DrawOrderTests
{
    /// <summary>
    /// Back: canvas "A" (order 0) with a, a nested canvas "B" that overrides sorting (order 10) holding b, then a2;
    /// a nested canvas "N" without override holding n, drawn in A's place; root canvas "C" (order 5) with c.
    /// </summary>
    private static (Image A, Image B, Image A2, Image N, Image C) BuildScene()
    {
        // Creation order matters, because siblings draw in the order in which they were added. The
        // images all have the same place and size, so a ray at the centre meets each of them and
        // order alone decides the result.
        var a = UITestScene.RootCanvas("A", 0);
        var imageA = UITestScene.Add<Image>("a", a.Transform, Vector2.Zero, new Vector2(100, 100));
        var nested = new SceneObject("B", a.Transform).AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        var imageB = UITestScene.Add<Image>("b", nested.Transform, Vector2.Zero, new Vector2(100, 100));
        var imageA2 = UITestScene.Add<Image>("a2", a.Transform, Vector2.Zero, new Vector2(100, 100));
        var inline = new SceneObject("N", a.Transform).AddComponent<Canvas>();
        var imageN = UITestScene.Add<Image>("n", inline.Transform, Vector2.Zero, new Vector2(100, 100));
        var c = UITestScene.RootCanvas("C", 5);
        var imageC = UITestScene.Add<Image>("c", c.Transform, Vector2.Zero, new Vector2(100, 100));
        return (imageA, imageB, imageA2, imageN, imageC);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_siblings_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        BuildScene();
        host.Step();
        // Canvas A (order 0) draws a, a2 and the inline n, then C (5) draws c, then B (10) draws
        // b. B leaves its place between a and a2 because it overrides sorting.
        Assert.Equal(["a", "a2", "n", "c", "b"], host.DrawList.Graphics.Select(g => g.Name));
    }

    [Fact]
    public void Hits_go_front_to_back_and_honour_canvas_groups_and_raycast_targets()
    {
        using var host = new HeadlessHost();
        var (_, b, _, n, c) = BuildScene();
        host.Step();
        var centre = new Vector2(host.Screen.Width / 2f, host.Screen.Height / 2f);
        var hits = new List<RaycastResult>();
        host.EventSystem.RaycastAll(centre, hits);
        Assert.Equal(["b", "c", "n", "a2", "a"], hits.Select(h => h.Target!.Name));

        // Three separate changes: the group takes b out of the hits, the flag takes c out, and
        // moving canvas N to first sibling draws n before a, so n becomes the rearmost hit.
        b.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        c.RaycastTarget = false;
        n.Transform.Parent!.SetAsFirstSibling();
        hits.Clear();
        host.Step();
        host.EventSystem.RaycastAll(centre, hits);
        Assert.Equal(["a2", "a", "n"], hits.Select(h => h.Target!.Name));

        hits.Clear();
        // The images reach 50 units to each side of the centre, so a point 60 to the right misses
        // them.
        host.EventSystem.RaycastAll(centre + new Vector2(60, 0), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_root_canvas_fills_the_screen_scaled_by_its_scaler()
    {
        using var host = new HeadlessHost();
        host.Screen.SetSize(540, 1200);
        var canvas = UITestScene.RootCanvas("root");
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // A match of 0 uses the width alone: 540 / 1080 = 0.5. The canvas then measures 540 / 0.5
        // = 1080 by 1200 / 0.5 = 2400 units.
        scaler.MatchWidthOrHeight = 0;
        var corner = UITestScene.Add<Image>("corner", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        // Anchors and pivot at (1, 1) pin the image's upper-right corner to that of the canvas.
        corner.Transform.AnchorMin = corner.Transform.AnchorMax = Vector2.One;
        corner.Transform.Pivot = Vector2.One;

        host.Step();

        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 2400), canvas.Transform.Size);
        var quad = host.DrawList.Vertices;
        // 100 units at scale 0.5 are 50 pixels, so the quad runs from (490, 1150) to (540, 1200).
        // Vertex 0 is its lower-left corner and vertex 2 its upper-right one.
        Assert.Equal(new Vector2(490, 1150), quad[0].Position);
        Assert.Equal(new Vector2(540, 1200), quad[2].Position);
    }

    /// <summary>
    /// The last row tells the kind of blend: the ratios are 2160 / 1080 = 2 and 1920 / 1920 = 1,
    /// and halfway gives √2 ≈ 1.41421, a geometric mean, where an arithmetic one would give 1.5. In
    /// the first two rows the ratios are 1 and 1.25, and the match picks one of them.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1080, 1920, 0, 1)]
    [InlineData(1080, 2400, 1080, 1920, 1, 1.25)]
    [InlineData(540, 960, 1080, 1920, 0.5, 0.5)]
    [InlineData(2160, 1920, 1080, 1920, 0.5, 1.41421)]
    public void The_scale_factor_blends_width_and_height_matches(int width, int height, float refWidth, float refHeight, float match, float expected)
    {
        var scaler = new SceneObject("s").AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(refWidth, refHeight);
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ScaleFactorFor(width, height), 4);
    }

    [Fact]
    public void Sprites_of_one_atlas_batch_together_and_masks_clip()
    {
        using var host = new HeadlessHost();
        var atlas = Texture.Blank("atlas", 64, 64);
        var other = Texture.Blank("other", 64, 64);
        var canvas = UITestScene.RootCanvas("root");
        for (var i = 0; i < 3; i++)
        {
            UITestScene.Add<Image>("card" + i, canvas.Transform, new Vector2(i * 10, 0), new Vector2(10, 10)).Sprite = new Sprite("s" + i, atlas, new Rect(i * 8, 0, 8, 8));
        }

        var masked = UITestScene.Add<RectMask>("mask", canvas.Transform, Vector2.Zero, new Vector2(20, 20));
        // A second texture and a clip both keep this image out of the cards' batch. It is larger
        // than the mask, so the clip is what limits it.
        UITestScene.Add<Image>("inside", masked.Transform, Vector2.Zero, new Vector2(100, 100)).Sprite = Sprite.FromTexture(other);

        host.Step();

        var batches = host.DrawList.Batches.ToArray();
        Assert.Equal(2, batches.Length);
        Assert.Equal((atlas, 3, (Rect?)null), (batches[0].Texture, batches[0].QuadCount, batches[0].Clip));
        // The 20 × 20 mask is centred on (540, 960), so its clip starts at (530, 950).
        Assert.Equal(new Rect(530, 950, 20, 20), batches[1].Clip);
        // Quads take four vertices each, so index 4 is the lower-left corner of the second card.
        // Its sprite covers x 8 to 16 and y 0 to 8 of a 64-pixel atlas; V is 8/64 at the lower
        // edge because it grows downward.
        var uv = host.DrawList.Vertices[4];
        Assert.Equal(new Vector2(8 / 64f, 8 / 64f), uv.Uv);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_and_inactive_objects_draw_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.RootCanvas("root");
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UITestScene.Add<Image>("image", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        image.Color = new Color(1, 0, 0, 0.5f);
        var hidden = UITestScene.Add<Image>("hidden", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        hidden.SceneObject.SetActive(false);
        UITestScene.Add<InvisibleGraphic>("catcher", canvas.Transform, Vector2.Zero, new Vector2(10, 10));

        host.Step();

        // The invisible graphic is listed but adds no quad, hence two names and a quad count of 1.
        // The inactive image is not even listed.
        Assert.Equal(["image", "catcher"], host.DrawList.Graphics.Select(g => g.Name));
        Assert.Equal(1, host.DrawList.QuadCount);
        // The image's alpha is multiplied by the group's: 0.5 × 0.5 = 0.25.
        Assert.Equal(new Color(1, 0, 0, 0.25f), host.DrawList.Vertices[0].Color);
    }

    [Fact]
    public void Separate_cards_regroup_into_one_batch_per_texture_while_overlaps_keep_their_order()
    {
        using var host = new HeadlessHost();
        var atlas = Texture.Blank("atlas", 64, 64);
        var font = UITestScene.MonoFont();
        var canvas = UITestScene.RootCanvas("root");
        for (var i = 0; i < 4; i++)
        {
            // A pitch of 120 with 100-wide cards leaves gaps of 20, so no card touches another
            // card's label and all cards can be drawn before all labels.
            var card = UITestScene.Add<Image>("card" + i, canvas.Transform, new Vector2(i * 120, 0), new Vector2(100, 100));
            card.Sprite = new Sprite("face", atlas, new Rect(0, 0, 8, 8));
            var label = UITestScene.Add<TextLabel>("label" + i, card.Transform, Vector2.Zero, new Vector2(100, 20));
            label.Font = font;
            label.Text = "+" + i;
        }

        host.Step();
        Assert.Equal([atlas, font.Pages[0]], host.DrawList.Batches.ToArray().Select(b => b.Texture));

        // The cover lies over the first card and its label. Joining the first atlas batch would
        // put it beneath that label, so it needs a third batch of its own.
        var cover = UITestScene.Add<Image>("cover", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        cover.Sprite = new Sprite("face", atlas, new Rect(0, 0, 8, 8));
        host.Step();
        Assert.Equal([atlas, font.Pages[0], atlas], host.DrawList.Batches.ToArray().Select(b => b.Texture));
        Assert.Equal(1, host.DrawList.Batches[2].QuadCount);
    }
}
