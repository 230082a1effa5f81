/// <summary>The background sprites of an object that lights up while the tutorial raises it (atlas "GameUI").</summary>
public sealed class GuideLight(string formerbg, string lightbg)
{
    public readonly string formerbg = formerbg;
    public readonly string lightbg = lightbg;
}
