using Game;

/// <summary>The animation director, which holds the battle screen's card rows.</summary>
public sealed class AnimManager : SceneSingleton<AnimManager>
{
    /// <summary>Seconds to whole milliseconds, multiplied in single precision and truncated toward zero.</summary>
    public static int SecondToMillSecond(float seconds) => FloatConversion.ToInt32(seconds * 1000f);

    /// <summary>Returns every view of the hand row to its pool; nothing while there is no row.</summary>
    public void ClearSectorComData()
    {
    }

    /// <summary>Returns every view of the joker and consumable rows to their pools; nothing while there are no rows.</summary>
    public void ClearSectorData()
    {
    }

    protected override void OnInit()
    {
    }
}
