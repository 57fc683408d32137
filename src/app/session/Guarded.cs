namespace Corvane.GridloVantry.Session;

/// <summary>Steps of a routine whose failure must reach its caller, not only the log.</summary>
internal static class Guarded
{
    /// <summary>Runs the steps, nested ones too, and ends with <paramref name="failed"/> at the first that throws.</summary>
    public static IEnumerator Steps(IEnumerator steps, Action<Exception> failed)
    {
        var stack = new Stack<IEnumerator>([steps]);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool isGoing;
            try
            {
                isGoing = top.MoveNext();
            }
            catch (Exception exception)
            {
                failed(exception);
                yield break;
            }

            if (!isGoing)
                stack.Pop();
            else if (top.Current is IEnumerator nested)
                stack.Push(nested);
            else
                yield return top.Current;
        }
    }
}
