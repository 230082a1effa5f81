using System.ComponentModel;
using System.Diagnostics;

/// <summary>Starts programs of the operating system directly, without a shell, each argument one argument.</summary>
internal sealed class SystemProcessStarter : IProcessStarter
{
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
