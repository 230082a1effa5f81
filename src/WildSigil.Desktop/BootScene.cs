using Engine;

namespace WildSigil.Desktop;

/// <summary>
/// The start-up scene: the boot object "AppInit" and, on a canvas of its own, the start-up loading picture that stays
/// on screen until the start-up sequence hides it.
/// </summary>
internal sealed class BootScene
{
    /// <summary>Resource path of the loading picture.</summary>
    public const string LoadingPicturePath = "Boot/Loading";

    private BootScene(SceneObject boot, SceneObject loadingPicture, Texture? pictureTexture)
    {
        Boot = boot;
        LoadingPicture = loadingPicture;
        PictureTexture = pictureTexture;
    }

    public SceneObject Boot { get; }

    /// <summary>The start-up loading picture (what the start-up sequence deactivates when it is done).</summary>
    public SceneObject LoadingPicture { get; }

    /// <summary>The loading picture's texture; none when the picture is missing.</summary>
    public Texture? PictureTexture { get; }

    public static BootScene Create()
    {
        var boot = new SceneObject("AppInit");
        var loading = new SceneObject("SoftLoading");
        var canvas = loading.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        loading.AddComponent<CanvasScaler>().ReferenceResolution = new System.Numerics.Vector2(1080, 1920);
        var picture = new SceneObject("Picture");
        picture.Transform.SetParent(loading.Transform, false);
        picture.Transform.StretchOverParent();
        var sprite = Resources.Load<Sprite>(LoadingPicturePath);
        picture.AddComponent<Image>().Sprite = sprite;
        return new BootScene(boot, loading, sprite?.Texture);
    }
}
