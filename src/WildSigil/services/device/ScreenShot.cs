using System.Collections;
using System.Globalization;

/// <summary>
/// Saves the frame on screen as a PNG file in the user's pictures folder (below "Wild Sigil"), else in the data folder
/// (below "screenshots"); never beside the installed game. Nothing in the game calls it.
/// </summary>
public sealed class ScreenShot : Component
{
    public const string PicturesSubfolder = "Wild Sigil";
    public const string DataSubfolder = "screenshots";

    /// <summary>The camera whose view is saved; the desktop saves the whole window, which every camera draws into.</summary>
    public Camera? arCamera;

    /// <summary>The folder screenshots go to, or none when neither the pictures folder nor the data folder is known.</summary>
    public static string? SaveFolder(string? picturesFolder, UserFolders? folders) =>
        !string.IsNullOrEmpty(picturesFolder) && Directory.Exists(picturesFolder) ? Path.Combine(picturesFolder, PicturesSubfolder)
        : folders is not null ? Path.Combine(folders.DataFolder, DataSubfolder)
        : null;

    public static string FileName(DateTime now) => "ARScreenShot" + now.ToFileTime().ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>Saves the frame once it has been drawn, at the end of this frame.</summary>
    public void OnScreenShotClick() => StartRoutine(SaveAtEndOfFrame());

    private static IEnumerator SaveAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (ScreenCapture.Backend is not { } capture)
        {
            TemraDebug.LogWarning("No screenshot: there is no window to capture");
            yield break;
        }

        if (SaveFolder(ServicesSetup.PicturesFolder, ServicesSetup.Folders) is not { } folder)
        {
            TemraDebug.LogError("No screenshot: no folder to save it in");
            yield break;
        }

        var path = Path.Combine(folder, FileName(DateTime.Now));
        try
        {
            Directory.CreateDirectory(folder);
            if (!capture.SavePng(path))
            {
                TemraDebug.LogError("The screenshot could not be saved");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TemraDebug.LogError("The screenshot folder could not be made: " + e.Message);
        }
    }
}
