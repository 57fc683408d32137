using Corvane.GridloVantry.Desktop;

namespace Corvane.GridloVantry.Harness;

/// <summary>An empty world on a device with its stand-ins, but no app or server: for tests of views and the engine.</summary>
public sealed class TestWorld : Driver
{
    public TestWorld(TestOptions? options = null) : base(new Timeline((options ??= new()).StartTime), options) => Open();

    /// <summary>Replaces the world with an empty one that finds the same preferences and files.</summary>
    public void Restart()
    {
        CloseWorld();
        Open();
    }

    private void Open()
    {
        OpenWorld();
        Wiring.AddStandins(World);
        Options.Arrange?.Invoke(World);
    }
}
