using System.Numerics;
using Game.Sound;
using Game;

/// <summary>Reward packs: dealing pack views into the reward screen's row, opening one, and taking cards out of a reward row.</summary>
public sealed partial class AnimManager
{
    private const float PopInSeconds = 0.3f;
    private const float PopInLaySeconds = 0.03f;
    private const int PopInMilliseconds = 300;
    private const float ToCentreSeconds = 0.2f;
    private const float ChargeScale = 1.4f;
    private const float ChargeBurn = 0.48f;
    private const int ReleaseTailMilliseconds = 2000;
    private const int AfterReleaseMilliseconds = 1000;
    private const float OpenedScale = 0.14f;
    private const float PackSwimSeconds = 0.1f;
    private const float PackSwimStepSeconds = 0.05f;

    /// <summary>Deals a pack view into the reward row (−1: the deal speed); a view the row holds already is left alone.</summary>
    public async Task PlayGetOpenCardAnim(SectorCardComponent sectorCardComponent, SectorCard sectorCard, float duration)
    {
        if (IsMissing(sectorCardComponent, "the reward row") || IsMissing(sectorCard, "the pack view")
            || sectorCardComponent._mCardList.Contains(sectorCard))
        {
            return;
        }

        sectorCard.sectorCardComponent = sectorCardComponent;
        sectorCardComponent._mCardList.Add(sectorCard);
        SoundManager.Instance.PlaySound2D(SoundDefine.cardPickDown, 1);
        await sectorCardComponent.SetCardSortOnInit(IsDefault(duration) ? animSpeedConfig.getCardSpeed : duration, sectorCard, false, false);
    }

    /// <summary>
    /// Opens a pack: (with isSort the packs pop in first) every other pack shrinks away, the chosen one (the middle of
    /// three, else the first) moves to the centre, wobbles and charges up shaking while it half burns, then bursts.
    /// Completes 1 s after the burst; the call runs 1 s after that. The opened view is hidden, left out of the row, and
    /// not returned to a pool.
    /// </summary>
    public async Task PlayOpenCardPackageAnim(SectorCardComponent sectorCardComponent, bool isSort, RectTransform ParticalReady, RectTransform ParticalRelease, Action? call, float strength, int vi, float random)
    {
        if (IsMissing(sectorCardComponent, "the pack row") || IsMissing(ParticalReady, "the pack's ready effect") || IsMissing(ParticalRelease, "the pack's release effect"))
        {
            return;
        }

        var packs = sectorCardComponent._mCardList;
        var count = packs.Count;
        if (count == 0)
        {
            return;
        }

        if (isSort)
        {
            await PopIn(sectorCardComponent);
        }

        var chosen = packs[count % 3 == 0 ? 1 : 0];
        foreach (var pack in packs)
        {
            if (pack != chosen)
            {
                _ = pack.Transform.AnimateScale(0, PopInSeconds);
            }
        }

        var card = chosen.Transform;
        chosen.SceneObject.SetActive(true);
        ParticalReady.SceneObject.SetActive(true);
        await card.AnimateLocalPosition(Vector3.Zero, ToCentreSeconds);
        ParticalReady.Position = card.Position;
        SoundManager.Instance.PlaySound2D(SoundDefine.openCardReady, 1);
        await PlayCardSwimAnim(card, true, PackSwimSeconds, PackSwimStepSeconds);
        var charge = animSpeedConfig.openCardDissolveSpeed;
        _ = card.ShakeLocalRotation(charge, new Vector3(0, 0, strength), vi, random, fadeOut: true);
        _ = card.AnimateScale(ChargeScale, charge);
        var view = chosen.baseCardItem;
        view.ResetEff();
        var own = view.BackGround.Material;
        var burning = PopDissolveMat(own);
        burning.SetFloat(BurnAmount, 0);
        view.BackGround.Material = burning;
        await burning.AnimateFloat(BurnAmount, ChargeBurn, charge);
        ParticalReady.SceneObject.SetActive(false);
        ParticalRelease.SceneObject.SetActive(true);
        burning.SetFloat(BurnAmount, 1);
        SoundManager.Instance.PlaySound2D(SoundDefine.openCardRelease, 1);
        ReleaseTail(ParticalRelease, call).Forget();
        await WaitMilliseconds(AfterReleaseMilliseconds);
        PushDissolveMat(burning);
        chosen.SceneObject.SetActive(false);
        view.BackGround.Material = own;
        card.LocalScale = Vector3.One * OpenedScale;
        chosen.cardAnim.SetInitInfo();
        packs.Remove(chosen);
    }

    /// <summary>
    /// Takes a card out of a reward row: burnt away when asked (back to its pool), else left where it is for the
    /// caller; the row closes up, then the completion runs.
    /// </summary>
    public async Task PlayRemoveFromCompnentAnim(SectorCardComponent _sectorCardCom, SectorCard sectorCard, Action? completeCall, bool isPlayDissolve)
    {
        if (IsMissing(_sectorCardCom, "the reward row") || IsMissing(sectorCard, "the reward card"))
        {
            return;
        }

        _sectorCardCom._mCardList.Remove(sectorCard);
        if (isPlayDissolve)
        {
            await CardAnim.PlayCardGiveUpAnim(sectorCard.baseCardItem, animSpeedConfig.giveupOutCardSpeed, true);
        }

        _sectorCardCom.RefreshHandCardTransomInfo();
        await _sectorCardCom.SortHandCardPostionARotateOnGiveUpCard(animSpeedConfig.giveupCardSpeed);
        completeCall?.Invoke();
    }

    /// <summary>
    /// Takes the views back to the deck one after another: each leaves the row, turns face away and flies to the deck
    /// anchor (back to its pool on arrival) while the row closes up; the list ends empty. Not awaitable.
    /// </summary>
    public void PlayGetOpenCardAnim(SectorCardComponent _sectorCardCom, List<BaseCardItem> outHandCardToRemove) =>
        ReturnToDeck(_sectorCardCom, outHandCardToRemove).Forget();

    private async Task ReturnToDeck(SectorCardComponent row, List<BaseCardItem> views)
    {
        ArgumentNullException.ThrowIfNull(views);
        if (IsMissing(row, "the reward row") || IsMissing(cardTrans, "the deck anchor"))
        {
            return;
        }

        var flight = animSpeedConfig.GetOpenCardSpeed;
        foreach (var view in views)
        {
            row._mCardList.Remove(view.sectorCard);
            _ = view.Transform.AnimateLocalRotation(new Vector3(0, 180, 0), flight);
            _ = view.Transform.AnimatePosition(cardTrans!.Position, flight).WhenCompleted(view.PutBack);
            row.RefreshHandCardTransomInfo();
            await row.SortHandCardPostionARotateOnGiveUpCard(animSpeedConfig.giveupOutCardSpeed);
        }

        views.Clear();
    }

    private static async Task ReleaseTail(RectTransform release, Action? call)
    {
        await WaitMilliseconds(ReleaseTailMilliseconds);
        release.SceneObject.SetActive(false);
        call?.Invoke();
    }

    /// <summary>The packs appear from nothing in their slots and start floating.</summary>
    private static async Task PopIn(SectorCardComponent row)
    {
        foreach (var pack in row._mCardList)
        {
            pack.Transform.LocalScale = Vector3.Zero;
            pack.SceneObject.SetActive(true);
        }

        row.RefreshHandCardTransomInfo();
        await row.SetCardSortOnInit(PopInLaySeconds, null, false, false);
        row.PlayFloatCardAnim();
        foreach (var pack in row._mCardList)
        {
            _ = pack.Transform.AnimateScale(1, PopInSeconds);
        }

        await WaitMilliseconds(PopInMilliseconds);
    }
}
