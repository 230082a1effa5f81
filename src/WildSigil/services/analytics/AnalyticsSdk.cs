using Game;
using System.Globalization;
using System.Text.Json;

/// <summary>
/// Our stand-in for the analytics SDK: every logged event becomes one JSON line in the user data folder and an
/// entry of an in-memory recorder that tests read.
/// </summary>
public static class AnalyticsSdk
{
    private static readonly object gate = new();
    private static readonly List<RecordedAnalyticsEvent> recorded = [];

    /// <summary>The file the events are appended to, one JSON object per line; none until the host installs the SDK.</summary>
    public static string? EventsFilePath { get; private set; }

    static AnalyticsSdk()
    {
        StaticState.Join(static () => EventsFilePath = null);

        // The recorder stands for what the analytics service received, which a restart does not take back.
        StaticState.JoinMachine(ClearRecorded);
    }

    /// <summary>Every event logged since the start or the last <see cref="ClearRecorded"/>, in logging order.</summary>
    public static IReadOnlyList<RecordedAnalyticsEvent> Recorded
    {
        get
        {
            lock (gate)
            {
                return [.. recorded];
            }
        }
    }

    /// <summary>Writes the events below the user data folder the host chose.</summary>
    public static void Install(UserFolders folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        EventsFilePath = Path.Combine(folders.DataFolder, "analytics", "events.jsonl");
    }

    public static void ClearRecorded()
    {
        lock (gate)
        {
            recorded.Clear();
        }
    }

    /// <summary>
    /// The SDK is usable once installed with an events file it can write (a damaged one mended first); the answer comes
    /// on a later frame.
    /// </summary>
    public static async Task<AnalyticsSdkStatus> CheckDependenciesAsync()
    {
        await GameTask.NextFrame();
        if (EventsFilePath is not { } path)
        {
            return AnalyticsSdkStatus.Unavailable;
        }

        // Before the first event is appended, so that none is glued to a line a killed process left cut.
        AnalyticsLogCheck.RepairIfDamaged(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (File.Open(path, FileMode.Append, FileAccess.Write))
            {
                return AnalyticsSdkStatus.Available;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return AnalyticsSdkStatus.Unavailable;
        }
    }

    public static void LogEvent(string name) => Write(name, []);

    public static void LogEvent(string name, string parameterName, string value) =>
        Write(name, [AnalyticsParameter.Text(parameterName, value)]);

    public static void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Write(name, [.. parameters]);

    private static void Write(string name, AnalyticsParameter[] parameters)
    {
        var line = ToJsonLine(name, parameters);
        lock (gate)
        {
            recorded.Add(new RecordedAnalyticsEvent(name, parameters));
            try
            {
                if (EventsFilePath is { } path)
                {
                    File.AppendAllText(path, line);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Analytics event not written: " + e.Message);
            }
        }
    }

    private static string ToJsonLine(string name, AnalyticsParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var parameter in parameters)
            {
                switch (parameter.Value)
                {
                    case long integer:
                        json.WriteNumber(parameter.Name, integer);
                        break;
                    case double real when double.IsFinite(real):
                        json.WriteNumber(parameter.Name, real);
                        break;
                    default:
                        json.WriteString(parameter.Name, Convert.ToString(parameter.Value, CultureInfo.InvariantCulture));
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

}
