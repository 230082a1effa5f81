using System.Numerics;

namespace Engine;

/// <summary>
/// Shakes a local rotation about where it was when the shake started and brings it back there at the end.
/// The strength is the largest swing in degrees about each axis; the vibrato is swings per second; the randomness
/// (0 to 180) takes up to that share of each swing away at random; with fade-out the swings shrink towards the end.
/// </summary>
public sealed class RotationShake : Tween
{
    private readonly RectTransform transform;
    private readonly RandomGenerator noise;
    private Quaternion rest;
    private Vector3[] swings = [];

    internal RotationShake(RectTransform transform, RandomGenerator noise, double duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(duration)
    {
        this.transform = transform;
        this.noise = noise;
        Strength = strength;
        Vibrato = Math.Max(vibrato, 1);
        Randomness = Math.Clamp(randomness, 0, 180);
        FadeOut = fadeOut;
        Target = transform;
    }

    public Vector3 Strength { get; }

    public int Vibrato { get; }

    public float Randomness { get; }

    public bool FadeOut { get; }

    /// <summary>The swing points are drawn once, so a pass played again or backwards shows the same motion.</summary>
    private protected override void Begin()
    {
        rest = transform.LocalRotation;
        var count = Math.Max(2, (int)Math.Round(Vibrato * Duration));
        swings = new Vector3[count + 1];
        var signs = new Vector3(Sign(), Sign(), Sign());
        for (var i = 1; i < count; i++)
        {
            var reach = FadeOut ? 1f - ((float)i / count) : 1f;
            var size = new Vector3(Amplitude(), Amplitude(), Amplitude());
            swings[i] = Strength * signs * size * reach;
            signs = -signs;
        }
    }

    private protected override void Render(double time)
    {
        var segments = swings.Length - 1;
        var position = Duration > 0 ? Math.Clamp(time / Duration, 0, 1) * segments : segments;
        var index = Math.Min((int)position, segments - 1);
        var offset = Vector3.Lerp(swings[index], swings[index + 1], (float)(position - index));
        transform.LocalRotation = offset == Vector3.Zero ? rest : Quaternion.Normalize(rest * Rotations.Euler(offset));
    }

    private float Sign() => noise.Value < 0.5f ? -1f : 1f;

    private float Amplitude() => 1f - (noise.Value * Randomness / 180f);
}
