namespace Tarrow.Development.MCM;

/// <summary>For test scenes: loops a rig's "default" clip, and plays any other by name.</summary>
public sealed class Init(Rig rig) : Component
{
    public bool Loop { get; set; }

    /// <summary>Setting it plays that clip; a name that the rig lacks is ignored.</summary>
    public string AnimName
    {
        get;
        set => Play(field = value, Loop);
    } = "";

    protected override void Start() => Play("default", loop: true);

    private void Play(string clip, bool loop)
    {
        try
        {
            if (rig.HasClip(clip))
                rig.Play(clip, loop);
        }
        catch (Exception exception)
        {
            Log.Error($"Actual problem: {exception.Message}");
        }
    }
}
