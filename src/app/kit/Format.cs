using System.Globalization;

namespace Corvane.GridloVantry.Kit;

/// <summary>How amounts are written on screen, the same on every device.</summary>
public static class Format
{
    /// <summary>"1,284,500".</summary>
    public static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
