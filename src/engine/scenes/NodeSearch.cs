namespace Corvane.Engine.Scenes;

/// <summary>Finding nodes and components in the tree. Hidden nodes are included.</summary>
public static class NodeSearch
{
    extension(Node node)
    {
        /// <summary>The names from the canvas down to this node, joined by "/".</summary>
        public string Path => node.Parent?.Parent is null ? node.Name : $"{node.Parent.Path}/{node.Name}";

        /// <summary>This node and all below it, in drawing order.</summary>
        public IEnumerable<Node> SelfAndDescendants()
        {
            var left = new Stack<Node>([node]);
            while (left.TryPop(out var next))
            {
                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                    left.Push(next.Children[i]);
            }
        }

        public Node? Find(string name) => node.SelfAndDescendants().Skip(1).FirstOrDefault(below => below.Name == name);

        public IEnumerable<T> GetAllInChildren<T>() => node.SelfAndDescendants().SelectMany(n => n.Components).OfType<T>();

        public T? GetInChildren<T>() where T : class => node.GetAllInChildren<T>().FirstOrDefault();

        /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
        public T? GetInParents<T>() where T : class => node.Get<T>() ?? node.Parent?.GetInParents<T>();
    }
}
