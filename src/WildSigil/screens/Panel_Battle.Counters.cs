/*
 * Keeps the battle screen's numbers in step with the game state by way of the event bus.
 * AddListeners registers a table of event keys and methods, and RemoveListeners takes the same
 * table off again. The events carry no values: a listener reads the managers when it runs, so
 * state must change before its event is raised. Hands and discards can change with a pop animation
 * or be written directly, while the other counters are simply rewritten.
 */
using System.Globalization;

/// <summary>The battle screen's event-bus listeners: counters, slots, the hand type of the selection and the shop mode.</summary>
public sealed partial class Panel_Battle
{
    /// <summary>
    /// The count keeps the label's own colour and the limit is grey: 2 of 5 gives
    /// "2&lt;color=#a4a4a4&gt;/5&lt;/color&gt;".
    /// </summary>
    private const string SlotsFormat = "{0}<color=#a4a4a4>/{1}</color>";

    /// <summary>Type-out time of the played hand's score.</summary>
    private const double HandScoreTypeSeconds = 0.5;

    /// <summary>
    /// Null until AddListeners first runs, then kept, so removal passes the delegates that were
    /// added. They are bound to this instance, so a copy holding them would update this screen's
    /// labels.
    /// </summary>
    [NonCloned]
    private (string Key, Action Listener)[]? listeners;

    /// <summary>Hand-type name, level badge, chips and multiplier of the selection; cleared without a selection or an open level.</summary>
    public void ReFreshShape()
    {
        var battle = BattleManager.Instance;
        if (battle.GetCheckHandCardCount() <= 0 || !battle.IsOpen || battle.cardShape is not { } shape)
        {
            ClearText();
            return;
        }

        cardTypeText.Text = LocalizationMgr.GetString(shape.Name);
        var level = battle.GetShapeLevel(battle.handType);
        levelTypeText.Text = LevelText(Number(level));
        SetLevelColor(level);
        PlayScoreTxtAnim(chipScoreText, battle.Chip);
        PlayScoreTxtAnim(rateScoreText, battle.Mult);
    }

    /// <summary>The played hand's score types itself out where the hand type's name was.</summary>
    public void RefreshRoundScore()
    {
        var battle = BattleManager.Instance;
        // The task is discarded, so the badge below disappears while the score is still typing.
        // Chips 30 and multiplier 4 type out "120"; a product beyond the int range wraps instead
        // of throwing.
        _ = cardTypeText.RevealText(Number(unchecked(battle.Chip * battle.Mult)), HandScoreTypeSeconds);
        levelTypeText.Text = string.Empty;
        levelTypeImg.SceneObject.SetActive(false);
    }

    public void UIPlayRount() =>
        PopCounter(playRountText, playRountAnimImg, playRountAnimTxt, GamePropertyDataManager.Instance.GetPlayHandNum());

    public void UIDiscardRount() =>
        PopCounter(discardRountText, discardRountAnimImg, discardRountAnimTxt, GamePropertyDataManager.Instance.GetDiscardHandNum());

    /// <summary>
    /// Writes the number without a pop. It also sets the value from which PopCounter measures the
    /// next change.
    /// </summary>
    public void UIDefaultPlayRount() => playRountText.Text = Number(GamePropertyDataManager.Instance.GetPlayHandNum());

    public void UIDefaultDiscardRount() => discardRountText.Text = Number(GamePropertyDataManager.Instance.GetDiscardHandNum());

    public void UIJokerNum() =>
        jokerNumText.Text = Slots(BattleManager.Instance.handJoker.Count, GamePropertyDataManager.Instance.GetJokerMaxCount());

    public void UIExpendNum() =>
        tarotNumText.Text = Slots(BattleManager.Instance.expendItems.Count, GamePropertyDataManager.Instance.GetHandExpendCount());

    /// <summary>The hand counter, then the draw pile over the owned deck.</summary>
    public void UICardNum()
    {
        // Called directly, so one UICardNum event refreshes both the hand and the deck counter.
        UIHandCardNum();
        var cards = CardManager.Instance;
        cardAmountText.Text = Pair(cards.queueCardDatas.Count, cards.cardDatas.Count);
    }

    public void UIHandCardNum() =>
        handCardCountText.Text = Pair(BattleManager.Instance.handCard.Count, GamePropertyDataManager.Instance.GetHandMaxCount());

    /// <summary>While the reward screen is up: the shop images grey and stop catching taps, the lower screen stops answering.</summary>
    public void ShowBattleShop() => SetShopMode(true);

    public void HideBattleShop() => SetShopMode(false);

    private static string Pair(int count, int of) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, of);

    private static string Slots(int count, int of) => string.Format(CultureInfo.InvariantCulture, SlotsFormat, count, of);

    /// <summary>
    /// Text that is no whole number, such as the empty text ClearLevelFill leaves, counts as 0.
    /// </summary>
    private static int ShownNumber(TextLabel label) =>
        int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;

    /// <summary>
    /// The label's text serves as the old value, so no separate field is kept. With "4" shown and 3
    /// now, the animation gets -1 and "3"; an unchanged number starts nothing.
    /// </summary>
    private static void PopCounter(TextLabel label, Image popBg, TextLabel popText, int now)
    {
        var shown = ShownNumber(label);
        if (now != shown)
        {
            AnimManager.Instance.PlayRoundTextAnim(label, popBg, popText, unchecked(now - shown), Number(now)).Forget();
        }
    }

    /// <summary>
    /// Both directions run through here, so whatever the shop turns off is turned on again by the
    /// opposite call.
    /// </summary>
    private void SetShopMode(bool on)
    {
        foreach (var image in grayImgs)
        {
            image.SceneObject.GetOrAddComponent<KVGray>().useGray = on;
            image.RaycastTarget = !on;
        }

        hideGroup.Interactable = !on;
        handCardCountText.SceneObject.SetActive(!on);
    }

    /// <summary>
    /// The table is built once, but each call registers all of it again, so pair each call with
    /// RemoveListeners.
    /// </summary>
    private void AddListeners()
    {
        listeners ??=
        [
            (EventName.UIHandShape, ReFreshShape),
            (EventName.BattleRoundScore, BattleRoundScore),
            (EventName.BattleUIRefreshRoundScore, RefreshRoundScore),
            (EventName.UIPlayRount, UIPlayRount),
            (EventName.UIDiscardRount, UIDiscardRount),
            (EventName.UIDefaultPlayRount, UIDefaultPlayRount),
            (EventName.UIDefaultDiscardRount, UIDefaultDiscardRount),
            (EventName.UIJokerNum, UIJokerNum),
            (EventName.UIExpendNum, UIExpendNum),
            (EventName.UICardNum, UICardNum),
            (EventName.ShowBattleShop, ShowBattleShop),
            (EventName.HideBattleShop, HideBattleShop),
            (EventName.UIHandCardNum, UIHandCardNum),
        ];
        foreach (var (key, listener) in listeners)
        {
            EventDispatcher.Instance.AddEvent(key, listener);
        }
    }

    private void RemoveListeners()
    {
        // Nothing was ever registered, so there is nothing to take off.
        if (listeners is null)
        {
            return;
        }

        foreach (var (key, listener) in listeners)
        {
            EventDispatcher.Instance.RemoveEvent(key, listener);
        }
    }
}
