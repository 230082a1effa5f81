using Engine.Raylib;

namespace WildSigil.Desktop;

/// <summary>
/// Gives back memory the start-up no longer needs, at two moments that keep nobody waiting. When the start-up hides
/// the boot picture: the picture's device copy (nothing shows it again, and on the software renderer a device copy is
/// process memory) and the garbage of loading the tables, checking the saves and building the templates, collected
/// during the wait that follows. Once the first screen is shown: the garbage of building it. Without these collections
/// the runtime would keep the start-up's garbage for the whole session, since a still screen allocates nothing.
/// </summary>
internal static class StartupMemory
{
    public static void Attach(BootScene boot, RaylibRenderer renderer)
    {
        boot.LoadingPicture.AddComponent<ReleaseWhenHidden>().release = () =>
        {
            if (boot.PictureTexture is { } picture)
            {
                renderer.Release(picture);
            }

            // On the next frame, so that the garbage of the card views made right after the hide goes too.
            SynchronizationContext.Current?.Post(static _ => Collect(), null);
        };
        AppInit.FirstScreenShown += Collect;
    }

    private static void Collect() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
