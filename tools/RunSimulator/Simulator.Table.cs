/*
 * Makes one move at the open table per call of TableStep, chosen by a single random roll. Each
 * move prepares a selection or picks an item, records the action for fault messages, presses
 * through TableDriver and expects the input lock to be released. It then sets atSavePoint, which
 * tells a later quit whether the live table may be compared with the save.
 */
namespace RunSimulator;

/// <summary>The simulated player at the table: mostly plays the better of a few random selections, sometimes discards, uses or sells.</summary>
public sealed partial class Simulator
{
    private const int SelectionsTried = 40;

    private void TableStep()
    {
        // A band whose condition fails passes its roll to the next one. A roll of 0.2 without
        // consumables sells a joker if removal is allowed and one is held, else discards if any
        // discards are left, else plays.
        var roll = choices.Value;
        if (roll < 0.03)
        {
            QuitAndContinue(midSequence: Chance(0.3));
        }
        else if (roll < 0.4 && Battle.expendItems.Count > 0)
        {
            UseHeldConsumable();
        }
        else if (roll < 0.42 && Battle.IsShowCardRemoveBtn() && Battle.handJoker.Count + Battle.expendItems.Count > 0)
        {
            SellSomething();
        }
        else if (roll < 0.52 && Run.GetDiscardHandNum() > 0)
        {
            SelectRandomly(choices.Range(1, 6));
            Act("discard " + Selected());
            Expect(table.Discard(), "the discard did not release the input lock");
            // If the move closed the table, the flag stays off until the code that handles the
            // result screen sets it again.
            atSavePoint = Battle.IsOpen;
        }
        else
        {
            SelectToPlay();
            Act("play " + Selected());
            Expect(table.Play(), "the play did not release the input lock");
            atSavePoint = Battle.IsOpen;
        }
    }

    /// <summary>Chooses a held consumable with a random selection; its Use button must be live exactly when it can be used.</summary>
    private void UseHeldConsumable()
    {
        var consumable = Pick(Battle.expendItems);
        var wanted = consumable.mexpendData.expendCard.ChooseNum;
        // Mostly a count from 1 to the number wanted; otherwise 0 to 5 cards, so wrong counts
        // reach the button check as well.
        SelectRandomly(wanted > 0 && Chance(0.8) ? choices.Range(1, wanted + 1) : choices.Range(0, 6));
        var buttons = TableDriver.Choose(consumable);
        var usable = consumable.mexpendData.IsUse();
        Expect(buttons.HasFlag(CardBtnShowType.Use) == usable && buttons.HasFlag(CardBtnShowType.UseDisable) != usable,
            "the Use button of consumable " + Number(consumable.mexpendData.GetId()) + " does not follow whether it can be used");
        if (usable)
        {
            Act("use consumable " + Number(consumable.mexpendData.GetId()) + " on " + Selected());
            CountUse(consumable.mexpendData);
            Expect(table.Use(consumable), "the use did not release the input lock");
            // A use changes the live game without counting as a save point, so a quit right after
            // it is not compared with the table.
            atSavePoint = false;
        }
        else
        {
            // Lowers the refused consumable and clears the shared choice, so it does not stay
            // chosen into the next step.
            consumable.DownPos(false);
            BattleManager.CurrentChooseExpendItem = null;
        }

        TableDriver.DeselectAll();
    }

    private void SellSomething()
    {
        atSavePoint = false;
        // TableStep calls this only with at least one item held, so the other branch always has a
        // consumable to pick.
        if (Battle.handJoker.Count > 0 && (Battle.expendItems.Count == 0 || Chance(0.5)))
        {
            var joker = Pick(Battle.handJoker);
            Act("sell joker " + Number(joker.mjokerData.GetId()));
            Expect(table.Sell(joker), "selling a joker did not release the input lock");
        }
        else
        {
            var consumable = Pick(Battle.expendItems);
            Act("sell consumable " + Number(consumable.mexpendData.GetId()));
            Expect(table.Sell(consumable), "selling a consumable did not release the input lock");
        }
    }

    /// <summary>Mostly the selection with the best base score among a few random ones, sometimes just a random one.</summary>
    private void SelectToPlay()
    {
        // One time in ten, 1 to 5 random cards are taken whatever they score, so weak hands are
        // played too.
        if (Chance(0.1))
        {
            SelectRandomly(choices.Range(1, 6));
            return;
        }

        HandSelection.SelectBestOf(choices, SelectionsTried);
    }

    private void SelectRandomly(int count) => HandSelection.SelectRandomly(choices, count);

    private static string Selected() => string.Join(" ", Battle.checkeCard.Select(static view => Number(view.cardData.card.Id)));
}
