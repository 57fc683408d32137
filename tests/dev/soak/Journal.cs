using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>The steps of a run, each with its time and the coins that the counter showed and the server held before it.</summary>
internal sealed class Journal
{
    private TestApp? app;

    public List<string> Lines { get; } = [];

    public void Follow(TestApp app)
    {
        this.app = app;
        app.Sandbox.Faults.Struck += (path, mischief) => Add($"  the server {mischief} {path}", "");
    }

    public void Note(string step) => Add(step, $"  [{app!.ShownCoins} / {app!.ServerCoins}]");

    private void Add(string step, string coins)
    {
        lock (Lines)
            Lines.Add($"{app!.Time.GetUtcNow():MM-dd HH:mm:ss.ff} {step}{coins}");
    }
}
