/*
 * Simulates and draws short-lived sprites kept as structs in one list. Update moves and ages them,
 * removes the expired and then turns Rate into births through Burst, which callers can also use
 * directly. Spawn draws each particle's random values once, but gravity, drag, twinkling and
 * blending are read from Style every frame, so a new Style also changes particles in flight.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine.Effects;

/// <summary>
/// Bursts and streams of small pictures. They are born anywhere in the node's rectangle, live in its coordinates and
/// vanish when it is hidden. Without pictures they are slips of paper.
/// </summary>
public sealed class Particles(ParticleStyle style, params Sprite[] pictures) : Graphic
{
    private const int Capacity = 600;
    private const float FadeFrom = .75f;

    private static readonly Vector2 Slip = new(1, .6f);

    private readonly List<Particle> alive = [];

    // Its own dice, so that decoration never shifts the draws of a seeded world.
    private Random? random;
    private float owed;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>Each particle takes one of these.</summary>
    public Sprite[] Pictures { get; set; } = pictures;

    /// <summary>Particles a second, for as long as it is above 0.</summary>
    public float Rate { get; set; }

    public int Count => alive.Count;

    public void Burst(int count)
    {
        // The generator is made at the first spawn and seeded from the node's world position: (10,
        // 2) gives 10 + 2 * 4099 = 8208. Births beyond Capacity are silently dropped.
        for (var i = 0; i < count && alive.Count < Capacity; i++)
            alive.Add(Spawn(random ??= new Random((int)Vector2.Dot(Node.WorldPosition, new(1, 4099)))));
    }

    public override void Draw(DrawContext context)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            var progress = particle.Age / particle.Life;
            // Unless it twinkles, a particle grows from .4 to full size in .075 seconds, since .4
            // + .075 * 8 = 1.
            var scale = particle.Scale * (Style.Twinkles ? float.SinPi(progress) : Math.Min(.4f + particle.Age * 8, 1));
            // At progress .9 the alpha is .1 / .25 = .4.
            var alpha = Style.Twinkles ? 1 : Math.Min((1 - progress) / (1 - FadeFrom), 1);
            var edgeOn = Math.Max(Math.Abs(float.CosPi(particle.Tumble * particle.Age)), .15f);
            var placement = Matrix3x2.CreateScale(scale * edgeOn, scale) * Matrix3x2.CreateRotation(particle.Turn);
            placement.Translation = particle.Position;

            // All are rasterised at the largest size and scaled down from there.
            var shape = particle.Picture != Sprite.Solid && particle.Picture.Size is { X: > 0 } size ? size / size.X : Slip;
            var blend = Style.Additive ? Blend.Additive : Blend.Normal;
            context.DrawSprite(particle.Picture, shape * Style.Size.Y, placement, Color * particle.Color.WithAlpha(alpha), blend);
        }
    }

    protected internal override void Update()
    {
        var seconds = World.Time.Delta;
        var slowing = MathF.Exp(-Style.Drag * seconds);
        // The span refers to the list's own storage, so the structs change in place; nothing may
        // be added or removed until the loop ends.
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Velocity = particle.Velocity * slowing - Vector2.UnitY * Style.Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Turn += particle.Spin * seconds;
            particle.Age += seconds;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Life);
        // At a Rate of 90 and 1/60 second a frame, 1.5 are owed: one is born, .5 carries over, and
        // the next frame makes two.
        owed += Math.Max(Rate, 0) * seconds;
        Burst((int)owed);
        owed %= 1;
    }

    protected override void OnDisable() => alive.Clear();

    private Particle Spawn(Random dice)
    {
        float Between(Vector2 range) => float.Lerp(range.X, range.Y, dice.NextSingle());
        float Around(float reach) => Between(new(-reach, reach));

        // An Angle of 90 with a Spread of 70 gives 55 to 125 degrees.
        var (sin, cos) = float.SinCos(float.DegreesToRadians(Style.Angle + Around(Style.Spread / 2)));
        var area = Node.Rect;
        // Scale is relative to the largest size, so a range of 48 to 84 gives about .57 to 1. Life
        // stays above zero because Draw divides by it.
        return new Particle
        {
            Picture = Pictures.Length > 0 ? Pictures[dice.Next(Pictures.Length)] : Sprite.Solid,
            Color = Style.Colors[dice.Next(Style.Colors.Count)],
            Position = area.Min + area.Size * new Vector2(dice.NextSingle(), dice.NextSingle()),
            Velocity = new Vector2(cos, sin) * Between(Style.Speed),
            Scale = Between(Style.Size) / Style.Size.Y,
            Life = Math.Max(Between(Style.Life), .01f),
            Turn = Style.Spin > 0 ? Around(MathF.PI) : 0,
            Spin = float.DegreesToRadians(Around(Style.Spin)),
            Tumble = Style.Tumble * Between(new(.5f, 1.5f)),
        };
    }

    private struct Particle
    {
        public Sprite Picture;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Scale, Life, Age, Turn, Spin, Tumble;
    }
}
