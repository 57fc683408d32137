namespace Corvane.Engine.Tweens;

/// <summary>Advances a world's tweens in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance(float delta)
    {
        // Before anything moves: one more step of a replaced tween would spoil its successor's start, or complete it.
        foreach (var tween in tweens)
        {
            if (tween.IsFresh)
                KillRivalsOf(tween);
        }

        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsRunning)
                tweens[i].Advance(delta);
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    public void KillRivalsOf(Tween newer)
    {
        if (newer.Property is not null)
            Kill(tween => tween.Owner == newer.Owner && tween.Property == newer.Property && tween.HasBegun);
    }

    public void Kill(Predicate<Tween> which) => tweens.FindAll(which).ForEach(static tween => tween.Kill());
}
