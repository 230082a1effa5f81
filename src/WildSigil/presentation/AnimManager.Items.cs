using System.Diagnostics.CodeAnalysis;
using System.Numerics;

/// <summary>An item used on its own: it comes to the middle, wobbles, acts, wobbles again and burns away.</summary>
public sealed partial class AnimManager
{
    /// <summary>
    /// Under the input lock, released whatever happens: the item moves to the centre of its parent and wobbles, the
    /// action runs and is awaited, the item wobbles again and burns away (an item without an image only logs it), then
    /// the completion runs. The burning material stays with the item.
    /// </summary>
    public async Task CommonItemUse(RectTransform trans, Func<Task> actionCall, Action? actionOver)
    {
        ArgumentNullException.ThrowIfNull(actionCall);
        if (IsMissing(trans, "the used item"))
        {
            return;
        }

        Raise(EventName.DisableClick);
        try
        {
            await trans.AnimateLocalPosition(Vector3.Zero, UseMoveSeconds);
            await PlayCardSwimAnim(trans, false, UseSwimSeconds, UseSwimStepSeconds);
            await actionCall();
            await PlayCardSwimAnim(trans, false, UseSwimSeconds, UseSwimStepSeconds);
            var image = trans.SceneObject.GetComponent<Image>();
            if (!IsMissing(image, "the used item's image"))
            {
                var burning = PopDissolveMat(image!.Material);
                burning.SetFloat(BurnAmount, 0);
                image.Material = burning;
                await burning.AnimateFloat(BurnAmount, 1, animSpeedConfig.openCardDissolveSpeed);
            }

            actionOver?.Invoke();
        }
        finally
        {
            Raise(EventName.EnableClick);
        }
    }

    /// <summary>Adding a view to a row needs no show of its own.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "The show of an added view is empty; the row stays part of its signature.")]
    public void PlayAddTransformAnim(SectorCardComponent sectorCardComponent)
    {
    }
}
