/// <summary>Base view of a playing card, joker or consumable.</summary>
public abstract class BaseCardItem : Component
{
}
