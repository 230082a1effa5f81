using System.Numerics;
using Game.ObjPool;

/// <summary>Returning a view to its pool as a freshly made one.</summary>
public abstract partial class BaseCardItem
{
    /// <summary>Root scale of a fresh view of this kind.</summary>
    protected abstract float OwnScale { get; }

    /// <summary>
    /// Restores a fresh view (unchosen, still, unlit, without buttons, handlers or running motion) and returns it to
    /// its pool. The row link and the drag sort mode stay; the pool re-parents the view.
    /// </summary>
    public virtual void PutBack()
    {
        IsChoose = false;
        IsUseInternalClick = false;
        isCanClick = true;
        isInteractiving = false;
        battleBtnShowType = CardBtnShowType.None;
        baseCardBtns.Show(CardBtnShowType.None);
        baseCardBtns.OnClickTotal = null;
        sectorCard.cardLayerType = OwnLayerType;
        StopMotion();
        sectorCard.cardAnim.PauseFloatAnim(false);
        sectorCard.cardAnim.SetInitInfo();
        Transform.LocalEulerAngles = Vector3.Zero;
        root.LocalPosition = Vector3.Zero;
        root.LocalEulerAngles = Vector3.Zero;
        Shadow.OrNull()?.SceneObject.SetActive(true);
        sectorCard.ResetInput();
        root.LocalScale = Vector3.One * OwnScale;
        Transform.LocalScale = Vector3.One;
        cardEff.Clear();
        AnimManager.ResetPopUp(ScoreText);
        RestoreMaterials();
        ObjPoolManager.Instance.PutBack(SceneObject, Name);
    }

    /// <summary>Ends every tween still moving the view, so none carries on into its next use.</summary>
    private void StopMotion()
    {
        wiggle?.Kill();
        liftMove?.Kill();
        Tweens.Kill(Transform);
        Tweens.Kill(root);
    }

    /// <summary>A view put back during a burn keeps no burnt material.</summary>
    private void RestoreMaterials()
    {
        if (BackGround.Material is { } current)
        {
            if (!ReferenceEquals(current, originDissolveMat))
            {
                Tweens.Kill(current);
            }

            if (cardType != CardType.Card)
            {
                current.SetFloat(AnimManager.BurnAmount, 0);
            }
        }

        SetCardMaterial(originDissolveMat);
    }
}
