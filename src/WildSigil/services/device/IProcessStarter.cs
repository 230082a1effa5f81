/// <summary>Starts a program with its arguments, each passed as it stands, never through a shell.</summary>
public interface IProcessStarter
{
    /// <summary>False when the program could not be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
