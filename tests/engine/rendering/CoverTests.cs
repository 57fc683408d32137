/*
 * Draws the same scene with hiding off and then on, and compares the two frames pixel by pixel. A
 * Cover on the stage's node marks the picture that may hide what is drawn before it. The
 * DrawContext's HiddenParts count tells whether anything was hidden, and CountedDraws tells
 * whether the walk still reached what lies behind. Both tests rely on the constructor, or on
 * setting the switch themselves, to have hiding on.
 */
using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

/// <summary>
/// A stage's picture over the whole screen hides what the scene draws before it: that is walked but not drawn, so what
/// shows must not change, and only a picture that surely covers every pixel may hide anything.
/// </summary>
public sealed class CoverTests : Stage
{
    /// <summary>
    /// Opaque colours fill the whole rectangle, so no pixel lets the scene through.
    /// </summary>
    private static readonly Sprite Opaque = Sprite.Painted(new object(), (canvas, size) =>
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, size.Height), [SKColors.DarkSlateBlue, SKColors.Indigo], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(size), paint);
    });

    /// <summary>
    /// Only the corners are clear, which is enough to let the backdrop show there.
    /// </summary>
    private static readonly Sprite Rounded = Sprite.Painted(new object(), (canvas, size) =>
    {
        using var paint = new SKPaint { Color = SKColors.DarkSlateBlue, IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(size), 40, 40, paint);
    });

    public CoverTests() => Context.OccludesRaster = true;

    private DrawContext Context => Test.World.State<DrawContext>();

    public static TheoryData<string, bool> Stages => new()
    {
        { "opaque over the screen", true },
        { "reaching past the screen", true },
        { "tinted", true },
        { "short of the screen's edge", false },
        { "with rounded corners", false },
        { "faded", false },
        { "in a fading group", false },
        { "added as light", false },
        { "hidden", false },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void What_a_stage_hides_is_walked_but_not_drawn_and_nothing_shows_otherwise(string stageKind, bool hides)
    {
        var behind = Root.Child("Lobby").Stretch();
        behind.AddImage("Backdrop", Sprite.Solid).Tinted(Red).Stretch();
        var tile = behind.AddImage("Tile", Sprite.Solid).Tinted(Blue).Sized(300, 200).At(-400, 100);
        // It sits under the tile, behind the stage, so its count rises only if the walk goes on
        // into what is hidden.
        var counted = tile.Node.Child("Counted").Add(new CountedDraws());
        var group = Root.Child("Game").Stretch();
        var stage = group.AddImage("Stage", stageKind == "with rounded corners" ? Rounded : Opaque).Stretch();
        stage.Node.Add<Cover>();
        // The glow and the bar are drawn after the stage and are partly clear, so they must still
        // blend over it when the scene behind is skipped.
        stage.Node.AddImage("Glow", Sprite.Solid).Tinted(Blue.WithAlpha(0.4f)).Sized(500, 300);
        Root.AddImage("Bar", Sprite.Solid).Tinted(Red.WithAlpha(0.8f)).Docked(Anchor.Top, 100);
        // "Opaque over the screen" has no case here: it is the scene as built above.
        switch (stageKind)
        {
            case "reaching past the screen":
                stage.Node.Stretch(-50);
                break;
            case "tinted":
                stage.Color = new Color(0.6f, 0.5f, 0.8f);
                break;
            case "short of the screen's edge":
                // One unit off one side already uncovers a strip of the backdrop.
                stage.Node.Stretch(0, 0, 1, 0);
                break;
            case "faded":
                // Close to opaque is not opaque: at 0.98 a fiftieth of the backdrop still comes
                // through.
                stage.Alpha = 0.98f;
                break;
            case "in a fading group":
                group.Alpha = 0.98f;
                break;
            case "added as light":
                stage.Blend = Blend.Additive;
                break;
            case "hidden":
                stage.Node.Active = false;
                break;
        }

        Context.OccludesRaster = false;
        using var whole = Renderer.Capture(Test.World);
        Context.OccludesRaster = true;
        // Both counts run on from frame to frame, so they are noted between the captures and only
        // the second frame is measured.
        var (hiddenBefore, drawsBefore) = (Context.HiddenParts, counted.Draws);
        using var hidden = Renderer.Capture(Test.World);

        Assert.Equal(whole.Pixels, hidden.Pixels);
        Assert.Equal(hides, Context.HiddenParts > hiddenBefore);
        // One more draw is expected whether or not the stage hides the tile, for the capture walks
        // the scene once.
        Assert.Equal(drawsBefore + 1, counted.Draws);
    }

    [Fact]
    public void The_scene_shows_again_as_before_once_the_stage_is_hidden()
    {
        Root.AddImage("Backdrop", Sprite.Solid).Tinted(Red).Stretch();
        var stage = Root.AddImage("Stage", Opaque).Stretch();
        stage.Node.Add<Cover>();
        var before = Context.HiddenParts;
        // The picture is not needed; this frame only proves that the stage was hiding something
        // before it is switched off.
        Renderer.Capture(Test.World).Dispose();
        Assert.True(Context.HiddenParts > before);

        stage.Node.Active = false;
        Test.Step();
        before = Context.HiddenParts;
        using var shown = Renderer.Capture(Test.World);

        Assert.Equal(before, Context.HiddenParts);
        // The stage has no red in it, so red near the corner means that the backdrop was drawn
        // again.
        Assert.Equal(SKColors.Red, shown.GetPixel(10, 10));
    }

    // Counts the walk's visits, which go on behind a stage so that pictures are kept and made as they would be.
    private sealed class CountedDraws : Graphic
    {
        public int Draws { get; private set; }

        /// <summary>
        /// It paints nothing, so counting cannot alter the frames that are compared.
        /// </summary>
        public override void Draw(DrawContext context) => Draws++;
    }
}
