/*
 * Tests the static helpers of Utils, from arithmetic, geometry and random draws to scene objects,
 * resources and render targets. Pure helpers are called directly, while those that need a scene or
 * log errors run inside a HeadlessHost or CoreScope. ScriptedDraws and OneResource replace the
 * global random source and resource store. Both put the former one back on disposal, so they must
 * be held in a using.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Core;

public sealed class UtilsTests
{
    /// <summary>
    /// Levels 0, -3 and 12 expect one common pair of colours, while 1, 6 and 11 each have their
    /// own. The text colour comes first and the badge second.
    /// </summary>
    [Theory]
    [InlineData(0, "#ff9f9f", "#D53030")]
    [InlineData(-3, "#ff9f9f", "#D53030")]
    [InlineData(12, "#ff9f9f", "#D53030")]
    [InlineData(1, "#b1b1b1", "#2D2D2D")]
    [InlineData(6, "#eda874", "#A76533")]
    [InlineData(11, "#ff67ef", "#6F0D65")]
    public void Level_colours_follow_the_level(int level, string text, string badge)
    {
        var colors = Utils.GetTxtColorRich(level);

        Assert.Equal([Html(text), Html(badge)], colors);
        // A second call gives a separate collection, so changing one result does not alter the
        // other.
        Assert.NotSame(colors, Utils.GetTxtColorRich(level));
    }

    [Fact]
    public void Chance_tests_succeed_for_their_share_of_draws()
    {
        var draws = new ScriptedDraws();
        using var random = draws.Install();

        Assert.True(Utils.LuckDraw(100));
        Assert.False(Utils.LuckDraw(0));
        Assert.True(Utils.LuckDraw(2, 2));
        Assert.False(Utils.LuckDraw(0, 5));
        Assert.True(Utils.LuckDraw(1.5f));
        // Outcomes that are certain, such as 100 percent, 2 out of 2 or 0 out of 5, are decided
        // without a draw.
        Assert.Equal(0, draws.Count);

        // Goes through all the values from 1 to 100, of which exactly one may succeed at 1
        // percent. A value outside the range asked for would fail in ScriptedDraws.Range.
        Assert.Equal(1, Enumerable.Range(1, 100).Count(d => draws.Next(d) && Utils.LuckDraw(1)));
        Assert.Equal(1, Enumerable.Range(0, 2).Count(d => draws.Next(d) && Utils.LuckDraw(1, 2)));
        // With a total, draws start at 0 and succeed below the chance: int.MaxValue - 2 is below
        // int.MaxValue - 1 and wins, while int.MaxValue - 1 is not. The pair also guards the top
        // of the range against overflow.
        Assert.True(draws.Next(int.MaxValue - 2) && Utils.LuckDraw(int.MaxValue - 1, int.MaxValue));
        Assert.False(draws.Next(int.MaxValue - 1) && Utils.LuckDraw(int.MaxValue - 1, int.MaxValue));
    }

    [Fact]
    public void Distinct_elements_end_on_repeated_texts()
    {
        var draws = new ScriptedDraws();
        using var random = draws.Install();
        // Only two different texts exist among five entries. The unprimed draws return the lowest
        // value each time, so picking has to finish although the draws keep repeating.
        var list = new List<string?> { "a", "a", "a", "b", "a" };

        var picked = Utils.GetRandomDistinctElements(list, 2);

        // The result is sorted because its order is not part of the check. The source list must
        // keep its five entries.
        Assert.Equal(["a", "b"], picked!.Order());
        Assert.Equal(5, list.Count);
    }

    /// <summary>
    /// Three distinct texts cannot come from two, and a count of 0 is refused as well. Both this
    /// and the null list give null and one logged error each.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void Distinct_elements_refuse_what_cannot_be_met(int count)
    {
        using var scope = new CoreScope();
        using var random = new ScriptedDraws().Install();

        Assert.Null(Utils.GetRandomDistinctElements(["a", "a", "b", "b"], count));
        Assert.Null(Utils.GetRandomDistinctElements(null, 1));
        Assert.Equal(["输入参数无效", "输入参数无效"], scope.Errors);
    }

    /// <summary>
    /// With a zero on either side the other number is the result. For 12 and 18, 18 mod 12 is 6 and
    /// 12 mod 6 is 0, so the answer is 6 in both orders.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(12, 18, 6)]
    [InlineData(18, 12, 6)]
    [InlineData(5, 0, 5)]
    public void Gcd_follows_euclid(int m, int n, int expected) => Assert.Equal(expected, Utils.Gcd(m, n));

    /// <summary>
    /// 0b101000 has bits 3 and 5 set and gives 3. int.MinValue has only the sign bit, 31, and an
    /// empty mask gives -1.
    /// </summary>
    [Theory]
    [InlineData(0b101000, 3)]
    [InlineData(1, 0)]
    [InlineData(int.MinValue, 31)]
    [InlineData(0, -1)]
    public void Layer_is_the_lowest_set_bit(int mask, int layer) => Assert.Equal(layer, Utils.LayerMaskToLayer(mask));

    /// <summary>
    /// For 65536 the true sum is 2147516416, which wraps to -2147450880 in 32 bits. Multiplying
    /// 65536 by 65537 in int before halving would give 32768 instead. Zero and negative counts sum
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 10)]
    [InlineData(65536, -2147450880)]
    public void Arithmetic_series_wraps_like_a_running_sum(int num, int expected) => Assert.Equal(expected, Utils.SumArithmeticSeries(num));

    [Fact]
    public void Sizes_scale_to_cover_or_fit()
    {
        var user = new Vector2(100, 50);
        var max = new Vector2(200, 200);

        // The ratios are 200/100 = 2 and 200/50 = 4. The larger covers the whole area and the
        // smaller fits inside it.
        Assert.Equal(4f, Utils.MaxTiled(user, max));
        Assert.Equal(2f, Utils.MinTiled(user, max));
        Assert.Equal(new Vector2(100, 50), Utils.WHSizelimit(user, max));
        // A size over the limit shrinks by the smaller ratio, here 40/100, which keeps its shape;
        // the line above shows that a size within the limit is not enlarged.
        Assert.Equal(new Vector2(40, 20), Utils.WHSizelimit(user, new Vector2(40, 40)));
        Assert.Equal(1.5f, Utils.ProportionCalculate(1, 2, 3));
        // 90000 seconds are 25 hours, hence one o'clock on the second day after the Unix epoch
        // begins.
        Assert.Equal(new DateTime(1970, 1, 2, 1, 0, 0), Utils.ConvertLongtoDataTime(90000));
        Assert.Equal(DateTimeKind.Unspecified, Utils.ConvertLongtoDataTime(0).Kind);

        using var host = new HeadlessHost();
        var element = new SceneObject("image").Transform;
        Utils.MaxTiled(element, user, max);
        // The element takes the covering size, 100 x 50 times 4.
        Assert.Equal(new Vector2(400, 200), element.Rect.Size);
    }

    /// <summary>
    /// The area is 10 by 10 with its centre at (5, 5). Points outside land where the line from the
    /// centre leaves the area, so (20, 20) gives the corner (10, 10); the centre itself is returned
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 5)]
    [InlineData(20, 5, 10, 5)]
    [InlineData(-10, 5, 0, 5)]
    [InlineData(5, 30, 5, 10)]
    [InlineData(5, -10, 5, 0)]
    [InlineData(20, 20, 10, 10)]
    public void Intersection_is_on_the_edge_towards_the_point(float x, float y, float expectedX, float expectedY)
    {
        var point = Utils.CalculateIntersectionBetter(x, y, 10, 10);

        Assert.Equal(expectedX, point.X, 2);
        Assert.Equal(expectedY, point.Y, 2);
    }

    /// <summary>
    /// A ray from (1, 1) crosses one side of the square, an odd number, so the point is inside.
    /// From (3, 1) it crosses none or two, depending on its direction, so the point is outside. An
    /// empty polygon has no sides to cross.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 1, false)]
    [InlineData(1, -1, false)]
    public void Polygon_test_is_even_odd(float x, float y, bool inside)
    {
        Vector2[] square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];

        Assert.Equal(inside, Utils.IsPointInPolygon(new Vector2(x, y), square));
        Assert.False(Utils.IsPointInPolygon(new Vector2(x, y), []));
    }

    [Fact]
    public void Points_between_two_points_stay_at_the_start_when_they_meet()
    {
        var start = new Vector3(1, 1, 0);
        var end = new Vector3(5, 4, 0);

        Assert.Equal(new Vector3(3, 2.5f, 0), Utils.GetBetweenPointInPercentage(start, end, 0.5f));
        // The points lie 5 apart (4 across, 3 up), so a length of 1 is a fifth of the way: 1 + 0.8
        // and 1 + 0.6.
        Assert.Equal(new Vector3(1.8f, 1.6f, 0), Utils.GetBetweenPointInLength(start, end, 1));
        // Coinciding points have no direction, and the result must be the start and not NaN from a
        // division by zero.
        Assert.Equal(start, Utils.GetBetweenPointInLength(start, start, 1));
        // The angle is in degrees. The cosine of 90 degrees is not exactly 0 in floating point,
        // hence the comparison to five digits.
        Assert.Equal(0f, Utils.RotationOfVectors(90).X, 5);
    }

    [Fact]
    public void Child_search_prefers_a_direct_child()
    {
        using var scope = new CoreScope();
        var root = new SceneObject("root").Transform;
        var branch = new SceneObject("branch", root).Transform;
        // The deep target sits under the earlier sibling, so a plain depth-first search would meet
        // it before the direct child.
        var deep = new SceneObject("target", branch).Transform;
        var direct = new SceneObject("target", root).Transform;

        Assert.Same(direct, Utils.FindChildInTransform(root, "target"));
        Assert.Same(deep, Utils.FindChildInTransform(branch, "target"));
        Assert.Null(Utils.FindChildInTransform(root, "missing"));
    }

    [Fact]
    public void Children_are_hidden_destroyed_and_swapped()
    {
        using var scope = new CoreScope();
        var left = new SceneObject("left").Transform;
        var right = new SceneObject("right").Transform;
        right.LocalPosition = new Vector3(10, 0, 0);
        var a = new SceneObject("a", left).Transform;
        var b = new SceneObject("b", right).Transform;
        b.LocalPosition = new Vector3(1, 0, 0);

        Utils.SwapParent(a, b);
        Assert.Same(right, a.Parent);
        Assert.Same(left, b.Parent);
        // Each object takes over the other's place as well as its parent: a moves to where b was,
        // 10 + 1, and b to the origin.
        Assert.Equal(new Vector3(11, 0, 0), a.Position);
        Assert.Equal(Vector3.Zero, b.Position);

        var kids = Enumerable.Range(0, 4).Select(i => new SceneObject("kid" + i, left)).ToList();
        Utils.HideAllChildren(left);
        Assert.True(kids.All(k => !k.ActiveSelf));
        // After the swap left holds b and four kids. The first two children are kept, so b and
        // kid0 remain; the list is read only after a host step.
        Utils.DestroyAllChildren(left, 2);
        scope.Host.Step();
        Assert.Equal(["b", "kid0"], left.Children.Select(c => c.Name));
    }

    [Fact]
    public void Get_or_add_component_adds_only_when_missing()
    {
        using var scope = new CoreScope();
        var obj = new SceneObject("view");
        var probe = obj.Transform.GetOrAddComponent<Probe>();

        // The first call had to add the component; the overload for a SceneObject must find that
        // same one and not add another.
        Assert.Same(probe, UIExtension.GetOrAddComponent<Probe>(obj));
    }

    /// <summary>
    /// A malformed expected colour throws instead of comparing as some default colour.
    /// </summary>
    private static Color Html(string text) => Color.TryParseHex(text, out var color) ? color : throw new FormatException(text);

    private sealed class Probe : Component;

    /// <summary>Draws chosen by the test: integer draws return the primed value (or the lowest), real draws 0.</summary>
    private sealed class ScriptedDraws : IRandomDraws
    {
        /// <summary>
        /// Serves one integer draw and is then cleared; while it is null, Range returns its lower
        /// bound.
        /// </summary>
        private int? primed;

        public int Count { get; private set; }

        public int Range(int minInclusive, int maxExclusive)
        {
            Count++;
            var value = primed ?? minInclusive;
            primed = null;
            // The upper bound is exclusive, so the highest value allowed is one less. A primed
            // value the caller could not really draw fails the test here.
            Assert.InRange(value, minInclusive, maxExclusive - 1);
            return value;
        }

        public float Value()
        {
            Count++;
            return 0f;
        }

        /// <summary>
        /// Returns true so that a test can write draws.Next(d) &amp;&amp; Utils.LuckDraw(1), which
        /// primes the value before the draw.
        /// </summary>
        public bool Next(int value)
        {
            primed = value;
            return true;
        }

        /// <summary>
        /// Replaces both the shared source and the factory for new ones, so helpers using either
        /// get these draws. The pair is captured first and written back together on disposal.
        /// </summary>
        public IDisposable Install()
        {
            var previous = (RandomDraws.Global, RandomDraws.NewClockSeeded);
            RandomDraws.Global = this;
            RandomDraws.NewClockSeeded = () => this;
            return new Restore(() => (RandomDraws.Global, RandomDraws.NewClockSeeded) = previous);
        }

        private sealed class Restore(Action restore) : IDisposable
        {
            public void Dispose() => restore();
        }
    }

    /// <summary>
    /// Touching edges do not count: at x = 10 or -10 the squares share a side but no area, while at
    /// 9.9 they share 0.1 by 0.1.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(10, 0, false)]
    [InlineData(9.9f, 9.9f, true)]
    [InlineData(-10, 0, false)]
    public void Rectangles_overlap_only_when_they_share_area(float x, float y, bool expected) =>
        Assert.Equal(expected, Utils.RectOverlaps(new Rect(0, 0, 10, 10), new Rect(x, y, 10, 10)));

    [Fact]
    public void Load_material_draws_with_a_copy_and_leaves_the_graphic_alone_when_none_is_found()
    {
        using var scope = new CoreScope();
        var glow = new Material(Shader.Find(Shader.SoftOutlineName)!);
        glow.SetFloat("_Blur", 2);
        using var resources = new OneResource<Material>("Materials/Glow", glow);
        var image = new SceneObject("image").AddComponent<Image>();

        Utils.LoadMaterial(image, "Materials/Glow");
        var shown = image.Material!;
        // The path is unknown to OneResource, so the load fails with an error and the image must
        // keep the material it already shows.
        Utils.LoadMaterial(image, "Materials/None");

        Assert.Same(shown, image.Material);
        Assert.NotSame(glow, shown);
        // The copy carries over the shader and the property value set on the source.
        Assert.Equal((glow.Shader, 2f), (shown.Shader, shown.GetFloat("_Blur")));
        Assert.Equal(["加载Material失败'Materials/None' is not a material resource"], scope.Errors.Where(e => e.StartsWith("加载", StringComparison.Ordinal)));
    }

    [Fact]
    public void Load_mesh_gives_the_renderer_a_copy_and_leaves_it_alone_when_none_is_found()
    {
        using var scope = new CoreScope();
        var triangle = new Mesh("triangle", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
        using var resources = new OneResource<Mesh>("Meshes/Triangle", triangle);
        var renderer = new SceneObject("model").AddComponent<SkinnedMeshRenderer>();

        Utils.LoadMesh(renderer, "Meshes/Triangle");
        var shown = renderer.SharedMesh!;
        Utils.LoadMesh(renderer, "Meshes/None");

        Assert.Same(shown, renderer.SharedMesh);
        // The renderer gets its own mesh, so equality is checked on the vertices and triangles and
        // not on the object.
        Assert.NotSame(triangle, shown);
        Assert.Equal(triangle.Vertices, shown.Vertices);
        Assert.Equal(triangle.Triangles, shown.Triangles);
        Assert.Equal(["加载Mesh失败'Meshes/None' is not a mesh resource"], scope.Errors.Where(e => e.StartsWith("加载", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each side is divided by the accuracy and rounded down, so 5 x 3 gives 2 x 1 just as 4 x 2
    /// does.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 2, 1)]
    [InlineData(5, 3, 2, 1)]
    public void A_blit_at_accuracy_two_is_half_the_size_and_holds_the_material_s_output(int width, int height, int targetWidth, int targetHeight)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (200, 100, 0, 255);
        }

        var grey = new Material(Shader.Find(Shader.GrayName)!);

        var target = Utils.GetBlitRenderTexture(Texture.FromPixels("orange", width, height, pixels), grey, 2);

        Assert.Equal((targetWidth, targetHeight), (target.Width, target.Height));
        // Red gives 59.8 and green 58.7, blue is 0; 118.5 times 0.85 is 100.725, which rounds to
        // 101. All the source pixels are alike, so the choice of sampled pixels cannot affect the
        // result.
        var level = (byte)MathF.Round(((200 * 0.299f) + (100 * 0.587f)) * 0.85f);
        Assert.All(target.Pixels.Chunk(4), p => Assert.Equal(new byte[] { level, level, level, 255 }, p));
    }

    /// <summary>
    /// The source alphas are 128 and 0. The picture read back has 255 for both with its colours
    /// unchanged, while the target keeps its own alpha.
    /// </summary>
    [Fact]
    public void A_render_target_read_back_is_an_opaque_picture_of_its_colours_and_stays_the_active_target()
    {
        var half = Texture.FromPixels("half", 2, 1, [10, 20, 30, 128, 40, 50, 60, 0]);
        var target = new RenderTexture(2, 1);
        RenderTargets.Blit(half, target, null);

        var picture = Utils.RenderTexture2Texture2D(target);

        Assert.Equal((2, 1), (picture.Width, picture.Height));
        Assert.Equal(new byte[] { 10, 20, 30, 255, 40, 50, 60, 255 }, picture.Pixels);
        Assert.Same(target, RenderTexture.Active);
        Assert.Equal(128, target.Pixels[3]);
    }

    [Fact]
    public void Screen_elements_overlap_by_their_centres_and_half_sizes()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.SizeDelta = new Vector2(100, 40);
        b.SizeDelta = new Vector2(100, 40);
        // The half widths add up to 100 and the half heights to 40. A distance of 99 across is
        // therefore an overlap, while 40 upwards only touches and is not.
        b.Position = new Vector3(99, 0, 0);
        Assert.True(Utils.RectOverlaps(a, b, null));

        b.Position = new Vector3(50, 40, 0);
        Assert.False(Utils.RectOverlaps(a, b, null));
    }

    /// <summary>A resource store over an empty folder that holds one resource at one path, in place until disposed.</summary>
    private sealed class OneResource<T> : IResourceLoader<T>, IDisposable
        where T : class
    {
        /// <summary>
        /// The initialiser runs before the constructor body replaces the store, so this holds the
        /// one to restore.
        /// </summary>
        private readonly ResourceStore previous = Resources.Store;
        private readonly string path;
        private readonly T resource;

        public OneResource(string path, T resource)
        {
            this.path = path;
            this.resource = resource;
            Resources.Store = new ResourceStore(new AssetFolder(Path.GetTempPath()));
            Resources.RegisterLoader(this);
        }

        /// <summary>
        /// Matches the exact path alone; null for another path is what makes the "None" loads fail.
        /// </summary>
        public T? Load(string requested, AssetFolder assets) => requested == path ? resource : null;

        public void Dispose() => Resources.Store = previous;
    }
}
