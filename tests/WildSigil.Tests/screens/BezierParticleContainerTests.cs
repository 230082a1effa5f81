/*
 * Launches score particles through AnimManager's particle container and checks their path, their
 * timing and their return to the pool. The harness supplies a fresh game for each test, and frames
 * are stepped by hand, so positions can be compared with values worked out from the elapsed real
 * time. A launch takes a particle from the pool, which lists it as out until the flight and its
 * end phase are over. The last tests cover launches that must do nothing: no flight time, no
 * template, or a stopped container.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Screens;

/// <summary>Score particles: the curve, the eased real-time flight, the fade at the end point and the pool.</summary>
public sealed class BezierParticleContainerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static RectTransform Parent => AnimManager.Instance.Transform;

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 100f, 0f)]
    [InlineData(0.5f, 50f, 50f)]
    [InlineData(2f, 200f, -400f)]
    public void The_curve_through_three_points_is_the_quadratic_bezier_and_is_not_clamped(float t, float x, float y)
    {
        // With P0 at the origin the curve is 2t(1-t)·P1 + t²·P2. For t = 2 that is -4·(50, 100) +
        // 4·(100, 0) = (200, -400), a point beyond the end, so clamping t to 1 would fail the last
        // row.
        List<Vector3> points = [Vector3.Zero, new(50, 100, 0), new(100, 0, 0)];

        var point = SimpleBezier.Beziers(points, t);

        Assert.Equal(new Vector3(x, y, 0), point);
    }

    [Fact]
    public void Fewer_than_two_points_give_the_first()
    {
        Assert.Equal(new Vector3(3, 4, 5), SimpleBezier.Beziers([new Vector3(3, 4, 5)], 0.7f));
    }

    [Fact]
    public void A_flight_eases_along_its_curve_in_real_time_whatever_the_game_speed()
    {
        game.TimeScale = 4;
        var container = AnimManager.Instance.particleContainer!;
        var stops = 0;

        container.StartParticle_ScoreParticle(Parent, Vector3.Zero, new Vector3(300, 0, 0), Vector3.Zero, 1, () => stops++);
        var particle = container.scoreParticlePool!.GetOutlist()[0];
        // The particle is out of the pool at once but stays hidden until frames have run.
        Assert.False(particle.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(BezierParticleContainer.ParticleScale), particle.Transform.LocalScale);
        var start = game.RealTime;
        // Waits on real time, not game time: at speed 4 a flight timed by the game clock would
        // already be over after half a real second.
        while (game.RealTime - start < 0.5)
        {
            game.RunFrames(1);
        }

        Assert.True(particle.SceneObject.ActiveSelf);
        // The flight clock starts a frame after the launch; the eased parameter 2u / (u + 1) is 2/3 at half time.
        static float Eased(double u) => (float)(300 * 2 * u / (u + 1));
        var elapsed = game.RealTime - start;
        // The lower bound allows the flight clock to lag up to 2.5 frames of 1/60 s behind the
        // launch. The upper bound is the position with no lag at all.
        Assert.InRange(particle.Transform.Position.X, Eased(elapsed - (2.5 / 60.0)), Eased(elapsed));
        Assert.InRange(Eased(0.5), 199.9f, 200.1f);
        Assert.Equal(0, particle.Transform.Position.Y, 3);

        while (game.RealTime - start < 1.65)
        {
            game.RunFrames(1);
        }

        // The flight takes 1 s, yet the callback has not run after 1.65 s: the particle is held at
        // its end point first, and the callback comes only when that phase is over.
        Assert.Equal(0, stops);
        game.Host.RunFor(0.1);
        Assert.Equal(1, stops);
        Assert.False(particle.SceneObject.ActiveSelf);
        Assert.Empty(container.scoreParticlePool.GetOutlist());
    }

    [Fact]
    public void A_forward_cross_direction_bends_the_flight_to_its_right()
    {
        var container = AnimManager.Instance.particleContainer!;
        // Up crossed with forward is (0, 1, 0) × (0, 0, 1) = (1, 0, 0), so the curve bows towards
        // positive X. With a zero cross direction X would stay at 0 here, since both ends have X =
        // 0.
        container.StartParticle_ScoreParticle(Parent, Vector3.Zero, new Vector3(0, 400, 0), Vector3.UnitZ, 1, null);
        var particle = container.scoreParticlePool!.GetOutlist()[0];

        game.Host.RunFor(0.4);

        Assert.True(particle.Transform.Position.X > 20);
    }

    [Fact]
    public void Eleven_launches_make_one_new_particle_and_all_return_to_the_pool()
    {
        var container = AnimManager.Instance.particleContainer!;
        var holder = container.bezierParticleContainerParent!.Transform;
        // Counted before the launches, because the holder already has children: the pooled
        // particles and the prototype.
        var before = holder.ChildCount;

        for (var i = 0; i < 11; i++)
        {
            container.StartParticle_ScoreParticle(Parent, Vector3.Zero, new Vector3(10 * i, 50, 0), Vector3.Zero, 0.2f, null);
        }

        game.Host.RunFor(1.2);

        // One more child for eleven launches means that ten were served by particles already in
        // the pool.
        Assert.Equal(before + 1, holder.ChildCount);
        Assert.Empty(container.scoreParticlePool!.GetOutlist());
        // The prototype also carries a SimpleParticle, so it is left out by name; otherwise the
        // count would be 12.
        Assert.Equal(11, holder.Children.Count(static c => c.SceneObject.GetComponent<SimpleParticle>() is not null && !c.SceneObject.Name.EndsWith("prototype", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_non_positive_flight_time_is_reported_and_launches_nothing()
    {
        var container = AnimManager.Instance.particleContainer!;

        container.StartParticle_ScoreParticle(Parent, Vector3.Zero, Vector3.One, Vector3.Zero, 0, null);

        Assert.Empty(container.scoreParticlePool!.GetOutlist());
        Assert.Contains(game.Logs.Lines, static l => l.Message == "StartParticle_ScoreParticle时间小于等于0！");
    }

    [Fact]
    public void A_missing_particle_template_is_reported_once_and_later_launches_are_ignored()
    {
        TemplateRegistry.Unregister(BezierParticleContainer.ScoreParticlePath);
        var parent = new SceneObject("ParticleParent").Transform;
        // A new container is needed because the one AnimManager holds was set up while the
        // template was still registered. The template is removed before InitSet runs.
        var container = new BezierParticleContainer();

        container.InitSet(parent);
        container.StartParticle_ScoreParticle(parent, Vector3.Zero, Vector3.One, Vector3.Zero, 1, null);
        container.StartParticle_ScoreParticle(parent, Vector3.Zero, Vector3.One, Vector3.Zero, 1, null);
        game.Host.RunFor(2);

        // One line in total for InitSet and both launches, so a repeated launch does not flood the
        // log.
        Assert.Single(game.Logs.Lines, static l => l.Message == "ScoreParticle未找到！");
        Assert.Null(container.scoreParticlePool);
        Assert.Equal(0, container.bezierParticleContainerParent!.Transform.ChildCount);
    }

    [Fact]
    public void A_stopped_container_ignores_launches()
    {
        var container = AnimManager.Instance.particleContainer!;
        container.isRun = false;

        container.StartParticle_ScoreParticle(Parent, Vector3.Zero, Vector3.One, Vector3.Zero, 1, null);

        Assert.Empty(container.scoreParticlePool!.GetOutlist());
    }
}
