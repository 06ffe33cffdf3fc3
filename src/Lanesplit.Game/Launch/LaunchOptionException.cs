namespace Lanesplit.Game.Launch;

/// <summary>
/// A command-line choice that names nothing the game has (a scene, a bike, a weather): the host reports it like any
/// other bad option, in one line, before the save is touched.
/// </summary>
public sealed class LaunchOptionException : Exception
{
    public LaunchOptionException()
    {
    }

    public LaunchOptionException(string message)
        : base(message)
    {
    }

    public LaunchOptionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
