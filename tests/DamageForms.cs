using Corvane.GridloVantry.Harness;

namespace Vantry.Tests;

/// <summary>Every form of damage to a file of the data folder, for a test that tries each.</summary>
public static class DamageForms
{
    public static TheoryData<Damage> Every => [.. Enum.GetValues<Damage>()];
}
