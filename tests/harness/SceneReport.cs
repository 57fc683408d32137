namespace Corvane.GridloVantry.Harness;

/// <summary>What a failed test tells about the moment of its failure.</summary>
internal static class SceneReport
{
    public static string Describe(World world, IReadOnlyList<LogEntry> log) => string.Join('\n', log.TakeLast(15));
}
