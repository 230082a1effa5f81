/// <summary>One level marker of the battle screen: its object, connector line, background, round number and boss badge.</summary>
[ClonedWithOwner]
public sealed class BattleLevelClass
{
    public SceneObject obj = null!;
    public Image Line = null!;
    public Image CurBg = null!;
    public TextLabel LevelTxt = null!;
    public SceneObject Boss = null!;
}
