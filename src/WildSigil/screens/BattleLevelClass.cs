/// <summary>One level marker of the battle screen: its object, connector line, background, round number and boss badge.</summary>
public sealed class BattleLevelClass : IClonedWithOwner
{
    public SceneObject obj = null!;
    public Image Line = null!;
    public Image CurBg = null!;
    public TextLabel LevelTxt = null!;
    public SceneObject Boss = null!;
}
