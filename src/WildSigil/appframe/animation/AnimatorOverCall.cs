/// <summary>Put on an animated object by <see cref="AnimatorOverCallMgr"/>: hands its "OverCall" events to the registry under its key.</summary>
public sealed class AnimatorOverCall : Component, IAnimationEventReceiver
{
    public string instanceID = string.Empty;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (animationEvent.FunctionName == AnimatorOverCallMgr.OverCallName)
        {
            OverCall();
        }
    }

    public void OverCall() => AnimatorOverCallMgr.InstanceNotAutoCreate.OrNull()?.HandleEvent(instanceID);

    protected override void OnDestroy() => AnimatorOverCallMgr.InstanceNotAutoCreate.OrNull()?.RemoveHandleEvent(instanceID);
}
