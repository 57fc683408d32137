namespace Tarrow.Development.MCM;

/// <summary>For test scenes: keeps its node turning clockwise, which shows at a glance that frames are running.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed { get; set; } = 5;

    protected override void Update() => Node.Rotation -= rotationSpeed * Clock.DeltaTime;
}
