namespace Corvane.GridloVantry.Harness;

/// <summary>The driven app did not do what a test asked for or waited for.</summary>
public sealed class HarnessException(string message, Exception? cause = null) : Exception(message, cause);
