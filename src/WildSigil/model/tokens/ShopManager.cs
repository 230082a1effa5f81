using Game;
using Game.UI;

/// <summary>A shop facade that forwards gold and stamina changes to the numbers the main menu shows; no flow obtains it.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    public int gameGlodNum;

    public Panel_Main? panelMain = UIManager.Instance.GetWindow<Panel_Main>(false, false);

    public void AddGlod(int n) => panelMain.OrNull()?.AddGlod(n);

    public void RemoveGlod(int n) => panelMain.OrNull()?.RemoveGlod(n);

    public void AddPhysical(int n) => panelMain.OrNull()?.AddPhysical(n);

    public void RemovePhysical(int n) => panelMain.OrNull()?.RemovePhysical(n);
}
