/// <summary>Why a guide may start.</summary>
public enum GuideTrigger
{
    JoinBattle = 0,
}
