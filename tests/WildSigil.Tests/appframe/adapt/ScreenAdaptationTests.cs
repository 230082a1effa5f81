/*
 * Sets the size and safe area of the harness's simulated screen and checks how the adaptation
 * components and length helpers respond. Each component test builds its scene objects by hand and
 * sets the reference resolution before adding the component under test, since most results are
 * asserted without running a frame. Only the resize test needs a frame, for the adaptor to notice
 * the new size.
 */
using System.Numerics;
using Engine;
using Game.UI;

namespace WildSigil.Tests.Appframe.Adapt;

public sealed class ScreenAdaptationTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The reference is 16:9, about 1.78. 1080 x 2400 is 0.45 and matches the width (0); 2400 x
    /// 1080 is 2.22 and matches the height (1); an equal ratio also counts as height.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0)]
    [InlineData(2400, 1080, 1)]
    [InlineData(1920, 1080, 1)]
    public void The_scaler_matches_the_width_on_screens_narrower_than_its_reference(int width, int height, float match)
    {
        game.Host.Screen.SetSize(width, height);
        var scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        // Starts between the two possible results, so either expected value proves that the
        // adaptor wrote it.
        scaler.MatchWidthOrHeight = 0.5f;

        scaler.SceneObject.AddComponent<UIAdaptor>();

        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void The_scaler_is_adapted_again_when_the_screen_changes_size()
    {
        game.Host.Screen.SetSize(2400, 1080);
        var scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.SceneObject.AddComponent<UIAdaptor>();

        // Turns a wide screen, for which the match is 1, into a narrow one, so the expected 0
        // can't be left over from the first adaptation.
        game.Host.Screen.SetSize(1080, 2400);
        game.RunFrames(1);

        Assert.Equal(0, scaler.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, -100)]
    public void The_safe_area_brings_the_panels_top_down_to_its_edge(int topInset, float top)
    {
        game.Host.Screen.SetSize(2400, 1080);
        // The rectangle starts at the bottom, so the shorter height takes the inset off the top
        // edge.
        game.Host.Screen.SetSafeArea(new Rect(0, 0, 2400, 1080 - topInset));
        var scaler = game.UI.canvasScaler!;
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        // Matching the height of a 1080 screen to a 1080 reference gives a scale of 1, so an inset
        // of 100 pixels becomes an offset of -100.
        scaler.MatchWidthOrHeight = 1;

        var panel = new SceneObject("Panel", game.UI.CanvasParent).AddComponent<UISafeArea>();

        Assert.Equal(new Vector2(0, top), panel.Transform.OffsetMax);
        Assert.Equal(Vector2.One, panel.Transform.AnchorMax);
    }

    /// <summary>
    /// The second row is only two pixels less high and must keep the offsets it had, which shows
    /// that the size is matched exactly.
    /// </summary>
    [Theory]
    [InlineData(1125, 2436, 0, 104.0315f, 0, -104.0315f)]
    [InlineData(1125, 2434, 7, 7, 7, 7)]
    public void The_notched_screen_gets_its_fixed_insets_and_any_other_size_none(int width, int height, float minX, float minY, float maxX, float maxY)
    {
        game.Host.Screen.SetSize(width, height);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var panel = new SceneObject("Panel", canvas.Transform);
        panel.Transform.StretchOverParent();
        // Sevens instead of zeros, so that untouched offsets can be told from offsets reset to
        // zero.
        panel.Transform.OffsetMin = new Vector2(7, 7);
        panel.Transform.OffsetMax = new Vector2(7, 7);
        // Inactive while the component is added, so that mCanvas is set before the component first
        // becomes active.
        panel.SetActive(false);

        panel.AddComponent<AutoSetAnchorPosForIphonex>().mCanvas = canvas;
        panel.SetActive(true);

        Assert.Equal(new Vector2(minX, minY), panel.Transform.OffsetMin, new Tolerance());
        Assert.Equal(new Vector2(maxX, maxY), panel.Transform.OffsetMax, new Tolerance());
    }

    [Fact]
    public void Lengths_for_the_wide_design_grow_on_squarer_screens()
    {
        game.Host.Screen.SetSize(1600, 1200);

        // 1600 x 1200 is 4:3, and 100 x (16/9) / (4/3) is 133.333; the int overload drops the
        // fraction. Lengths taken from the width stay as they are.
        Assert.Equal(133.333f, ScreenAdaptUtil.LengthFromHeight(100f), 2);
        Assert.Equal(133, ScreenAdaptUtil.LengthFromHeight(100));
        Assert.Equal(100f, ScreenAdaptUtil.LengthFromWidth(100f));
    }

    private sealed class Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so all
        /// of them get the same one.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
