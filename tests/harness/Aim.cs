namespace Corvane.GridloVantry.Harness;

/// <summary>Where a press would reach a node, or what stands in its way.</summary>
internal readonly record struct Aim(Vector2 Point, string? Obstacle)
{
    public static readonly Aim Missing = new(default, "it is not showing");

    // The middle first; then the sides, since a scrim shows only around its dialog.
    private static readonly Vector2[] Spots =
        [new(0.5f, 0.5f), new(0.03f, 0.5f), new(0.97f, 0.5f), new(0.5f, 0.03f), new(0.5f, 0.97f)];

    public bool IsClear => Obstacle is null;

    /// <summary>Aims at the topmost of the nodes that can be pressed, scrolling to each that cannot.</summary>
    public static Aim Best(IReadOnlyList<Node> nodes)
    {
        var attempts = nodes.Reverse().Select(At).Concat(nodes.Reverse().Select(AfterScrollingTo));
        var last = Missing;
        return attempts.Any(attempt => (last = attempt).IsClear) || nodes.Count == 0 ? last : At(nodes[^1]);
    }

    public static Aim At(Node node) =>
        ClearPointOn(node) is { } point ? new(point, null) : Through(node, PointsOn(node).First());

    /// <summary>Quicker than <see cref="At"/> for a node that cannot be pressed, as it does not ask why.</summary>
    public static Vector2? ClearPointOn(Node node) => !node.ActiveInHierarchy || node.Get<Control>() is { Interactable: false }
        ? null
        : PointsOn(node).Where(point => Reaches(node, point)).Cast<Vector2?>().FirstOrDefault();

    private static IEnumerable<Vector2> PointsOn(Node node) =>
        Spots.Select(spot => node.ToWorld(node.Rect.Min + node.Rect.Size * spot));

    private static bool Reaches(Node node, Vector2 point) =>
        node.World.Screen.Bounds.Contains(point) && node.World.Input.ControlAt(point) is { Interactable: true } control
        && Serves(control, node);

    private static Aim AfterScrollingTo(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is { Interactable: true } view)
                view.ScrollTo(node);
        }

        return At(node);
    }

    private static Aim Through(Node node, Vector2 point)
    {
        var world = node.World;
        var control = world.Input.ControlAt(point);
        return new Aim(point,
            !node.ActiveInHierarchy ? Missing.Obstacle
            : !world.Screen.Bounds.Contains(point) ? "it is off the screen"
            : control is null || !Serves(control, node) ? Blame(world.Input.HitTest(point), node)
            : !control.Interactable ? "it is disabled"
            : null);
    }

    /// <summary>A node without a control of its own stands for the button it is part of, or for one that it holds.</summary>
    private static bool Serves(Control control, Node node) => node.Get<Control>() is null
        ? control is not ScrollView && (IsWithin(node, control.Node) || IsWithin(control.Node, node))
        : control.Node == node;

    private static string Blame(Node? hit, Node node) =>
        hit is null || IsWithin(node, hit) ? "it takes no input" : $"it is covered by \"{hit.Path}\"";

    private static bool IsWithin(Node? node, Node outer) => node is not null && (node == outer || IsWithin(node.Parent, outer));
}
