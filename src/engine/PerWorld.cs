namespace Corvane.Engine;

/// <summary>The current world's registered <typeparamref name="T"/>: what stands behind a static <c>Instance</c>.</summary>
public sealed class PerWorld<T> where T : class
{
    private T? instance;

    public static T? Instance
    {
        get => World.Current.State<PerWorld<T>>().instance;
        set => World.Current.State<PerWorld<T>>().instance = value;
    }
}
