/*
 * Creates a named child node under the parent and gives it a Particles graphic, looking up each
 * picture through Art.Get.
 */
namespace Corvane.Engine.Effects;

/// <summary>For views: <c>panel.AddParticles("Coins", ParticleStyle.Fountain, "kit/coin").Burst(30)</c>.</summary>
public static class ParticleBuilders
{
    public static Particles AddParticles(this IPlaceable parent, string name, ParticleStyle style, params string[] pictures) =>
        parent.Node.Child(name).Add(new Particles(style, [.. pictures.Select(Art.Get)]));
}
