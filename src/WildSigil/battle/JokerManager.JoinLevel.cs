/// <summary>The level-entry actions of the jokers of the JoinLevel phase.</summary>
public sealed partial class JokerManager
{
    public async Task ExecuteJoinLevel(JokerData joker)
    {
        switch (joker.GetEventString())
        {
            case "j_pile_sacrifice":
                await SacrificeNextCard(joker);
                break;
            case "j_enhanced_recruit":
                await RecruitEnhancedCard(joker);
                break;
        }
    }

    /// <summary>Deals the next card of the pile, destroys it for good and keeps its rank as the joker's multiplier.</summary>
    private static async Task SacrificeNextCard(JokerData joker)
    {
        var battle = BattleManager.Instance;
        if (CardManager.Instance.GetCardList() is not { } drawn)
        {
            return;
        }

        await battle.GetCardToHand(drawn, true);
        var victim = battle.handCard[0];
        var dissolving = new List<BaseCardItem>(battle.handCard);
        CardEffectAnim.info = LocalizationMgr.GetString("Destroyed!");
        CardEffectAnim.audioType = AudioType.CardAddChip;
        await PlayAnim();
        CardEffectAnim.info = EffectTexts.Of(cfg.ScoreType.Mult, cfg.ScoringType.Add, drawn.GetSize());
        await PlayAnim();
        await AnimManager.Instance.PlayCardDissolveAnim(dissolving, () =>
        {
            battle.DestoryHandCard(victim);
            joker.j_pile_sacrificeData = drawn.GetSize();
        });
    }

    /// <summary>A random card with the joker's enhancement joins the owned deck, and the draw pile is reshuffled unseeded.</summary>
    private static async Task RecruitEnhancedCard(JokerData joker)
    {
        var cards = CardManager.Instance;
        var recruit = cards.GetRangeCardData();
        CardEffectAnim.info = LocalizationMgr.GetString("Gain Card");
        CardEffectAnim.audioType = AudioType.CardAddChip;
        await PlayAnim();
        recruit.SetBuff(BuffManager.GetBuffData(joker.Discrete(0)));
        cards.AddCardDatas(recruit);
        cards.InitCardData(0);
        EventDispatcher.Instance.TriggerEvent(EventName.UICardNum);
    }
}
