using System.Numerics;

/// <summary>
/// Flies pooled score particles along quadratic Bezier curves in real time. A missing particle template is reported
/// once when the container is set up; launches then do nothing.
/// </summary>
public sealed class BezierParticleContainer
{
    public const string ScoreParticlePath = ScoreParticleTemplate.Path;

    /// <summary>Local scale of a launched particle: the template is drawn in particle units.</summary>
    public const float ParticleScale = 233.7f;

    private const int PrewarmedParticles = 10;
    private const int FadeMilliseconds = 700;

    /// <summary>When false, launches are ignored.</summary>
    public bool isRun;

    public RectTransform? parent;

    public SimpleParticle? scoreParticle;

    public GObjPool_WithPopList<SimpleParticle>? scoreParticlePool;

    public SceneObject? bezierParticleContainerParent;

    public BezierParticleContainer() => isRun = true;

    /// <summary>Loads the particle template and makes the pool of ten particles under a container object below the parent.</summary>
    public void InitSet(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        this.parent = parent;
        var template = TemplateRegistry.Load(ScoreParticlePath);
        scoreParticle = template.OrNull()?.GetOrAddComponent<SimpleParticle>();
        if (scoreParticle == null)
        {
            TemraDebug.LogError("ScoreParticle未找到！");
        }

        bezierParticleContainerParent = new SceneObject("bezierParticleContainerParent", parent);
        var container = bezierParticleContainerParent.Transform;
        container.LocalScale = Vector3.One;
        container.Position = Vector3.Zero;
        if (scoreParticle != null)
        {
            scoreParticlePool = new GObjPool_WithPopList<SimpleParticle>(container, scoreParticle, PrewarmedParticles);
        }
    }

    /// <summary>
    /// Launches one particle from start to end, bent sideways by the cross direction (a forward vector (0, 0, c) bends it
    /// by 0.2 × c × the distance), over walkTime seconds of real time; returns at once.
    /// </summary>
    public void StartParticle_ScoreParticle(RectTransform SpawnParent, Vector3 start, Vector3 end, Vector3 crossDir, float walkTime, Action? onStop)
    {
        if (!isRun || scoreParticlePool is null)
        {
            return;
        }

        if (walkTime <= 0)
        {
            TemraDebug.LogError("StartParticle_ScoreParticle时间小于等于0！");
            return;
        }

        var p0 = new Vector3(start.X, start.Y, end.Z);
        var p2 = new Vector3(end.X, end.Y, end.Z);
        var d = new Vector3(end.X - start.X, end.Y - start.Y, 0);
        var bend = Vector3.Cross(d, crossDir) * 0.2f;
        var p1 = new Vector3(start.X + (d.X * 0.5f) + bend.X, start.Y + (d.Y * 0.5f) + bend.Y, end.Z);
        var particle = scoreParticlePool.GetObj();
        particle.SceneObject.SetActive(false);
        particle.Transform.SetParent(SpawnParent, worldPositionStays: false);
        particle.Transform.LocalScale = new Vector3(ParticleScale);
        Fly(particle, [p0, p1, p2], walkTime, onStop).Forget();
    }

    /// <summary>Every particle handed out goes back to the pool.</summary>
    public void Recycle() => scoreParticlePool?.RecycleOutlist();

    /// <summary>Eases along the curve (fast, then slowing), waits for the trail to fade, then returns the particle.</summary>
    private async Task Fly(SimpleParticle particle, List<Vector3> points, float walkTime, Action? onStop)
    {
        await GameTask.NextFrame();
        var startTime = Time.UnscaledTime;
        while (true)
        {
            if (particle.IsDestroyed)
            {
                return;
            }

            var elapsed = Time.UnscaledTime - startTime;
            if (elapsed > walkTime)
            {
                break;
            }

            var u = (float)(elapsed / walkTime);
            particle.Transform.Position = SimpleBezier.Beziers(points, 2 * u / (u + 1));
            if (!particle.SceneObject.ActiveSelf)
            {
                particle.SceneObject.SetActive(true);
            }

            await GameTask.NextFrame();
        }

        await GameTask.Delay(FadeMilliseconds, realTime: true);
        if (particle.IsDestroyed)
        {
            return;
        }

        particle.SceneObject.SetActive(false);
        scoreParticlePool!.RecycleObj(particle);
        onStop?.Invoke();
    }
}
