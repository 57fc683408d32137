using Corvane.GridloVantry;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness;
using Tarrow.Core;

namespace Vantry.Tests.App.Dialogs;

/// <summary>The app's dialog table over an empty screen, with analytics running.</summary>
public abstract class StockDialogBench : IDisposable
{
    private const string Publisher = "hollinanalytics logEvent ";

    protected readonly TestWorld t = new();

    protected StockDialogBench()
    {
        new Node("Tarrow").Add<TarrowManager>().Initialize(Config.LoadBuiltIn());
        var layer = new Node("Dialogs").Stretch();
        DialogTable.Install(layer, [.. Enum.GetValues<DialogPlacementLayer>().Select(each => new LayerListEditor(each, layer))]);
        t.Step();
    }

    protected static PopupManager Popups => PopupManager.Instance;

    public void Dispose() => t.Dispose();

    /// <summary>What the publisher's analytics got of the events whose line contains the text.</summary>
    protected List<string> Reports(string text) =>
        [.. t.Reported().Where(call => call.StartsWith(Publisher) && call.Contains(text)).Select(c => c[Publisher.Length..])];

    protected void WaitUntilClosed() => t.WaitFor(() => Popups.GetActiveDialogCount() == 0, seconds: 1);
}
