/*
 * Finds the repository root by climbing from the test binaries' folder to the nearest directory
 * holding WildSigil.slnx, once per process, and fails with an exception when no ancestor has it.
 */
namespace Engine.Raylib.Tests;

internal static class RepositoryPaths
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WildSigil.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}
