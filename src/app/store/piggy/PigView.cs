namespace Corvane.GridloVantry.Store.Piggy;

/// <summary>The pig on its stand, and the big hammer. The origin is between the pig's feet.</summary>
public sealed class PigView
{
    private const float FullHeight = 440, SweatDelay = 5;

    // Each tier's clip draws the pig at its size. The smash is drawn once, at full size, and scaled to match.
    private static readonly float[] TierScales = [0.6f, 0.75f, 0.93f, 1, 1];

    private readonly Rig piggySkeleton, piggyHammerObject;

    public PigView(Node side)
    {
        side.AddRays(900, Theme.Gold.WithAlpha(0.4f)).At(0, 190);
        side.AddGlow(820, Theme.Pink.WithAlpha(0.5f)).At(0, 190);
        side.AddImage("Stand", "piggy/stand").Wide(760).At(0, -40);
        piggySkeleton = side.AddRig("Pig", "piggy/pig");
        piggyHammerObject = side.AddRig("BigHammer", "piggy/hammer").Hidden();

        // Until the server has said how full it is.
        Fill(tier: 1, isFull: false, dropsCoins: false);
    }

    public void Sleep() => Dress(tier: 1).Loop("SleepingPig");

    public void Fill(int tier, bool isFull, bool dropsCoins)
    {
        var clip = isFull ? Dress(PiggyRules.TopTier).Loop("Piggy_Max") : Dress(tier).Play($"CoinUp_Tier_{tier}");
        if (!dropsCoins)
            clip.Time = clip.Duration;
        if (tier == PiggyRules.TopTier && !isFull)
            piggySkeleton.Queue("AmbientSweat", loop: true, delay: SweatDelay);
    }

    /// <summary>The blow lands on the pig's back 1.25 seconds from now.</summary>
    public void RaiseHammer(int tier)
    {
        piggyHammerObject.At(0, FullHeight * TierScales[tier - 1]).Node.Active = true;
        piggyHammerObject.Play("Hammer_Appear");
        piggySkeleton.Play("Flinch", track: 1);
    }

    public void Smash(int tier)
    {
        piggySkeleton.Clear(track: 1);
        piggySkeleton.Scaled(TierScales[tier - 1]).Play("Piggy_Smash");
    }

    public void PayOut() => piggySkeleton.Bone("heap").ThrowCoins(45);

    /// <summary>Sweeps the pieces away and drops in a new piglet.</summary>
    public TrackEntry Renew()
    {
        piggySkeleton.Skin = "Tier1";
        piggySkeleton.Node.ScaleTo(1, 0.3f);
        return piggySkeleton.Play("Piggy_Reset");
    }

    public void PutHammerAway()
    {
        piggyHammerObject.Hidden();
        piggySkeleton.Clear(track: 1);
    }

    private Rig Dress(int tier)
    {
        piggySkeleton.Skin = $"Tier{tier}";
        return piggySkeleton.Scaled(1);
    }
}
