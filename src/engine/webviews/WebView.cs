namespace Corvane.Engine.WebViews;

/// <summary>
/// Shows a web page over its node's rectangle, follows that rectangle's size, and passes the pointer and the keys in.
/// While the node is hidden the page keeps running and its messages keep coming.
/// </summary>
public sealed class WebView(Uri address, IPageListener listener) : Control
{
    // Beyond this a page is drawn smaller and stretched: its pictures would cost more than their sharpness is worth.
    private const float LongestSide = 1920;

    private IWebPage? page;
    private PageSize size;

    public override Cursor Cursor => page?.Cursor ?? Cursor.Arrow;

    public override bool TakesKeys => true;

    /// <summary>The page has sent at least one picture since it opened.</summary>
    public bool HasPicture => page?.Picture.Size is { X: > 0 };

    public void Evaluate(string script) => page?.Evaluate(script);

    public void CleanCache() => page?.CleanCache();

    /// <summary>Lets the page have the keys without a click first, if it is showing and takes input.</summary>
    public void TakeKeyboard()
    {
        if (IsReady)
            Focus();
    }

    /// <summary>Ends the page at once, so that the listener hears no more of it, and destroys the node.</summary>
    public void Close()
    {
        Node.Active = false;
        OnDestroy();
        Node.Destroy();
    }

    public override void OnPointerDown(Vector2 point) => SendPointer(PointerAction.Down, point);

    public override void OnPointerMove(Vector2 point) => SendPointer(PointerAction.Move, point);

    public override void OnPointerUp(Vector2 point) => SendPointer(PointerAction.Up, point);

    // Released outside the page, so that the button is up again without having clicked anything.
    public override void OnPointerCancel() => page?.SendPointer(PointerAction.Up, -Vector2.One);

    public override bool OnWheel(Vector2 point, Vector2 notches)
    {
        page?.SendWheel(ToPage(point), notches);
        return true;
    }

    public override void OnKeyDown(Key key, KeyModifiers modifiers) => page?.SendKey(key, modifiers, isDown: true);

    public override void OnKeyUp(Key key, KeyModifiers modifiers) => page?.SendKey(key, modifiers, isDown: false);

    public override void OnText(string text) => page?.SendText(text);

    protected override void Awake()
    {
        size = WantedSize();
        page = World.Services.Get<IWebBrowser>().Open(address, size, listener);
        Node.Add(new Occluder { By = this.AddImage("Page", page.Picture).Stretch(), IsOpaque = true });
    }

    protected override void OnEnable()
    {
        page?.SetWatched(true);
        TakeKeyboard();
    }

    protected override void OnDisable() => page?.SetWatched(false);

    protected internal override void OnApplicationPause(bool paused) => page?.SetWatched(!paused);

    protected internal override void LateUpdate()
    {
        if (WantedSize() is var wanted && wanted != size)
            page?.Resize(size = wanted);
    }

    protected override void OnDestroy()
    {
        if (page is not null)
            NativeHeap.GiveBackSoon();
        page?.Dispose();
        page = null;
    }

    private PageSize WantedSize()
    {
        var pixels = Vector2.Max(Node.WorldRect.Size, Vector2.One);
        pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
        return new((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y));
    }

    private void SendPointer(PointerAction action, Vector2 point) => page?.SendPointer(action, ToPage(point));

    private Vector2 ToPage(Vector2 screen)
    {
        var area = Node.WorldRect;
        return new Vector2(screen.X - area.Left, area.Top - screen.Y) / area.Size * new Vector2(size.Width, size.Height);
    }
}
