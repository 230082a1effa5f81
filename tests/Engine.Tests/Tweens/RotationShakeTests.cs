/*
 * Checks shaking a transform's rotation: how far it swings, about which axis, where it ends, and
 * that the shared game random state is not advanced. Each test drives its own HeadlessHost by
 * hand, so the result depends on simulated frames and not on real time.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class RotationShakeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_swings_about_the_strength_axes_only_and_comes_back_to_rest(bool fadeOut)
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        card.LocalRotation = rest;
        var shake = card.ShakeLocalRotation(1, new Vector3(0, 0, 14), vibrato: 16, randomness: 90, fadeOut: fadeOut);
        var widest = 0f;
        var lastSecondWidest = 0f;

        for (var frame = 1; frame <= 60; frame++)
        {
            host.Step();
            // Undoing the rest rotation first leaves the shake alone, so X and Y must stay zero
            // for a strength on Z.
            var offset = Quaternion.Inverse(rest) * card.LocalRotation;
            Assert.Equal(0, offset.X, 1e-5f);
            Assert.Equal(0, offset.Y, 1e-5f);
            // For a turn about Z the quaternion's Z is the sine of half the angle, hence the
            // doubled arcsine.
            var degrees = 2 * MathF.Asin(Math.Abs(offset.Z)) * 180 / MathF.PI;
            Assert.InRange(degrees, 0, 14.01f);
            widest = Math.Max(widest, degrees);
            // Frames 46 to 60 are the last quarter of the one-second shake; there a fading shake
            // must stay under 4.2 degrees and an unfaded one must not.
            if (frame > 45)
            {
                lastSecondWidest = Math.Max(lastSecondWidest, degrees);
            }
        }

        Assert.InRange(widest, 4, 14.01f);
        Assert.Equal(fadeOut, lastSecondWidest < 14 * 0.3f);
        Assert.Equal(TweenOutcome.Completed, shake.Outcome);
        Assert.Equal(rest, card.LocalRotation);
    }

    [Fact]
    public void A_shake_leaves_the_game_random_stream_untouched()
    {
        using var host = new HeadlessHost();
        GameRandom.InitState(1234);
        var before = GameRandom.State;
        var card = new SceneObject("card").Transform;
        card.ShakeLocalRotation(0.5, new Vector3(0, 0, 10));

        host.RunFor(0.6);

        Assert.Equal(before, GameRandom.State);
    }
}
