namespace Corvane.Engine.Inputs;

/// <summary>Finds what lies under a screen point, front to back.</summary>
internal static class HitTester
{
    public static Node? Find(Node node, Vector2 inParent)
    {
        if (!node.Active || !node.TakesInput || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;

        var local = Vector2.Transform(inParent, inverse);
        var isSolid = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Mask { IsLive: true } mask && !mask.Contains(local))
                return null;
            isSolid |= node.Components[i] is (Control or Graphic { BlocksInput: true }) and { IsLive: true };
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Find(node.Children[i], local) is { } hit)
                return hit;
        }

        return isSolid && node.Rect.Contains(local) ? node : null;
    }

    /// <summary>The nearest live control on this node or above it.</summary>
    public static Control? ControlOf(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is Control { IsLive: true } control)
                    return control;
            }
        }

        return null;
    }

    /// <summary>A control and the controls around it that take input, innermost first.</summary>
    public static IEnumerable<Control> Outwards(Control? control)
    {
        for (; control is not null; control = ControlOf(control.Node.Parent))
        {
            if (control.Interactable)
                yield return control;
        }
    }
}
