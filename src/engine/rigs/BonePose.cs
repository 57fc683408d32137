namespace Corvane.Engine.Rigs;

/// <summary>What the playing clips ask of one bone in one frame, measured from its rest.</summary>
internal struct BonePose()
{
    public Property Keyed;
    public Vector2 Move;
    public float Rotation;
    public Vector2 Scale = Vector2.One;
    public float Alpha = 1;
    public bool? Visible;
    public Color? Tint;
    public Sprite? Picture;
    public string? Text;
    public float Fill = 1;
    public float Shine;
    public float Flash;
    public float? Stream;

    /// <summary>Moves and turns add up, scales and alphas multiply; of the others the last one holds.</summary>
    public void Mix(Property property, in Keyframe key)
    {
        var value = key.Value;
        Keyed |= property;
        switch (property)
        {
            case Property.Move: Move += value.AsVector2(); break;
            case Property.Rotation: Rotation += value.X; break;
            case Property.Scale: Scale *= value.AsVector2(); break;
            case Property.Alpha: Alpha *= Math.Max(value.X, 0); break;
            case Property.Visible: Visible = value.X > 0; break;
            case Property.Tint: Tint = new Color(value.X, value.Y, value.Z, value.W); break;
            case Property.Picture: Picture = (Sprite?)key.Content; break;
            case Property.Text: Text = (string?)key.Content; break;
            case Property.Fill: Fill = value.X; break;
            case Property.Shine when value.X is > 0 and < 1: Shine = value.X; break;
            case Property.Flash: Flash += value.X; break;
            case Property.Stream: Stream = value.X; break;
        }
    }
}
