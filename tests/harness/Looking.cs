using SkiaSharp;

namespace Corvane.GridloVantry.Harness;

/// <summary>
/// Reads the screen as a player would. A path is a node's name, or names such as "Store/Buy", where each earlier one
/// belongs to some node further up. Of several matches, the one drawn on top counts.
/// </summary>
public static class Looking
{
    extension(Driver driver)
    {
        public IReadOnlyList<Node> FindAll(string path) => FindBelow(driver.Root, path);

        public Node Find(string path) =>
            driver.FindAll(path) is [.., var top] ? top : throw driver.Failure($"\"{path}\" is not showing.");

        public bool Shows(string path) => driver.FindAll(path).Count > 0;

        /// <summary>The name of the picture that a node shows, such as "dialogs/jammed".</summary>
        public string PictureOf(string path) => driver.Find(path).Get<Image>()?.Sprite?.Name ?? "";

        /// <summary>Whether some label on screen contains the text.</summary>
        public bool ShowsText(string text) => Texts(driver.Root).Any(shown => shown.Contains(text, StringComparison.Ordinal));

        /// <summary>What the labels on and below a node say, joined by spaces.</summary>
        public string TextOf(string path) => string.Join(' ', Texts(driver.Find(path)));

        public Node WaitFor(string path, double seconds = Driver.Patience)
        {
            driver.WaitFor(() => driver.Shows(path), seconds, $"\"{path}\" to show");
            return driver.Find(path);
        }

        /// <summary>Waits for a component, such as a dialog, to be on a node that is showing.</summary>
        public T WaitFor<T>(double seconds = Driver.Patience) where T : class
        {
            var carriers = () => Showing(driver.Root, node => node.Get<T>() is not null);
            driver.WaitFor(() => carriers().Any(), seconds, $"a {typeof(T).Name} to show");
            return carriers().Last().Get<T>()!;
        }

        public void WaitForText(string text, double seconds = Driver.Patience) =>
            driver.WaitFor(() => driver.ShowsText(text), seconds, $"the text \"{text}\"");

        public void WaitUntilGone(string path, double seconds = Driver.Patience) =>
            driver.WaitFor(() => !driver.Shows(path), seconds, $"\"{path}\" to go");

        /// <summary>Draws the screen as it stands. Nothing is drawn otherwise, which keeps frames cheap.</summary>
        public SKBitmap Capture()
        {
            var picture = Renderer.Capture(driver.World);
            driver.ThrowIfErrorLogged();
            return picture;
        }

        public void SavePng(string file)
        {
            Screenshot.Save(driver.World, file);
            driver.ThrowIfErrorLogged();
        }
    }

    internal static IReadOnlyList<Node> FindBelow(Node root, string path)
    {
        var names = path.Split('/');
        return [.. Showing(root, node => node.Name == names[^1] && IsBelow(node, names.AsSpan(..^1)))];
    }

    /// <summary>In drawing order, the nodes that are neither hidden, faded out, shrunk to nothing nor off the screen.</summary>
    internal static IEnumerable<Node> Showing(Node top, Func<Node, bool> wanted) =>
        Drawn(top, [], top.World.State<Rehearsal>().Stage).Where(wanted).Where(IsWithinReach);

    internal static IEnumerable<string> Texts(Node top) =>
        Showing(top, node => node.Get<Label>() is { IsLive: true, Alpha: > 0, Text: not "" })
            .Select(node => node.Get<Label>()!.PlainText);

    // The rehearsal is drawn unseen, under names that the lobby's own parts have too.
    private static List<Node> Drawn(Node node, List<Node> found, Node? rehearsal)
    {
        if (node is not { ActiveInHierarchy: true, Alpha: > 0, Scale: { X: not 0, Y: not 0 } } || node == rehearsal)
            return found;

        found.Add(node);
        foreach (var child in node.Children)
            Drawn(child, found, rehearsal);
        return found;
    }

    // What is only scrolled out of sight counts as showing, as long as its scroll view does.
    private static bool IsWithinReach(Node node) => node.Parent?.GetInParents<ScrollView>() is { } view
        ? IsWithinReach(view.Node)
        : node.WorldRect.Overlaps(node.World.Screen.Bounds);

    private static bool IsBelow(Node node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node.Parent is { } parent && IsBelow(parent, parent.Name == names[^1] ? names[..^1] : names));
}
