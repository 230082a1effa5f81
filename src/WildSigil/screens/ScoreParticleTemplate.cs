using System.Numerics;
using Game;

/// <summary>
/// The score particle "Art/eff/ScoreParticle": a gold star and its trail. It is drawn small, in particle units; the
/// launch scales it by 233.7, to about 80 canvas units.
/// </summary>
internal sealed class ScoreParticleTemplate : ITemplateBuilder
{
    public const string Path = "Art/eff/ScoreParticle";

    private const float StarSize = 0.34f;
    private const int TrailLength = 5;

    public string TemplatePath => Path;

    public SceneObject Build()
    {
        var particle = SceneObject.CreateDetached("ScoreParticle");
        particle.Transform.SizeDelta = new Vector2(StarSize, StarSize);
        var component = particle.AddComponent<SimpleParticle>();
        for (var i = TrailLength; i >= 1; i--)
        {
            var ghost = ScreenKit.Decor(particle, "Trail" + i, "Common", "ui_icon_star");
            var fraction = 1 - (i / (float)(TrailLength + 1));
            ghost.Transform.SizeDelta = new Vector2(StarSize * (0.5f + (0.5f * fraction)), StarSize * (0.5f + (0.5f * fraction)));
            ghost.Color = Palette.GoldLight.WithAlpha(0.55f * fraction);
            component.trail.Insert(0, ghost);
        }

        var star = ScreenKit.Decor(particle, "Star", "Common", "ui_icon_star");
        star.Transform.SizeDelta = new Vector2(StarSize, StarSize);
        star.Color = Palette.Gold;
        return particle;
    }
}
