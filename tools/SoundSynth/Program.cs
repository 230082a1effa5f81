/*
 * Renders each description found by SoundLibrary, then either writes the encoded clip or, with
 * "--check", has SoundCheck compare it with the file on disk. All descriptions are loaded and
 * validated before the first render, so one that fails validation stops the run before a clip is
 * written. Faults are gathered and printed together at the end; any fault, or a caught exception,
 * makes the exit code 1.
 */
using System.Globalization;
using SoundSynth;
using SoundSynth.Mastering;
using SoundSynth.Specs;

// Synthesises every clip described in data/sounds/ into assets/Sounds/. Optional argument: the repository root.
// "--check" renders in memory and fails when a committed clip is missing, stale or made by no description.
var check = args.Contains("--check");
var rootArgument = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
try
{
    var library = new SoundLibrary(rootArgument is null ? SoundLibrary.FindRepoRoot(Directory.GetCurrentDirectory()) : Path.GetFullPath(rootArgument));
    var sources = library.LoadSources();
    // File.WriteAllBytes does not create folders, so this has to come before the loop.
    Directory.CreateDirectory(library.OutputPath);
    var faults = new List<string>();
    foreach (var source in sources)
    {
        var file = library.OutputFile(source);
        var clip = source.Render();
        if (check)
        {
            // Null means the clip is current; a fault is only noted, so one run reports on all the
            // clips.
            if (SoundCheck.Compare(source, clip, file) is { } fault)
            {
                faults.Add(fault);
            }

            continue;
        }

        File.WriteAllBytes(file, source.Encode(clip));
        var peak = clip.Channels.Max(channel => Levels.Peak(channel));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{source.OutputFileName}: {clip.Seconds:0.000} s, {clip.Channels.Count} ch, peak {Levels.ToDecibels(peak):0.0} dBFS"));
    }

    // Orphans are looked for in both modes and are reported, not deleted, so a run that wrote its
    // clips still returns 1 when one is left.
    foreach (var orphan in library.OrphanOutputs(sources))
    {
        faults.Add($"{orphan} is made by no description in {SoundLibrary.SourceFolder}");
    }

    foreach (var fault in faults)
    {
        Console.Error.WriteLine(fault);
    }

    if (check && faults.Count > 0)
    {
        Console.Error.WriteLine("Run: dotnet run --project tools/SoundSynth");
    }

    return faults.Count == 0 ? 0 : 1;
}
catch (Exception e) when (e is SoundSpecException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("Sound synthesis failed: " + e.Message);
    return 1;
}
