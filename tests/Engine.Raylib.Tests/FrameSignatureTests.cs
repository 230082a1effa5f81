/*
 * Tests the comparison that tells whether a frame equals the one kept before. Keep records
 * vertices, batches and window size; Matches is then asked about the same inputs after one change.
 * The changes cover new arrays as well as objects altered in place.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public class FrameSignatureTests
{
    private static readonly Shader Dissolve = Shader.Find(Shader.DissolveName)!;

    public enum Change
    {
        None,
        QuadMoved,
        QuadAdded,
        TextureChanged,
        TextureUploadedAgain,
        MaterialValueSet,
        MaterialValueSetAgain,
        WindowResized,
    }

    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.QuadMoved, false)]
    [InlineData(Change.QuadAdded, false)]
    [InlineData(Change.TextureChanged, false)]
    [InlineData(Change.TextureUploadedAgain, false)]
    [InlineData(Change.MaterialValueSet, false)]
    [InlineData(Change.MaterialValueSetAgain, true)]
    [InlineData(Change.WindowResized, false)]
    public void A_frame_matches_the_kept_one_only_while_nothing_it_draws_has_changed(Change change, bool matches)
    {
        var texture = Texture.Blank("atlas", 64, 64);
        var material = new Material(Dissolve);
        // Set before Keep, so that setting 1 again later is no change of value while 0.5 is.
        material.SetFloat("_DissolveAmount", 1);
        var vertices = Quad(0);
        DrawBatch[] batches = [new(texture, material, null, DrawBatchFlags.None, 0, 1)];
        var signature = new FrameSignature();
        // The frame must be kept before the switch, or there would be nothing to compare the
        // change with.
        signature.Keep(vertices, batches, 400, 700);
        var (width, height) = (400, 700);

        switch (change)
        {
            case Change.QuadMoved:
                vertices = Quad(1);
                break;
            case Change.QuadAdded:
                vertices = [.. vertices, .. Quad(10)];
                // The batch has to cover both quads: eight vertices now, four per quad.
                batches = [batches[0] with { QuadCount = 2 }];
                break;
            case Change.TextureChanged:
                // The batch still refers to the same Texture object here and in the next case, so
                // comparing references would miss the change.
                texture.MarkChanged();
                break;
            case Change.TextureUploadedAgain:
                texture.BackendHandle = new object();
                break;
            case Change.MaterialValueSet:
                material.SetFloat("_DissolveAmount", 0.5f);
                break;
            case Change.MaterialValueSetAgain:
                // Writing an equal value must not cost a redraw: the values decide, not the fact
                // that a setter ran.
                material.SetFloat("_DissolveAmount", 1);
                break;
            case Change.WindowResized:
                width = 401;
                break;
        }

        Assert.Equal(matches, signature.Matches(vertices, batches, width, height));
    }

    [Fact]
    public void A_kept_frame_replaces_the_one_before_and_nothing_matches_before_the_first()
    {
        var texture = Texture.Blank("atlas", 64, 64);
        DrawBatch[] batches = [new(texture, null, null, DrawBatchFlags.None, 0, 1)];
        var signature = new FrameSignature();
        // Even an empty frame must not match, though it has no vertex or batch that could differ.
        Assert.False(signature.Matches([], [], 400, 700));

        signature.Keep(Quad(0), batches, 400, 700);
        signature.Keep(Quad(5), batches, 400, 700);

        // Quad(0) was kept first and then replaced, so one frame is remembered, not a history.
        Assert.False(signature.Matches(Quad(0), batches, 400, 700));
        Assert.True(signature.Matches(Quad(5), batches, 400, 700));
    }

    /// <summary>
    /// A 10 × 10 square with its left edge at x. Quad(10) therefore lies right beside Quad(0), and
    /// Quad(1) overlaps it one unit further on.
    /// </summary>
    private static UIVertex[] Quad(float x) =>
    [
        new(new Vector2(x, 0), Vector2.Zero, Color.White),
        new(new Vector2(x + 10, 0), Vector2.UnitX, Color.White),
        new(new Vector2(x + 10, 10), Vector2.One, Color.White),
        new(new Vector2(x, 10), Vector2.UnitY, Color.White),
    ];
}
