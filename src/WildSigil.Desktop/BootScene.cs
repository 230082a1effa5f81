using Engine;
using Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WildSigil.Desktop;

/// <summary>The start-up scene: the boot object "AppInit" and its loading picture, shown until the start-up sequence hides it.</summary>
internal sealed class BootScene : IDisposable
{
    private readonly SceneObject loading;
    private Texture2D picture;

    private BootScene(SceneObject loading, Texture2D picture)
    {
        this.loading = loading;
        this.picture = picture;
    }

    public static BootScene Load(string assetsFolder)
    {
        var boot = new SceneObject("AppInit");
        var loading = new SceneObject("SoftLoading");
        loading.Transform.SetParent(boot.Transform, false);
        var picture = RL.LoadTexture(Path.Combine(assetsFolder, "Boot", "Loading.png"));
        RL.SetTextureFilter(picture, TextureFilter.Bilinear);
        return new BootScene(loading, picture);
    }

    public void Draw(RaylibWindow window)
    {
        if (loading == null || !loading.ActiveInHierarchy || picture.Id == 0)
        {
            return;
        }

        var viewport = window.Viewport;
        RL.DrawTexturePro(
            picture,
            new Rectangle(0, 0, picture.Width, picture.Height),
            new Rectangle(0, 0, viewport.Width, viewport.Height),
            System.Numerics.Vector2.Zero,
            0,
            Color.White);
    }

    public void Dispose()
    {
        if (picture.Id != 0)
        {
            RL.UnloadTexture(picture);
            picture = default;
        }
    }
}
