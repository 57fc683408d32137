namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>A reason why the program cannot start, worded as the one line that the player is shown.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
