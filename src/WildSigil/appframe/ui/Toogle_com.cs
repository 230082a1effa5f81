/// <summary>A sliding toggle knob with a check mark.</summary>
public sealed class Toogle_com : Component
{
    private const float KnobTravel = 45;

    public Image? hand;
    public RectTransform? choice;

    /// <summary>Shows or hides the check mark and slides the knob right (on) or left (off) over the time.</summary>
    public void ChangeChoice(bool bl, float time)
    {
        if (choice != null)
        {
            choice.SceneObject.SetActive(bl);
        }

        if (hand != null)
        {
            hand.RectTransform.AnimateLocalX(bl ? KnobTravel : -KnobTravel, time);
        }
    }
}
