namespace Corvane.Engine.WebViews;

/// <summary>An open page. Calls return at once and take effect in order; points are page pixels from the top left.</summary>
public interface IWebPage : IDisposable
{
    LiveSprite Picture { get; }

    /// <summary>The pointer shape that the page asks for.</summary>
    Cursor Cursor { get; }

    /// <summary>Runs script in the main frame's global scope. Its result and its errors stay in the page.</summary>
    void Evaluate(string script);

    void CleanCache();

    void Resize(PageSize size);

    /// <summary>A page that nobody watches sends no pictures, but keeps running.</summary>
    void SetWatched(bool watched);

    void SendPointer(PointerAction action, Vector2 point);

    void SendWheel(Vector2 point, Vector2 notches);

    void SendKey(Key key, KeyModifiers modifiers, bool isDown);

    void SendText(string text);
}

public enum PointerAction { Move, Down, Up }

public readonly record struct PageSize(int Width, int Height);
