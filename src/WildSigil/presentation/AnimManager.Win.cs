using System.Globalization;
using System.Numerics;
using Game.ObjPool;
using Game.Sound;
using Game.UI;
using Game;

/// <summary>A won level: the hand leaves the table, then the spent cards fly back into the deck.</summary>
public sealed partial class AnimManager
{
    private const int BeforeWashMilliseconds = 500;
    private const float WashBackScale = 0.41768f;
    private static readonly Color WashTint = new(0.55f, 0.55f, 0.55f, 1);
    private static readonly Vector3 WashStartAngles = new(0, 180, -50);
    private static readonly Vector3 WashStartPosition = new(92, 66, 0);
    private static readonly Vector3 WashEndAngles = new(0, 180, 0);
    private static readonly Vector3 WashEndPosition = new(0, 14.8f, 0);

    /// <summary>The held cards leave, last first; 500 ms pass; then the deck wash.</summary>
    public async Task PlayWinCardAnim()
    {
        await PlayHandCardRemoveOnWinAnim();
        await WaitMilliseconds(BeforeWashMilliseconds);
        await PlayWashCardAnim();
    }

    /// <summary>
    /// From the last held card to the first: each flies off the hand row and leaves the hand list, raising "UICardNum".
    /// The hand ends empty; a card the rules took out meanwhile is passed over.
    /// </summary>
    public async Task PlayHandCardRemoveOnWinAnim()
    {
        var hand = BattleManager.Instance.handCard;
        if (RowOf(CardType.Card) is not { } row)
        {
            return;
        }

        for (var i = hand.Count - 1; i >= 0; i--)
        {
            if (i >= hand.Count)
            {
                continue;
            }

            var card = hand[i];
            SoundManager.Instance.PlaySound2D(SoundDefine.cardPickDown, 1);
            await row.Remove(CardType.Card, card.sectorCard, false);
            hand.Remove(card);
            Raise(EventName.UICardNum);
        }
    }

    /// <summary>
    /// The deck button dims while one card back per card that left the draw pile flies into it, its count rising with
    /// each; then it lights up again. Without a battle screen nothing happens but the error log line.
    /// </summary>
    public async Task PlayWashCardAnim()
    {
        var cards = CardManager.Instance;
        var offset = cards.cardDatas.Count - cards.queueCardDatas.Count;
        var battle = UIManager.Instance.ShowWindow<Panel_Battle>();
        if (battle == null)
        {
            TemraDebug.LogError("panel_Battle为空");
            return;
        }

        TemraDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, "offset的个数：{0}", offset));
        var deck = battle.cardButton.Transform;
        var deckImage = battle.cardButton.GetComponent<Image>();
        SetTint(deckImage, WashTint);
        try
        {
            for (var i = 1; i <= offset; i++)
            {
                if (ObjPoolManager.Instance.TakeOut(CardItemTemplate.Path).OrNull()?.GetComponent<CardItem>() is not { } back)
                {
                    TemraDebug.LogError("AnimManager: no card back for the wash from " + CardItemTemplate.Path + "; the wash ends.");
                    return;
                }

                FlyIntoDeck(back, deck, battle.cardAmountText, i);
                await Wait(i < offset ? animSpeedConfig.washCardIntervalSpeed : animSpeedConfig.washCardMoveSpeed);
            }
        }
        finally
        {
            SetTint(deckImage, Color.White);
        }
    }

    private static void SetTint(Image? image, Color tint)
    {
        if (image != null)
        {
            image.Color = tint;
        }
    }

    private void FlyIntoDeck(CardItem back, RectTransform deck, TextLabel count, int landed)
    {
        var t = back.Transform;
        t.LocalEulerAngles = WashStartAngles;
        t.SetParent(deck, worldPositionStays: true);
        t.LocalScale = Vector3.One * WashBackScale;
        t.LocalPosition = WashStartPosition;
        var seconds = animSpeedConfig.washCardMoveSpeed;
        t.AnimateLocalRotation(WashEndAngles, seconds);
        t.AnimateLocalPosition(WashEndPosition, seconds).WhenCompleted(() =>
        {
            SoundManager.Instance.PlaySound2D(SoundDefine.cardPickDown, 1);
            var cards = CardManager.Instance;
            var owned = cards.cardDatas.Count;
            count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(cards.queueCardDatas.Count + landed, owned), owned);
            back.PutBack();
        });
    }
}
