namespace Corvane.Engine.Layouts;

/// <summary>Sizes its node to what it holds. Layouts ask their children first, so nesting settles in one frame.</summary>
public interface ISelfSizing
{
    void FitContent();
}
