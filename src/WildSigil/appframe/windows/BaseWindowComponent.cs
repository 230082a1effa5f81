/*
 * Caches the window's canvas and raycaster, which are filled when BaseWindow.Init runs
 * CheckComponent.
 */
namespace Game.UI.Core;

/// <summary>The window's own canvas and raycaster, checked when the window is initialised.</summary>
public abstract class BaseWindowComponent : Component
{
    protected Canvas? m_PanelCanvas;
    protected GraphicRaycaster? m_PanelRaycaster;

    public Canvas? panelCanvas => m_PanelCanvas;

    public GraphicRaycaster? panelRaycaster => m_PanelRaycaster;

    public void CheckComponent()
    {
        // A component already found is kept, so a repeated call looks up only what is missing.
        if (m_PanelCanvas == null)
        {
            m_PanelCanvas = GetComponent<Canvas>();
        }

        if (m_PanelCanvas == null)
        {
            TemraDebug.LogWarning("can not find Canvas on window, window = " + GetType().Name
                + ". you should add Canvas component on window's prefab and enable overrideSorting!");
            // Without a canvas no raycaster is added, and Init still goes on.
            return;
        }

        if (m_PanelRaycaster == null)
        {
            m_PanelRaycaster = SceneObject.GetOrAddComponent<GraphicRaycaster>();
        }
    }
}
