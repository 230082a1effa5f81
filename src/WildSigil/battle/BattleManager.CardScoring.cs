/// <summary>
/// Scoring the cards of a played hand left to right (chips, booster, wax seal, edition, the jokers reacting to the
/// card, retriggers), then the held cards, where only valid Steel cards act.
/// </summary>
public sealed partial class BattleManager
{
    private const string MagnificationCard = "Magnification card";
    private const string GlassCard = "Glass sign";
    private const string LuckyCard = "Lucky card";
    private const string SteelCard = "Steel card";
    private const string GoldWaxSeal = "Gold wax seal";
    private const string RedWaxSeal = "Red wax seal";

    /// <summary>
    /// Only these three editions pop up as a step of their own; a card carrying another edition
    /// skips that step and goes straight on to the jokers.
    /// </summary>
    private static readonly string[] ScoringEditions = ["Flash foil Versions", "laser Versions", "colorful Versions"];

    public async Task LayerOrderOutCard()
    {
        // Each card is awaited before the next starts, because nowCardItem and the CardEffectAnim
        // fields are shared and hold one card at a time.
        for (var i = 0; i < outHandCard.Count; i++)
        {
            await ComputeCard(outHandCard[i]);
        }
    }

    /// <summary>Scores one played card; a card that does not count is passed over silently.</summary>
    public async Task ComputeCard(CardItem cardItem)
    {
        var card = cardItem.cardData;
        // Tested before nowCardItem changes, so a card that does not count leaves the previous
        // card as the current one.
        if (!card.isScore)
        {
            return;
        }

        // Set before the validity test, so an invalid card still becomes the current card and its
        // "No Effect" text appears over it.
        nowCardItem = cardItem;
        CardEffectAnim.sectorTarget = cardItem.sectorCard;
        CardEffectAnim.ScoreText = cardItem.ScoreText;
        // An invalid card gets a text with no effect behind it and returns early: no chips, no
        // buffs, no joker reactions and no retrigger.
        if (!card.IsValid())
        {
            CardEffectAnim.info = LocalizationMgr.GetString("No Effect");
            CardEffectAnim.audioType = MethodManager.SetCardAnimAudio(cfg.ItemType.None, cfg.ScoreType.None, cfg.ScoringType.None);
            AnimManager.Instance.PlayAnimInfo(null).Forget();
            await GameTask.Delay(EffectWaitMs);
            return;
        }

        card.isScoring = true;
        // Read once, so the text shown and the amount added by the pop-up's callback are the same
        // number.
        var chips = card.GetScore();
        CardEffectAnim.info = EffectTexts.Of(cfg.ScoreType.Chip, cfg.ScoringType.Add, chips);
        CardEffectAnim.audioType = MethodManager.SetCardAnimAudio(cfg.ItemType.Card, cfg.ScoreType.Chip, cfg.ScoringType.Add);
        // The animation is started without being awaited; the fixed delay below paces the sequence
        // instead.
        AnimManager.Instance.PlayAnimInfo(() => SetChip(chips)).Forget();
        await GameTask.Delay(EffectWaitMs);

        if (card.IsBoosterBuffEquals(MagnificationCard) || card.IsBoosterBuffEquals(GlassCard))
        {
            StartEnhancementPopUp(card.boosterBuff!.buff!.Execute);
            // A card already marked is not asked again, so a retrigger cannot clear or re-roll the
            // mark. The effect above applies either way, and the card is only flagged here, not
            // removed.
            if (!card.isDesotry && card.boosterBuff.IsDestroy())
            {
                card.isDesotry = true;
            }

            await GameTask.Delay(EffectWaitMs);
        }

        if (card.IsBoosterBuffEquals(LuckyCard) && card.boosterBuff!.IsValid())
        {
            // The planet belongs to the hand type returned by GetMaxOutNum. The grant checks for a
            // free slot itself, so with none the card still shakes and waits but nothing is added.
            var planet = ConfigController.Instance.GetCardShape(GamePropertyDataManager.Instance.GetMaxOutNum()).PlanetId;
            GetExpendItemToHand(planet).Forget();
            cardItem.AnimShake();
            await GameTask.Delay(EffectWaitMs);
        }

        if (await EnhancementRewards.GrantIfRolled(card.waxsealBuff, GoldWaxSeal))
        {
            cardItem.AnimShake();
            await GameTask.Delay(EffectWaitMs);
        }

        if (Array.Exists(ScoringEditions, card.IsVersionsBuffEquals))
        {
            StartEnhancementPopUp(card.versionsBuff!.buff!.Execute);
            await GameTask.Delay(EffectWaitMs);
        }

        // Jokers react first, then the seal's replay, then the remaining retriggers. The replay
        // calls ComputeCard again, so these three steps also run inside it before the outer pass
        // continues.
        await LayerOrderScoring();
        await LayerOrderRollBackBuff(cardItem);
        await LayerOrderRollBack();
    }

    /// <summary>A Red wax seal scores its card once more; the card's own view in its cache stops a second time.</summary>
    public async Task LayerOrderRollBackBuff(CardItem cardItem)
    {
        var card = cardItem.cardData;
        var seal = card.waxsealBuff?.buff;
        if (!card.IsWaxsealBuffEquals(RedWaxSeal) || seal!.Layer != cfg.LayerOrder.RollBack || card.IsCacheNoRepeat(cardItem.SceneObject))
        {
            return;
        }

        // Must be recorded before ComputeCard, which comes back to this method: the second visit
        // finds the mark and returns, ending the recursion. If GetScore gives 10 both times, the
        // card adds 10 + 10 = 20 chips.
        card.AddCaCheNoRepeat(cardItem.SceneObject);
        CardEffectAnim.info = LocalizationMgr.GetString("One More Time!");
        CardEffectAnim.ScoreText = cardItem.ScoreText;
        CardEffectAnim.sectorTarget = cardItem.sectorCard;
        await AnimManager.Instance.PlayAnimInfo(null);
        await GameTask.Delay(EffectWaitMs);
        await ComputeCard(cardItem);
    }

    public async Task LayerOrderHandCard()
    {
        for (var i = 0; i < handCard.Count; i++)
        {
            await HandComputeCard(handCard[i]);
        }
    }

    /// <summary>A held card: only a valid Steel card applies its effect and lets the held-card jokers react.</summary>
    public async Task HandComputeCard(CardItem cardItem)
    {
        nowCardItem = cardItem;
        var card = cardItem.cardData;
        if (!card.IsValid() || !card.IsBoosterBuffEquals(SteelCard))
        {
            return;
        }

        var steel = card.boosterBuff!.buff!.Execute;
        CardEffectAnim.info = EffectTexts.Of(steel);
        CardEffectAnim.ScoreText = cardItem.ScoreText;
        CardEffectAnim.sectorTarget = cardItem.sectorCard;
        // Awaited, unlike the played card's pop-ups, so the jokers below overwrite the shared
        // CardEffectAnim fields only after it ends.
        await AnimManager.Instance.PlayAnimInfo(() => SetReward(steel));
        for (var i = 0; i < handJoker.Count; i++)
        {
            var joker = handJoker[i];
            // The trigger test comes last, so it is asked only of held-card jokers not yet cached
            // on this card.
            if (joker.mjokerData.wildsigil.Layer == cfg.LayerOrder.HandCardJoker && !card.IsCacheNoRepeat(joker.SceneObject)
                && JokerManager.Instance.IsTrigger(joker.mjokerData))
            {
                CardEffectAnim.sectorTarget = joker.sectorCard;
                CardEffectAnim.ScoreText = joker.ScoreText;
                await JokerManager.Instance.Executive(joker);
            }
        }
    }

    /// <summary>Starts the pop-up of a card enhancement, which applies the effect as it grows; the caller waits.</summary>
    private void StartEnhancementPopUp(cfg.RewardScoreType effect)
    {
        CardEffectAnim.info = EffectTexts.Of(effect);
        CardEffectAnim.audioType = MethodManager.SetCardAnimAudio(cfg.ItemType.Buff, effect.Score, effect.Scoring);
        // Returns at once, so callers must wait before setting the next text or target.
        AnimManager.Instance.PlayAnimInfo(() => SetReward(effect)).Forget();
    }
}
