using System.Diagnostics;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>Draws a world's scene back to front. Group alpha is multiplied into each picture, so no layers are needed.</summary>
public static class Renderer
{
    private const float Invisible = 0.5f / 255;

    /// <summary>Draws a frame on a canvas that is as large as the world's screen.</summary>
    public static void Draw(World world, SKCanvas canvas)
    {
        Begin(world, canvas);
        Pass(world, canvas);
    }

    /// <summary>
    /// Begins a frame on a canvas: what counts frames counts one, and the raster budget's spending starts afresh. The
    /// rehearsal and every pass drawn until the next begins are parts of this frame.
    /// </summary>
    public static void Begin(World world, SKCanvas canvas)
    {
        using var scope = world.Enter();
        world.State<DrawContext>().Begin(canvas, world);
    }

    /// <summary>Draws the frame begun on a canvas as large as the world's screen; a pass before the last one is cleared by it.</summary>
    public static void Pass(World world, SKCanvas canvas)
    {
        using var scope = world.Enter();
        var (context, screen) = (world.State<DrawContext>(), world.Screen);
        var saved = canvas.Save();
        canvas.Clear(SKColors.Black);
        context.Take(canvas, world);
        context.Hider = HiderOf(world, context);
        context.Apart = world.State<Rehearsal>().Live;
        DrawNode(world.Root, new DrawState { Matrix = Matrix3x2.Identity, Clip = screen.Bounds, Tint = Color.White }, context);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Draws the world's rehearsal, if it has one, as the frame would draw it, onto a canvas that the frame will then clear,
    /// and sends it to the graphics card: again, each time its <see cref="Rehearsal.Again"/> brings more in. It is a part of
    /// the frame begun, which it spends from. Returns whether there was one.
    /// </summary>
    public static bool Rehearse(World world, SKCanvas canvas)
    {
        var rehearsal = world.State<Rehearsal>();
        rehearsal.Spent = TimeSpan.Zero;
        if (rehearsal.Live is not { } stage)
            return false;

        using var scope = world.Enter();
        var context = world.State<DrawContext>();
        var began = Stopwatch.GetTimestamp();
        for (var drawing = began; ; drawing = Stopwatch.GetTimestamp())
        {
            Rehearse(world, stage, canvas, context);

            // Sent to the driver before the frame is drawn, or the frame's clear would have it dropped unseen and undrawn;
            // the driver readies itself for a new way of drawing only once it has the draw, so that is what it costs.
            (canvas.Context as GRContext)?.Flush();
            rehearsal.Spent = Stopwatch.GetElapsedTime(began);
            if (rehearsal.Again?.Invoke(Stopwatch.GetElapsedTime(drawing)) is not true || rehearsal.Live != stage)
                return true;
        }
    }

    private static void Rehearse(World world, Node stage, SKCanvas canvas, DrawContext context)
    {
        var saved = canvas.Save();
        context.Take(canvas, world);
        (context.Hider, context.Apart, context.Rehearses) = (null, null, true);
        try
        {
            if (stage.Parent is { } parent && Reaches(parent, context, out var state))
                DrawNode(stage, state, context);
        }
        finally
        {
            context.Rehearses = false;
            canvas.RestoreToCount(saved);
        }

        // Each drawing has an allowance of its own: what it has no time to paint it draws another way, so it would not
        // rehearse the way that picture is drawn later; and the frame's own pictures must not wait on it.
        context.Budget.Renew();
    }

    /// <summary>Draws a frame without a window.</summary>
    public static SKBitmap Capture(World world)
    {
        var bitmap = new SKBitmap(world.Screen.Width, world.Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Draw(world, canvas);
        return bitmap;
    }

    private static void DrawNode(Node node, DrawState state, DrawContext context)
    {
        if (node == context.Apart)
            return;

        // What a cover will hide is walked as ever, so that its pictures are kept and made as they would be, but draws nothing.
        if (context.Hider is { } hider && !context.IsHidden && IsHiddenBy(hider, node, context))
        {
            var canvas = context.Hide();
            DrawNode(node, state, context);
            context.Unhide(canvas);
            return;
        }

        state.Tint = state.Tint.WithAlpha(state.Tint.A * Math.Min(node.Alpha, 1));
        if (!node.Active || state.Tint.A < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        state.Matrix = node.LocalMatrix * state.Matrix;
        var mask = ApplyEffects(node, ref state);
        var wasCutRound = context.IsCutRound;
        context.IsCutRound |= mask is { CornerRadius: > 0 };
        var (occluder, underlay) = node.Components.Count > 0 ? CoversOf(node) : default;
        var outer = occluder is null ? default : context.Occlude(occluder, state);
        var backed = underlay is null ? 0 : Back(underlay, context);
        if (mask is null)
        {
            DrawContents(node, state, context);
        }
        else
        {
            state.Clip = state.Clip.Intersect(node.Rect.Transform(state.Matrix));
            if (state.Clip.Width > 0 && state.Clip.Height > 0)
            {
                var saved = context.Canvas.Save();
                context.Enter(state, node.Rect);
                mask.Clip(context);
                DrawContents(node, state, context);
                context.Canvas.RestoreToCount(saved);
            }
        }

        if (occluder is not null)
            context.EndOcclusion(outer);
        if (underlay is not null)
            context.EndBacking(backed);
        context.IsCutRound = wasCutRound;
    }

    /// <summary>The cover that will hide the whole screen in this frame, if one will.</summary>
    private static Cover? HiderOf(World world, DrawContext context)
    {
        if (!context.Occludes)
            return null;

        var live = world.State<Cover.Covers>().Live;
        for (var i = 0; i < live.Count; i++)
        {
            if (Reaches(live[i].Node, context, out var state) && live[i].HidesScreen(context, state))
                return live[i];
        }

        return null;
    }

    /// <summary>
    /// Whether the walk, reaching this node before the cover's, reaches what the cover's picture will lie over: anything but
    /// the cover's own node and those above it. Reaching the cover's node ends the hiding.
    /// </summary>
    private static bool IsHiddenBy(Cover hider, Node node, DrawContext context)
    {
        if (hider.Node == node)
        {
            context.Hider = null;
            return false;
        }

        for (var above = hider.Node.Parent; above is not null; above = above.Parent)
        {
            if (above == node)
                return false;
        }

        return true;
    }

    private static (Occluder?, Underlay?) CoversOf(Node node)
    {
        var (occluder, underlay) = ((Occluder?)null, (Underlay?)null);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Occluder { IsLive: true } found)
                occluder ??= found;
            else if (node.Components[i] is Underlay { IsLive: true } under)
                underlay ??= under;
        }

        return (occluder, underlay);
    }

    /// <summary>
    /// Finds, before an underlay is drawn, what the occluders in front of it will cover, reaching each as the walk will reach
    /// it later in the frame; returns what to restore once the underlay's node is drawn.
    /// </summary>
    private static int Back(Underlay underlay, DrawContext context)
    {
        var mark = context.BeginBacking();
        if (!context.Occludes)
            return mark;

        // Indexed, as the walk is: enumerating the list's interface would allocate in every frame.
        for (var i = 0; i < underlay.Beneath.Count; i++)
        {
            if (Reaches(underlay.Beneath[i], context, out var state))
                CollectHoles(underlay.Beneath[i], state, context);
        }

        return mark;
    }

    /// <summary>The state the walk will reach a node with, from the root down; false when it will draw nothing there.</summary>
    private static bool Reaches(Node node, DrawContext context, out DrawState state)
    {
        if (node.Parent is not { } parent)
        {
            state = new DrawState { Matrix = Matrix3x2.Identity, Clip = context.ScreenBounds, Tint = Color.White };
            return Enter(node, ref state);
        }

        return Reaches(parent, context, out state) && Enter(node, ref state);
    }

    // The state already holds the node's own place and effects; entered twice, a part placed off its parent's origin, as the
    // game's area is, would move its holes off its pictures by that much.
    private static void CollectHoles(Node node, in DrawState state, DrawContext context)
    {
        // What an occluder's node holds lies in front of its picture or behind it, and is no one else's to cover.
        if (node.Components.Count > 0 && CoversOf(node) is (Occluder occluder, _))
        {
            context.AddBacking(occluder, state);
            return;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var below = state;
            if (Enter(node.Children[i], ref below))
                CollectHoles(node.Children[i], below, context);
        }
    }

    /// <summary>
    /// What drawing a node hands down, as <see cref="DrawNode"/> has it; false when nothing below it will surely be drawn
    /// where its state says.
    /// </summary>
    private static bool Enter(Node node, ref DrawState state)
    {
        state.Tint = state.Tint.WithAlpha(state.Tint.A * Math.Min(node.Alpha, 1));
        if (!node.Active || state.Tint.A < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return false;

        state.Matrix = node.LocalMatrix * state.Matrix;
        if (ApplyEffects(node, ref state) is not { } mask)
            return true;

        // A cut with round corners, or turned, leaves less than the upright rectangle around it.
        if (mask.CornerRadius > 0 || state.Matrix.M12 != 0 || state.Matrix.M21 != 0)
            return false;

        state.Clip = state.Clip.Intersect(node.Rect.Transform(state.Matrix));
        return state.Clip.Width > 0 && state.Clip.Height > 0;
    }

    private static Mask? ApplyEffects(Node node, ref DrawState state)
    {
        Mask? mask = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IDrawEffect effect and Component { IsLive: true })
                effect.Apply(ref state);
            else if (node.Components[i] is Mask { IsLive: true } found)
                mask = found;
        }

        return mask;
    }

    // Indexed loops, because enumerating through the list interfaces would allocate for every node.
    private static void DrawContents(Node node, in DrawState state, DrawContext context)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsLive: true, Alpha: >= Invisible } graphic)
                DrawGraphic(graphic, state, context);
        }

        for (var i = 0; i < node.Children.Count; i++)
            DrawNode(node.Children[i], state, context);
    }

    private static void DrawGraphic(Graphic graphic, in DrawState state, DrawContext context)
    {
        var depth = context.Canvas.SaveCount;
        try
        {
            var (rect, overhang) = (graphic.Node.Rect, graphic.Overhang);
            context.Reach(graphic);
            if (float.IsInfinity(overhang) || rect.Inflate(overhang).Transform(state.Matrix).Overlaps(state.Clip))
                context.Draw(graphic, state, rect);
        }
        catch (Exception exception)
        {
            context.Canvas.RestoreToCount(depth);

            // It would fail the same way in every frame to come.
            graphic.Enabled = false;
            Log.Exception(exception);
        }
    }
}
