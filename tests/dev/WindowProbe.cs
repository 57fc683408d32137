using System.CommandLine;
using System.Globalization;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Desktop.Window;
using SkiaSharp;

namespace Corvane.GridloVantry.Dev;

/// <summary>
/// "./dev probe": the real window around a bare scene that prints what reaches it, to check a machine or the host apart from
/// the game. The top half is a red button that turns green, the bottom half a text field.
/// </summary>
public sealed class WindowProbe : Component
{
    /// <summary>The probe's other scenes: each shows one way of drawing in the window and prints what it saw.</summary>
    private static readonly (string Name, string Description, Action<Node> Add)[] Modes =
    [
        ("--small-words", "Instead shows words drawn small that change every frame, and prints the textures with levels held.",
            scene => scene.Add<SmallWords>()),
        ("--moved-pictures", "Instead shows two pictures, one drawn small, and prints how many pictures keep pixels in memory.",
            scene => scene.Add<MovedPictures>()),
        ("--card-order", "Instead shows two pictures painted for the graphics card, and prints how many the card reordered.",
            scene => scene.Add<CardOrderPictures>()),
        ("--captured-picture", "Instead shows a picture that a world without a window draws too, and prints how often it was painted.",
            scene => scene.Add<CapturedPicture>()),
        ("--shrunk-picture", "Instead shows a picture that shrinks once it is on the graphics card, and is painted again slowly.",
            scene => scene.Add<ShrunkPicture>()),
        ("--covered-shadow", "Instead shows a card over its shadow, and prints whether the shadow skipped what the card covers.",
            scene => scene.Add<CoveredShadow>()),
        ("--covered-backdrop", "Instead shows a backdrop under a picture drawn later, and prints whether it skips what is covered.",
            scene => scene.Add<CoveredBackdrop>()),
        ("--countdown", "Instead shows a countdown given new text every frame, and prints whether its label ever blinked or went back.",
            scene => scene.Add<Countdown>()),
        ("--tinted-twin", "Instead shows a picture held in one tint, and prints how many pictures are drawn from a twin in their tint.",
            scene => scene.Add<TintedTwin>()),
        ("--growing-sheet", "Instead shows a picture placed on a small page of the sheet that then grows, and prints whether it grew.",
            scene => scene.Add<GrowingSheet>()),
        ("--lodged-pictures", "Instead shows pictures drawn from the sheet alone, some of which leave it, and prints how many lodge.",
            scene => scene.Add<LodgedPictures>()),
        ("--lodged-slices", "Instead shows a picture drawn in nine slices from the sheet alone, and prints how many lodge.",
            scene => scene.Add<LodgedSlices>()),
        ("--warmed-again", "Instead shows a picture that loses its place on the sheet and is warmed, and prints where it is then kept.",
            scene => scene.Add<WarmedAgain>()),
        ("--repacked-sheet", "Instead shows two pictures left lodged on a tall page of the sheet, and prints where they move.",
            scene => scene.Add<RepackedSheet>()),
        ("--grown-texture", "Instead draws a picture on the card from its own texture and from a wider one, and prints if they match.",
            scene => scene.Add<GrownTexture>()),
    ];

    public static Command Describe()
    {
        var options = Modes.Select(mode => new Option<bool>(mode.Name) { Description = mode.Description }).ToList();
        var command = new Command("probe", "Opens the window on a bare scene and prints the input that reaches it.");
        options.ForEach(command.Options.Add);
        command.SetAction(given =>
            Run(Modes.Zip(options).Where(pair => given.GetValue(pair.Second)).Select(pair => pair.First.Add).FirstOrDefault()));
        return command;
    }

    protected override void Start()
    {
        var half = Screen.ReferenceSize.Y / 2;
        var face = Node.AddFill("Button", new Color(1, 0, 0)).Docked(Anchor.Top, half);
        face.AsButton(() => face.Tinted(new Color(0, 1, 0))).HasFeedback = false;

        var field = Node.AddTextField("Field", TextStyle.Default).Docked(Anchor.Bottom, half);
        field.Submitted += text => Console.WriteLine($"entered {text}");
        World.FrameEnded += ReportKeyboard;
        World.Screen.Resized += () => Console.WriteLine($"resized {World.Screen.Width}x{World.Screen.Height}");
        Console.WriteLine("started");
    }

    protected override void OnApplicationPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

    protected override void OnApplicationFocus(bool focused) => Console.WriteLine(focused ? "focused" : "unfocused");

    protected override void OnApplicationQuit() => Console.WriteLine("quit");

    private static void Run(Action<Node>? add)
    {
        using var window = new GameWindow(new WindowSize(640, 360));
        using var world = new World(TimeProvider.System);
        world.Logged += entry => Console.WriteLine(entry);
        world.Scenes.Add("Probe", add ?? (scene => scene.Add<WindowProbe>()));
        world.Scenes.Load(0);

        var loop = new GameLoop(window, world);
        while (!world.HasQuit)
            loop.RunFrame();
    }

    // A frame late, by when the host has begun to collect text.
    private void ReportKeyboard()
    {
        if (!World.Input.WantsText)
            return;

        World.FrameEnded -= ReportKeyboard;
        World.Post(() => Console.WriteLine("typing"));
    }

    /// <summary>
    /// Words shown at a quarter of their size, so that they are drawn from a texture with levels, given new text every third
    /// frame. The frame after a change paints the words; the one after that has the time to make their texture, and by then
    /// the last text's texture must be gone with its picture. At the end it prints how many were held in each of those frames.
    /// </summary>
    private sealed class SmallWords : Component
    {
        private const int Texts = 30;

        private readonly SortedSet<int> held = [];
        private Label words = null!;
        private int frame;

        protected override void Start()
        {
            words = Node.AddLabel("Words", "", TextStyle.Default with { Size = 120 }).Sized(1600, 200).Scaled(0.25f);
            World.FrameEnded += Follow;
        }

        private void Follow()
        {
            frame++;
            if (frame % 3 == 0)
                held.Add(DrawContext.LevelledTextures);
            if (frame % 3 != 1)
                return;

            if (frame < 3 * Texts)
            {
                words.Text = $"{frame * 7919 % 100_000:N0} coins";
                return;
            }

            World.FrameEnded -= Follow;
            Console.WriteLine($"levels held: {string.Join(", ", held)}");
            World.Quit();
        }
    }

    /// <summary>
    /// A red picture drawn at its size, which moves onto the graphics card, and a blue one drawn at a quarter of it, whose
    /// levels are made from its pixels in memory. Once both have shown for a while it prints how many pictures keep pixels in
    /// memory, and goes on showing them.
    /// </summary>
    private sealed class MovedPictures : ShownAWhile
    {
        private int before;

        protected override void Show()
        {
            // The window's icon is painted for the window, which keeps it.
            before = DrawContext.PicturesInMemory;
            Node.AddImage("Red", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Red))).Sized(900).At(-480, 0);
            Node.AddImage("Blue", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Blue)))
                .Sized(1600).Scaled(0.25f).At(480, 0);
        }

        protected override string Found() => $"pictures in memory: {DrawContext.PicturesInMemory - before}";
    }

    /// <summary>
    /// A red and a blue picture drawn at their size, so painted for the graphics card and moved onto it. Once both have shown
    /// for a while it prints how many of them the card had to reorder, then the colour that a world without a window draws
    /// the red one in, and goes on showing them.
    /// </summary>
    private sealed class CardOrderPictures : ShownAWhile
    {
        private readonly World elsewhere = new(TimeProvider.System);
        private Sprite red = null!;
        private int before;

        protected override void Show()
        {
            before = DrawContext.PicturesReorderedOnTheCard;
            red = Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Red));
            Node.AddImage("Red", red).Sized(900).At(-480, 0);
            Node.AddImage("Blue", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Blue))).Sized(900).At(480, 0);
        }

        protected override void OnDestroy() => elsewhere.Dispose();

        protected override string Found()
        {
            var reordered = DrawContext.PicturesReorderedOnTheCard - before;
            elsewhere.Screen.Resize(World.Screen.Width, World.Screen.Height);
            elsewhere.Root.AddImage("Red", red).Sized(900).At(-480, 0);
            using var drawn = Renderer.Capture(elsewhere);
            return $"reordered on the card: {reordered}; drawn in memory: {drawn.GetPixel(drawn.Width / 4, drawn.Height / 2)}";
        }
    }

    /// <summary>
    /// A red picture shown in the window and drawn, every few frames, by a world without a window at the same size. Once it
    /// was drawn there a few times it prints how often the picture was painted, and goes on showing it.
    /// </summary>
    private sealed class CapturedPicture : Component
    {
        private const int Captures = 3;
        private const int FramesApart = 5;

        private readonly World elsewhere = new(TimeProvider.System);
        private int frame, paints;

        protected override void Start()
        {
            var red = Sprite.Painted(new object(), (canvas, _) =>
            {
                Interlocked.Increment(ref paints);
                canvas.Clear(SKColors.Red);
            });
            Node.AddImage("Red", red).Sized(900).At(-480, 0);
            elsewhere.Screen.Resize(World.Screen.Width, World.Screen.Height);
            elsewhere.Root.AddImage("Red", red).Sized(900).At(-480, 0);
            World.FrameEnded += Follow;
        }

        protected override void OnDestroy() => elsewhere.Dispose();

        private void Follow()
        {
            if (++frame % FramesApart != 0)
                return;

            if (frame <= Captures * FramesApart)
            {
                Renderer.Capture(elsewhere).Dispose();
                return;
            }

            World.FrameEnded -= Follow;
            Console.WriteLine($"paints: {Volatile.Read(ref paints)}");
        }
    }

    /// <summary>
    /// A blue picture shown at its size, which moves onto the graphics card, then drawn at a quarter of it, for which its
    /// pixels are wanted in memory again. That painting waits until the window closes; meanwhile it prints "shrunk".
    /// </summary>
    private sealed class ShrunkPicture : Component
    {
        private const int Frames = 30;

        private readonly ManualResetEventSlim closing = new();
        private Image blue = null!;
        private int frame;
        private volatile bool isShrunk;

        protected override void Start()
        {
            blue = Node.AddImage("Blue", Sprite.Painted(new object(), (canvas, _) =>
            {
                if (isShrunk)
                    closing.Wait();
                canvas.Clear(SKColors.Blue);
            })).Sized(1600).At(480, 0);
            World.FrameEnded += Follow;
        }

        protected override void OnApplicationQuit() => closing.Set();

        private void Follow()
        {
            if (++frame == Frames)
            {
                isShrunk = true;
                blue.Node.Scale = new Vector2(0.25f);
            }
            else if (frame == Frames + 5)
            {
                World.FrameEnded -= Follow;
                Console.WriteLine("shrunk");
            }
        }
    }

    /// <summary>
    /// A green card in front of a larger red shadow, the card naming itself as what covers. The card moves onto the graphics
    /// card in its first frame; once both have shown for a while it prints whether the shadow skipped the pixels under the
    /// card, and goes on showing them.
    /// </summary>
    private sealed class CoveredShadow : ShownAWhile
    {
        protected override void Show()
        {
            var tile = Node.Child("Tile").Sized(900).At(-480, 0);
            tile.AddImage("Shadow", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Red))).Stretch(-80);
            var card = tile.AddImage("Card", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Lime))).Stretch();
            tile.Add(new Occluder { By = card });
        }

        protected override string Found() => $"shadow skipped the card: {World.State<DrawContext>().CoveredDraws > 0}";
    }

    /// <summary>
    /// A green backdrop under a red picture drawn later in another part of the scene, both moved onto the graphics card once
    /// shown. Once they have shown for a while it prints whether a frame's backdrop skips the pixels that the picture
    /// covers, and goes on showing them.
    /// </summary>
    private sealed class CoveredBackdrop : ShownAWhile
    {
        private int before;

        private DrawContext Context => World.State<DrawContext>();

        protected override void Show()
        {
            var (back, front) = (Node.Child("Back").Stretch(), Node.Child("Front").Stretch());
            back.AddImage("Night", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Lime))).Stretch().Node
                .Add(new Underlay { Beneath = [front] });
            var tile = front.Child("Tile").Sized(900).At(-480, 0);
            var red = tile.AddImage("Red", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Red))).Stretch();
            tile.Add(new Occluder { By = red });
        }

        protected override void Settled() => before = Context.CoveredDraws;

        protected override string Found() => Context.CoveredDraws > before ? "skips what is covered" : "draws what is covered";
    }

    /// <summary>
    /// A countdown that shows its first number for a few frames, then takes a new one every frame for a while, then holds the
    /// last. Each frame, before any label takes a picture painted since the last, it checks what its label shows: once it has
    /// shown a number, always one, never an older one than before, and the first change a frame late, the old number showing
    /// while the new is painted. Once the last shows it prints what it saw, and goes on showing it.
    /// </summary>
    private sealed class Countdown : Component
    {
        private const int First = 1000, Changes = 30, FirstChange = 10, MostFrames = 600;

        private Label label = null!;
        private int frame, blanks, older, lastShown = -1;
        private bool? wasLate;

        protected override void Start()
        {
            label = Node.AddLabel("Countdown", $"{First}", TextStyle.Default with { Size = 120 }).Sized(1600, 200);
        }

        protected override void Update()
        {
            frame++;
            var shown = label.ShownText is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : -1;
            blanks += lastShown >= 0 && shown < 0 ? 1 : 0;
            older += shown >= 0 && lastShown >= 0 && shown > lastShown ? 1 : 0;
            lastShown = shown < 0 ? lastShown : shown;
            if (frame == FirstChange + 1)
                wasLate = shown == First;

            var last = First - Changes;
            if (frame >= FirstChange && frame < FirstChange + Changes)
                label.Text = $"{First - 1 - (frame - FirstChange)}";
            else if (frame >= FirstChange + Changes && (shown == last || frame == MostFrames) && wasLate is { } late)
            {
                wasLate = null;
                Console.WriteLine($"blank: {blanks}; older: {older}; late: {late}; shows the last: {shown == last}");
            }
        }
    }

    /// <summary>
    /// A white picture held in blue on the graphics card. Once it is drawn from a twin in its tint, or after many frames, it
    /// prints how many pictures are, and goes on showing it in blue. How soon its pixels reach the card, and the tint starts to
    /// count as held, depends on how busy the machine is, so it waits for the twin rather than for a number of frames.
    /// </summary>
    private sealed class TintedTwin : Component
    {
        private const int MostFrames = 2000;

        private int frame;

        private int Twins => World.State<DrawContext>().TintedTwins;

        protected override void Start()
        {
            Node.AddImage("Picture", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.White)))
                .Sized(600).At(480, 0).Tinted(new Color(0, 0, 1));
            World.FrameEnded += Follow;
        }

        private void Follow()
        {
            if (++frame < MostFrames && Twins == 0)
                return;

            World.FrameEnded -= Follow;
            Console.WriteLine($"tinted twins: {Twins}");
        }
    }

    /// <summary>
    /// A lime picture placed on a page of the picture sheet while the page is small, then two dozen red ones that make the page
    /// grow on the graphics card. Once all have shown for a while it prints whether the page grew, and goes on showing the lime
    /// picture drawn from where it was placed.
    /// </summary>
    private sealed class GrowingSheet : ShownAWhile
    {
        private const int Later = 24;

        private PictureSheet Sheet => World.State<DrawContext>().Sheet;

        private long first;
        private int frame;

        protected override int Frames => 40;

        protected override void Show()
        {
            Node.AddImage("Lime", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Lime))).Sized(240).At(-480, 0);
            World.FrameEnded += AddLater;
        }

        // By the fifth frame the lime picture has its place.
        private void AddLater()
        {
            if (++frame < 5)
                return;

            World.FrameEnded -= AddLater;
            first = Sheet.PageBytes;
            for (var i = 0; i < Later; i++)
                Node.AddImage("Red", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Red))).Sized(480).At(480, 0);
        }

        protected override string Found() =>
            $"grown beneath what it held: {first > 0 && Sheet.PageBytes > first && Sheet.Pages == 1 && Sheet.Copies > Later}";
    }

    /// <summary>
    /// Five pictures that move onto the graphics card and lodge on a page of the picture sheet, giving up their own textures.
    /// Then three leave it: a white one held in blue takes its texture back for a twin, a red one drawn small is painted again
    /// in memory, and a lime one is drawn by a world without a window. A yellow one is hidden a while and shows again from its
    /// page, and the magenta one stays. It prints how many lodged at first, before the yellow one shows again and at the end,
    /// and the twins, and goes on showing them all.
    /// </summary>
    private sealed class LodgedPictures : Component
    {
        // Five lodge within a few frames, and the end comes once the white one has its twin; the most frames are only there
        // so that a fault prints what it came to instead of never printing.
        private const int Hidden = 60, MostFrames = 2000;

        private readonly World elsewhere = new(TimeProvider.System);
        private Image white = null!, red = null!, yellow = null!;
        private Sprite lime = null!;
        private int frame, first, hiding, hiddenSince = -1;

        private DrawContext Context => World.State<DrawContext>();

        protected override void Start()
        {
            white = Add("White", SKColors.White, -720);
            red = Add("Red", SKColors.Red, -360);
            lime = Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Lime));
            Node.AddImage("Lime", lime).Sized(240);
            yellow = Add("Yellow", SKColors.Yellow, 360);
            Add("Magenta", SKColors.Magenta, 720);
            World.FrameEnded += Follow;
        }

        protected override void OnDestroy() => elsewhere.Dispose();

        private Image Add(string name, SKColor colour, float x) =>
            Node.AddImage(name, Sprite.Painted(new object(), (canvas, _) => canvas.Clear(colour))).Sized(240).At(x, 0);

        private void Follow()
        {
            frame++;
            if (hiddenSince < 0 && (Context.Sheet.Lodged == 5 || frame == MostFrames))
            {
                (first, hiddenSince) = (Context.Sheet.Lodged, frame);
                white.Tinted(new Color(0, 0, 1));
                red.Node.Scaled(0.25f);
                yellow.Node.Active = false;
                elsewhere.Screen.Resize(World.Screen.Width, World.Screen.Height);
                elsewhere.Root.AddImage("Lime", lime).Sized(240);
                Renderer.Capture(elsewhere).Dispose();
            }
            else if (hiddenSince >= 0 && frame == hiddenSince + Hidden)
                (hiding, yellow.Node.Active) = (Context.Sheet.Lodged, true);
            else if (frame > hiddenSince + Hidden && hiddenSince >= 0
                && ((Context.Sheet.Lodged == 2 && Context.TintedTwins == 1) || frame >= hiddenSince + Hidden + MostFrames))
            {
                World.FrameEnded -= Follow;
                Console.WriteLine($"lodged: {first}, {hiding}, {Context.Sheet.Lodged}; tinted twins: {Context.TintedTwins}");
            }
        }
    }

    /// <summary>
    /// A picture red on its left and blue on its right, drawn wide in nine slices, which lodges on a page of the picture
    /// sheet: the page then serves the whole picture, not the slice it was first asked for. It prints how many lodged.
    /// </summary>
    private sealed class LodgedSlices : Component
    {
        private const int Settled = 10, MostFrames = 2000;

        private int frame, lodgedSince = -1;

        private DrawContext Context => World.State<DrawContext>();

        protected override void Start()
        {
            var halves = Sprite.Painted(new object(), static (canvas, size) =>
            {
                using var paint = new SKPaint { Color = SKColors.Red };
                canvas.DrawRect(0, 0, size.Width / 2, size.Height, paint);
                paint.Color = SKColors.Blue;
                canvas.DrawRect(size.Width / 2, 0, size.Width / 2, size.Height, paint);
            });
            Node.AddImage("Halves", halves).Sized(480, 160).Slices = new Insets(30, 30, 30, 30);
            World.FrameEnded += Follow;
        }

        private void Follow()
        {
            frame++;
            if (lodgedSince < 0 && (Context.Sheet.Lodged == 1 || frame == MostFrames))
                lodgedSince = frame;
            else if (lodgedSince >= 0 && frame == lodgedSince + Settled)
            {
                World.FrameEnded -= Follow;
                Console.WriteLine($"lodged: {Context.Sheet.Lodged}");
            }
        }
    }

    /// <summary>
    /// A lime picture that lodges on the first page of the picture sheet beside large pictures, each drawn twice, that fill it
    /// and a second page. Hidden, the lime one loses its place, which the page gives up once it has long been unseen; it is then
    /// warmed, as a tile about to scroll into sight is, and shown again. It prints how many more pictures keep pixels in memory
    /// than before and how many lodge, and goes on showing them.
    /// </summary>
    private sealed class WarmedAgain : Component
    {
        // Sixteen large pictures fill more than a page; the most frames are only there so that a fault prints what it came to.
        private const int Large = 16, Lodging = Large + 1, Settled = 10, MostFrames = 2000;
        private static readonly Vector2 LimeSize = new(240);

        private readonly Sprite lime = Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Lime));
        private Node shown = null!;
        private int frame, since, before;
        private Step step;

        private enum Step { Lodging, Hidden, Shown, Settling }

        private DrawContext Context => World.State<DrawContext>();

        protected override void Start()
        {
            for (var i = 0; i < Large; i++)
            {
                var colour = new SKColor((byte)(i * 15), 0, 0);
                var large = Sprite.Painted(new object(), (canvas, _) => canvas.Clear(colour));
                Node.AddImage($"Large{i}", large).Sized(1500).At(-240, 0);
                Node.AddImage($"Again{i}", large).Sized(1500).At(-240, 0);
            }

            shown = Node.AddImage("Lime", lime).Sized(LimeSize.X).At(720, 0).Node;
            World.FrameEnded += Follow;
        }

        private void Follow()
        {
            frame++;
            var (lodged, late) = (Context.Sheet.Lodged, frame - since >= MostFrames);
            if (step == Step.Lodging && ((lodged == Lodging && Context.Sheet.Pages == 2) || late))
                (step, since, shown.Active) = (Step.Hidden, frame, false);
            else if (step == Step.Hidden && (lodged == Large || late))
            {
                before = DrawContext.PicturesInMemory;
                lime.PainterAhead(Context, LimeSize)?.Invoke();
                (step, since, shown.Active) = (Step.Shown, frame, true);
            }
            else if (step == Step.Shown && (lodged == Lodging || late))
                (step, since) = (Step.Settling, frame);
            else if (step == Step.Settling && frame == since + Settled)
            {
                World.FrameEnded -= Follow;
                Console.WriteLine($"pictures in memory: {DrawContext.PicturesInMemory - before}; lodged: {lodged}");
            }
        }
    }

    /// <summary>
    /// A lime picture and a dozen large ones, each drawn twice, that lodge on the first page of the picture sheet and make it
    /// grow tall; the last of them is blue. All large ones but the blue are then hidden, and their rasters freed once unseen,
    /// so that the two left fit on a page far shorter, onto which they are moved. It prints how many are lodged, whether on
    /// one page half as tall or less, and whether any was copied again, and goes on showing them from the new page.
    /// </summary>
    private sealed class RepackedSheet : Component
    {
        // Each large one takes a quarter of a page's width, so that a dozen reach three quarters of the way down it; the most
        // frames are only there so that a fault prints what it came to.
        private const int Large = 12, Settled = 10, MostFrames = 3000;

        private readonly List<Node> hidden = [];
        private int frame, since, copies;
        private long tall;

        private DrawContext Context => World.State<DrawContext>();

        protected override void Start()
        {
            Node.AddImage("Lime", Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Lime))).Sized(240).At(720, 0);
            for (var i = 0; i < Large; i++)
            {
                var colour = i == Large - 1 ? SKColors.Blue : new SKColor((byte)(i * 20), 0, 0);
                var large = Sprite.Painted(new object(), (canvas, _) => canvas.Clear(colour));
                var pair = Node.Child($"Large{i}");
                pair.AddImage("Once", large).Sized(1500).At(-240, 0);
                pair.AddImage("Again", large).Sized(1500).At(-240, 0);
                if (i < Large - 1)
                    hidden.Add(pair);
            }

            World.FrameEnded += Follow;
        }

        private void Follow()
        {
            frame++;
            var (sheet, late) = (Context.Sheet, frame - since >= MostFrames);
            if (tall == 0 && (sheet.Lodged == Large + 1 || late))
            {
                (tall, copies, since) = (sheet.PageBytes, sheet.Copies, frame);
                hidden.ForEach(pair => pair.Active = false);
            }
            else if (tall > 0 && since > 0 && (sheet.PageBytes < tall || late))
                since = -frame;
            else if (since < 0 && frame == Settled - since)
            {
                World.FrameEnded -= Follow;
                var (isShort, again) = (sheet.Pages == 1 && sheet.PageBytes <= tall / 2, sheet.Copies - copies);
                Console.WriteLine($"lodged: {sheet.Lodged}; on one page half as tall: {isShort}; copied again: {again}");
            }
        }
    }

    /// <summary>
    /// A picture whose sides are powers of two, with ink to its edges, drawn on the graphics card in several ways: from a
    /// texture of its own, and from its area of a texture a column and a row wider that copies its edge there. At its first
    /// frame on the card it prints whether every pixel drawn upright the one way matches the other, and whether a turned
    /// one is within a level: its texture's coordinates, a share of a side that is now longer, may round the other way.
    /// </summary>
    private sealed class GrownTexture : Graphic
    {
        private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

        // The turned one last.
        private static readonly (SKMatrix Place, SKSamplingOptions Sampling, bool Smoothed, bool Tinted)[] Ways =
        [
            (SKMatrix.CreateTranslation(10, 10), Exact, false, false),
            (SKMatrix.CreateScaleTranslation(3.37f, 3.37f, 100.3f, 20.6f), Smooth, false, false),
            (SKMatrix.CreateScaleTranslation(0.61f, 0.61f, 50.4f, 70.7f), Smooth, false, false),
            (SKMatrix.CreateScaleTranslation(5.1f, 1.7f, 20.8f, 120.1f), Smooth, false, true),
            (SKMatrix.CreateRotationDegrees(17).PostConcat(SKMatrix.CreateScaleTranslation(2.2f, 2.2f, 200.5f, 30.2f)), Smooth, true, false),
        ];

        private bool isDone;

        public override void Draw(DrawContext context)
        {
            if (isDone || context.Canvas.Context is not GRContext card)
                return;

            isDone = true;
            var worst = Compare(card);
            Console.WriteLine($"upright alike: {worst[..^1].All(level => level == 0)}; turned within a level: {worst[^1] <= 1}");
        }

        /// <summary>For each way, by how many levels a channel differs at most; 256 where it drew nothing.</summary>
        private static int[] Compare(GRContext card)
        {
            using var picture = Picture(32, 64);
            using var padded = CardSides.Padded(picture)!;
            using var own = picture.ToTextureImage(card)!;
            using var grown = padded.ToTextureImage(card)!;
            var info = new SKImageInfo(400, 300, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(card, false, info)!;
            using var tint = SKColorFilter.CreateBlendMode(new SKColor(90, 200, 140, 230), SKBlendMode.Modulate);

            // Each way must draw something, or drawing nothing either way would pass.
            var blank = Drawn(surface, info, null, Ways[0], tint);
            return [.. Ways.Select(way => Drawn(surface, info, own, way, tint) is var alone && !alone.AsSpan().SequenceEqual(blank)
                ? alone.Zip(Drawn(surface, info, grown, way, tint), (one, other) => Math.Abs(one - other)).Max()
                : 256)];
        }

        private static byte[] Drawn(
            SKSurface surface, SKImageInfo info, SKImage? texture,
            (SKMatrix Place, SKSamplingOptions Sampling, bool Smoothed, bool Tinted) way, SKColorFilter tint)
        {
            var canvas = surface.Canvas;
            canvas.ResetMatrix();
            canvas.Clear(new SKColor(20, 30, 160));
            canvas.SetMatrix(way.Place);
            using var paint = new SKPaint
            {
                IsAntialias = way.Smoothed,
                ColorFilter = way.Tinted ? tint : null,
                BlendMode = way.Tinted ? SKBlendMode.Plus : SKBlendMode.SrcOver,
            };
            if (texture is not null)
                canvas.DrawImage(texture, SKRect.Create(32, 64), SKRect.Create(32, 64), way.Sampling, paint);
            using var pixels = new SKBitmap(info);
            return surface.ReadPixels(info, pixels.GetPixels(), info.RowBytes, 0, 0) ? pixels.Bytes : [];
        }

        private static SKImage Picture(int width, int height)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    bitmap.SetPixel(x, y, x < 20 && y > 40
                        ? new SKColor(250, 240, 20, 255)
                        : new SKColor((byte)(8 * x), (byte)(4 * y), (byte)(255 - 8 * x), (byte)(120 + 2 * y)));
                }
            }

            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
    }

    /// <summary>A scene that shows its pictures for a while, then prints what it found, and goes on showing them.</summary>
    private abstract class ShownAWhile : Component
    {
        private int frame;

        protected virtual int Frames => 30;

        protected override void Start()
        {
            Show();
            World.FrameEnded += Follow;
        }

        protected abstract void Show();

        /// <summary>At the end of the frame before the last, for what the last frame is weighed against.</summary>
        protected virtual void Settled()
        {
        }

        protected abstract string Found();

        private void Follow()
        {
            if (++frame == Frames - 1)
                Settled();
            if (frame < Frames)
                return;

            World.FrameEnded -= Follow;
            Console.WriteLine(Found());
        }
    }
}
