/*
 * Checks the card layout arithmetic on detached scene objects, with no battle table or animation.
 * Row applies one set of settings to a FloatCardComponent, and Lay has it compute positions and
 * rotations for a given number of cards. The played row is the exception: it uses
 * SectorCardComponent and takes its count from the cards in its own list. Expected numbers are
 * written out in the test data, so a change to a setting or formula has to be matched there.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Presentation;

/// <summary>The fan's targets for the battle rows' settings, computed without a scene.</summary>
public sealed class FanLayoutTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>Hand row: spacing min(106, 740 / (n − 1)); the leftmost card; the two rows of edge and middle heights.</summary>
    public static TheoryData<int, float, float> HandRows() => new()
    {
        { 2, 106, -53 },
        { 3, 106, -106 },
        { 4, 106, -159 },
        { 5, 106, -212 },
        { 6, 106, -265 },
        { 7, 106, -318 },
        { 8, 740 / 7f, -370 },
        { 9, 92.5f, -370 },
        { 10, 740 / 9f, -370 },
        { 11, 74, -370 },
        { 12, 740 / 11f, -370 },
    };

    /// <summary>
    /// A lone card gets Z 1, whereas every card of a larger hand is expected at Z 0.
    /// </summary>
    [Fact]
    public void One_card_sits_in_front_of_the_row_without_tilt()
    {
        var (positions, rotations, _) = Lay(Hand(), 1);

        Assert.Equal(new Vector3(0, -0.3f, 1), positions[0]);
        Assert.Equal(Quaternion.Identity, rotations[0]);
    }

    /// <summary>
    /// Seven cards would have 740 / 6 = 123.3 each, so the cap of 106 holds and the first sits at
    /// -3 × 106 = -318. Eight get 740 / 7 = 105.7, just under the cap, and from there on the row
    /// keeps its full width from -370 to 370.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandRows))]
    public void The_hand_fans_evenly_on_its_arc_with_the_outer_cards_leaning_seven_degrees_out(int count, float spacing, float leftmost)
    {
        var (positions, rotations, row) = Lay(Hand(), count);

        Assert.Equal(spacing, row.posXInterval, Tolerance);
        Assert.Equal(leftmost, positions[0].X, Tolerance);
        for (var i = 1; i < count; i++)
        {
            Assert.Equal(spacing, positions[i].X - positions[i - 1].X, Tolerance);
            Assert.Equal(-positions[count - 1 - i].X, positions[i].X, Tolerance);
            Assert.Equal(positions[count - 1 - i].Y, positions[i].Y, Tolerance);
        }

        // The arc runs from 140 to 40 degrees, and both ends have the same sine. An outer card is
        // therefore at 50 × (0.643 - 1) - 0.3, about -18.2, while the middle at 90 degrees stays
        // at -0.3.
        var edgeHeight = (50 * (MathF.Sin(140 * MathF.PI / 180) - 1)) - 0.3f;
        Assert.Equal(edgeHeight, positions[0].Y, Tolerance);
        Assert.Equal(7, Tilt(rotations[0]), Tolerance);
        Assert.Equal(-7, Tilt(rotations[^1]), Tolerance);
        Assert.All(positions, static p => Assert.Equal(0, p.Z));
        if (count % 2 == 1)
        {
            Assert.Equal(new Vector3(0, -0.3f, 0), positions[count / 2]);
            Assert.Equal(0, Tilt(rotations[count / 2]), Tolerance);
        }
        else
        {
            // An even hand has no card at zero. Four cards stand at -159, -53, 53 and 159, and the
            // inner left one leans 7 / 2 = 3.5 degrees.
            Assert.Equal(-spacing / 2, positions[(count / 2) - 1].X, Tolerance);
            Assert.Equal(7f / (count / 2), Tilt(rotations[(count / 2) - 1]), Tolerance);
        }
    }

    [Theory]
    [InlineData("jokers", 2, new[] { -118.5f, 118.5f })]
    [InlineData("jokers", 3, new[] { -200f, 0, 200 })]
    [InlineData("jokers", 5, new[] { -200f, -100, 0, 100, 200 })]
    [InlineData("consumables", 2, new[] { -65f, 65 })]
    [InlineData("consumables", 11, new[] { -65f, -52, -39, -26, -13, 0, 13, 26, 39, 52, 65 })]
    public void Jokers_and_consumables_lie_straight_and_level(string rowName, int count, float[] xs)
    {
        // The first argument is half the row's width and the last is the largest spacing. Two
        // jokers could be 400 apart but stop at 237, giving ±118.5; three share 400 / 2 = 200.
        // Tilt and radius are zero, so nothing leaves the line.
        var row = rowName == "jokers" ? Row(200, 0, 0, 180, 0, 237) : Row(65, 0, 0, 140, 40, 176);

        var (positions, rotations, _) = Lay(row, count);

        Assert.Equal(xs, positions.Select(static p => p.X), new ToleranceComparer());
        Assert.All(positions, static p => Assert.Equal(-0.3f, p.Y));
        Assert.All(rotations, static r => Assert.Equal(0, Tilt(r), Tolerance));
    }

    /// <summary>
    /// Left slots are positive and right ones negative, matching the sign of the tilt. An even
    /// count skips zero, going from 1 straight to -1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 1, -1 })]
    [InlineData(5, new[] { 2, 1, 0, -1, -2 })]
    [InlineData(6, new[] { 3, 2, 1, -1, -2, -3 })]
    public void Slots_count_from_the_middle_and_an_even_row_has_no_middle_slot(int count, int[] slots) =>
        Assert.Equal(slots, Enumerable.Range(0, count).Select(i => FloatCardComponent.SlotFromMiddle(i, count)));

    /// <summary>
    /// Five cards keep the full 208 between them and reach ±416. Six are squeezed to 190 apart,
    /// which makes the row 950 wide.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -104f, 104 })]
    [InlineData(5, new[] { -416f, -208, 0, 208, 416 })]
    [InlineData(6, new[] { -475f, -285, -95, 95, 285, 475 })]
    public void Played_cards_lie_flat_at_most_208_apart(int count, float[] xs)
    {
        var row = SceneObject.CreateDetached("Row").AddComponent<SectorCardComponent>();
        for (var i = 0; i < count; i++)
        {
            row._outCardList.Add(SceneObject.CreateDetached("Card").AddComponent<SectorCard>());
        }

        row.RefreshOutHandCardTransomInfo();

        Assert.Equal(xs, row._outTargetPositions.Select(static p => p.X), new ToleranceComparer());
        Assert.All(row._outTargetPositions, static p => Assert.Equal(0, p.Y));
    }

    private static FloatCardComponent Hand() => Row(370, 7, 50, 140, 40, 106);

    private static FloatCardComponent Row(float width, float tilt, float radius, float start, float end, float interval)
    {
        var row = SceneObject.CreateDetached("Row").AddComponent<FloatCardComponent>();
        row.SetCardSetting(width, tilt, radius, start, end, interval);
        return row;
    }

    private static (List<Vector3> Positions, List<Quaternion> Rotations, FloatCardComponent Row) Lay(FloatCardComponent row, int count)
    {
        var positions = new List<Vector3>();
        var rotations = new List<Quaternion>();
        row.ComputeTargets(count, positions, rotations);
        // Callers index these lists and use Assert.All, which passes on an empty list, so the
        // count is settled first.
        Assert.Equal(count, positions.Count);
        return (positions, rotations, row);
    }

    /// <summary>The z tilt in degrees, signed (positive leans left).</summary>
    private static float Tilt(Quaternion rotation)
    {
        var z = Rotations.ToEuler(rotation).Z;
        // Angles above 180 are turned into negative ones, so a card leaning right at 353 degrees
        // reads as -7.
        return z > 180 ? z - 360 : z;
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < Tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
