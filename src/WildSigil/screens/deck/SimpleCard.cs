/// <summary>One card of the deck view's hand-type demonstration.</summary>
public sealed class SimpleCard : Component
{
    public Image Icon = null!;

    public void UpdateIcon(Sprite target) => Icon.Sprite = target;
}
