using Engine;

namespace WildSigil.Tests.Screens;

/// <summary>Whether a player can see and press a card's action button in the last headless frame.</summary>
internal static class ButtonReach
{
    private const int ScreenWidth = 1080;
    private const int ScreenHeight = 1920;

    /// <summary>
    /// What keeps the button of a card from the player: it leaves the screen, a later-drawn card part or tap catcher
    /// lies over it, it lies over another card of the row, or a tap on its middle reaches something else.
    /// </summary>
    public static IEnumerable<string> Faults(HeadlessHost host, string name, RectTransform button, IEnumerable<BaseCardItem> neighbours)
    {
        var rect = DrawOrder.ScreenRect(button);
        if (rect.XMin < 0 || rect.YMin < 0 || rect.XMax > ScreenWidth || rect.YMax > ScreenHeight)
        {
            yield return $"{name} at {rect} leaves the screen";
        }

        foreach (var over in DrawOrder.DrawnOver(host, button, static g => g.RaycastTarget || DrawOrder.IsPartOfCard(g)))
        {
            yield return $"{name} lies under {over}";
        }

        foreach (var other in neighbours)
        {
            if (DrawOrder.Overlap(rect, DrawOrder.ScreenRect(other.Transform.FindDescendant("BackGround")!)))
            {
                yield return $"{name} covers {other.SceneObject.Name} at {DrawOrder.ScreenRect(other.Transform)}";
            }
        }

        var hits = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(rect.Center, hits);
        if (hits.Count == 0 || !hits[0].Graphic!.Transform.IsChildOf(button))
        {
            yield return $"{name}: a tap on its middle reaches {(hits.Count == 0 ? "nothing" : DrawOrder.PathOf(hits[0].Graphic!.Transform))}";
        }
    }

    /// <summary>The faults of every button the card shows now.</summary>
    public static IEnumerable<string> FaultsOfShownButtons(HeadlessHost host, string name, BaseCardItem card, IEnumerable<BaseCardItem> neighbours) =>
        card.baseCardBtns.SceneObject.GetComponentsInChildren<Button>()
            .SelectMany(button => Faults(host, $"{name} {button.SceneObject.Name}", button.Transform, neighbours.Where(other => other != card)));
}
