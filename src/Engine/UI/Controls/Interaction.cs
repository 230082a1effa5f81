namespace Engine;

/// <summary>Whether a control may take input: it is live and switched on, and no canvas group above it switches interaction off.</summary>
internal static class Interaction
{
    public static bool Allows(Component control, bool interactable)
    {
        if (!interactable || !control.IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = control.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
