namespace Game;

/// <summary>Whole files and packaged resources read or written at once; a failure is logged and answers nothing.</summary>
public static class FileHelper
{
    public enum LoadType
    {
        /// <summary>A packaged resource found by its path without extension.</summary>
        Resource = 0,

        /// <summary>A file of the file system.</summary>
        IO = 1,
    }

    public static byte[]? ReadBytes(string? filePath, LoadType loadType)
    {
        if (string.IsNullOrEmpty(filePath))
        {
            return null;
        }

        try
        {
            return loadType switch
            {
                LoadType.Resource => CoreResources.LoadBytes(filePath),
                LoadType.IO => File.ReadAllBytes(filePath),
                _ => null,
            };
        }
        catch (Exception)
        {
            TemraDebug.LogWarningFormat("FileLoader : ReadBytes() failed! filePath = {0}, loadType = {1}", filePath, loadType);
            return null;
        }
    }

    public static string? ReadText(string? filePath, LoadType loadType)
    {
        if (string.IsNullOrEmpty(filePath))
        {
            return null;
        }

        try
        {
            return loadType switch
            {
                LoadType.Resource => CoreResources.LoadText(filePath),
                LoadType.IO => File.ReadAllText(filePath),
                _ => null,
            };
        }
        catch (Exception)
        {
            TemraDebug.LogWarningFormat("FileLoader : ReadText() failed! filePath = {0}, loadType = {1}", filePath, loadType);
            return null;
        }
    }

    /// <summary>Creates or replaces the file; false for an empty text or path and on failure.</summary>
    public static bool WriteText(string? text, string? path)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(path))
        {
            return false;
        }

        try
        {
            File.WriteAllText(path, text);
            return true;
        }
        catch (Exception)
        {
            TemraDebug.LogWarningFormat("FileLoader : WriteText() failed! filePath = {0}", path);
            return false;
        }
    }
}
