/// <summary>
/// What a held joker does when it fires: its special action, or its effect entries one by one, each with its pop-up;
/// then the bookkeeping some jokers keep after firing.
/// </summary>
public sealed partial class JokerManager
{
    private const string MeltingChipsJoker = "j_melting_chips";
    private const string MeltingChipsDecayText = " <color=#009cff>-5</color>";

    /// <summary>Fires the joker shown by the view; the phase has set the pop-up's target and text field.</summary>
    public async Task Executive(JokerItem jokerItem)
    {
        var joker = jokerItem.mjokerData;
        if (JokerActions.TextOf(joker.GetEventString()) is { } text)
        {
            if (JokerActions.IsRetrigger(joker.GetEventString()) && !JokerActions.MayRetrigger(jokerItem))
            {
                return;
            }

            var action = JokerActions.Prepare(jokerItem);
            CardEffectAnim.info = LocalizationMgr.GetString(text);
            CardEffectAnim.audioType = AudioType.AddChipNormalAudio;
            await PlayAnim();
            await action();
        }
        else
        {
            await ApplyEffects(joker);
        }

        await ExecuteOverAciton(joker);
    }

    /// <summary>After firing: the every-nth counter restarts; the melting bonus decays while it is above 0.</summary>
    public async Task ExecuteOverAciton(JokerData joker)
    {
        switch (joker.GetEventString())
        {
            case "j_every_nth":
                joker.j_every_nthData = 0;
                break;
            case MeltingChipsJoker when unchecked(FirstNumber(joker) + joker.j_melting_chipsScore) > 0:
                joker.j_melting_chipsScore = unchecked(joker.j_melting_chipsScore - joker.Discrete(0));
                CardEffectAnim.info = MeltingChipsDecayText;
                await PlayAnim();
                break;
        }
    }

    /// <summary>Shows the pop-up held in the effect slots and waits for it.</summary>
    public static Task PlayAnim() => AnimManager.Instance.PlayAnimInfo(null);

    private static int FirstNumber(JokerData joker) => joker.wildsigil.Execute.Count > 0 ? joker.wildsigil.Execute[0].Number : 0;

    /// <summary>Each entry with its live number; a number of 0 is skipped without a pop-up, the change comes before its pop-up.</summary>
    private static async Task ApplyEffects(JokerData joker)
    {
        foreach (var entry in joker.wildsigil.Execute)
        {
            var number = joker.GetRewardNumber(entry.Number);
            if (number == 0)
            {
                continue;
            }

            BattleManager.Instance.SetReward(entry, number);
            CardEffectAnim.info = EffectTexts.Of(entry.Score, entry.Scoring, number);
            CardEffectAnim.audioType = MethodManager.SetCardAnimAudio(cfg.ItemType.Joker, entry.Score, entry.Scoring);
            await PlayAnim();
        }
    }
}
