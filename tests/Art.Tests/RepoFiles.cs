/*
 * Climbs from the folder of the test binaries to the first folder holding WildSigil.slnx, and
 * keeps that path for the paths built on it.
 */
namespace Art.Tests;

/// <summary>The repository the tests run in, found from the test binaries upwards.</summary>
internal static class RepoFiles
{
    public static readonly string Root = FindRoot();

    public static string AtlasFolder => Path.Combine(Root, "assets", "Atlas");

    private static string FindRoot()
    {
        // Parent is null above the drive's root, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WildSigil.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No WildSigil.slnx above " + AppContext.BaseDirectory);
    }
}
