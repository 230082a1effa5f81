using Game.UI;

/// <summary>The console's entries and what adding the chosen one does.</summary>
public sealed partial class Panel_GM
{
    /// <summary>Every card, joker, consumable card and item, named by its kind and its Simplified Chinese name.</summary>
    public void GetInitData()
    {
        var config = ConfigController.Instance;
        defaultgM_ItemDatas.Clear();
        foreach (var card in config.tbCard.DataList)
        {
            defaultgM_ItemDatas.Add(Entry(card.Id, cfg.ItemType.Card, card.Name));
        }

        foreach (var joker in config.tbWildsigil.DataList)
        {
            defaultgM_ItemDatas.Add(Entry(joker.Id, cfg.ItemType.Joker, joker.Name));
        }

        foreach (var consumable in config.tbExpendCard.DataList)
        {
            if (ConsumableKind(consumable.ExpendType) is { } kind)
            {
                defaultgM_ItemDatas.Add(new GM_ItemData(consumable.Id, cfg.ItemType.ExpendCard, MethodManager.GetItemTypeName(cfg.ItemType.ExpendCard) + kind + Chinese(consumable.Name)));
            }
        }

        foreach (var item in config.tbItemConfig.DataList)
        {
            defaultgM_ItemDatas.Add(Entry(item.Id, cfg.ItemType.ExpendItem, item.Name));
        }

        gM_ItemDatas.Clear();
        gM_ItemDatas.AddRange(defaultgM_ItemDatas);
    }

    /// <summary>Adds the chosen entry to the hand while the battle screen is shown; a card joins the owned deck once, as it is dealt.</summary>
    public void AddSearchAction()
    {
        if (chooseGMItemData is not { } chosen || !UIManager.Instance.IsWindowShown<Panel_Battle>())
        {
            return;
        }

        var battle = BattleManager.Instance;
        switch (chosen.itemType)
        {
            case cfg.ItemType.Card:
                var card = CardManager.GetCardData(chosen.id);
                CardManager.Instance.AddCardDatas(card);
                battle.GetCardToHand(card, true).Forget();
                break;
            case cfg.ItemType.Joker:
                battle.GetJokerToHand(chosen.id).Forget();
                break;
            case cfg.ItemType.ExpendCard:
                battle.GetExpendItemToHand(chosen.id).Forget();
                break;
        }
    }

    /// <summary>
    /// Adds the chosen entry to the open reward pack. A card joins the owned deck only when the player keeps it, as
    /// every reward card does, so it is never owned twice.
    /// </summary>
    public void AddRewardAction()
    {
        if (chooseGMItemData is not { } chosen || !PropManager.Instance.IsOpenRewardWindow)
        {
            return;
        }

        BaseCardData? data = chosen.itemType switch
        {
            cfg.ItemType.ExpendCard => ExpendManager.GetExpendData(chosen.id),
            cfg.ItemType.Joker => JokerManager.GetJokerData(chosen.id),
            cfg.ItemType.Card => CardManager.GetCardData(chosen.id),
            _ => null,
        };
        if (data != null)
        {
            PropManager.Instance.AddRewardCardByEditor(data);
        }
    }

    private static GM_ItemData Entry(int id, cfg.ItemType type, string nameKey) =>
        new(id, type, MethodManager.GetItemTypeName(type) + Chinese(nameKey));

    private static string Chinese(string key) => LocalizationMgr.GetString(key, LanguageName.c_chs);

    private static string? ConsumableKind(cfg.ExpendCardType type) => type switch
    {
        cfg.ExpendCardType.Planet => "星座",
        cfg.ExpendCardType.Tarot => "塔罗",
        cfg.ExpendCardType.Phantom => "幻灵",
        _ => null,
    };
}
