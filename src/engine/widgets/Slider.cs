namespace Corvane.Engine.Widgets;

/// <summary>A value along its node's width. Switched off, it serves as a progress bar.</summary>
public class Slider : Control
{
    private float current;

    /// <summary>Raised when the value changes, by the pointer or by setting <see cref="Value"/>.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Filled up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>A child that is kept at the value.</summary>
    public Node? Handle { get; set; }

    public float Value
    {
        get => Math.Max(Min, Math.Min(current, Max));
        set
        {
            var before = Value;
            SetWithoutNotify(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float NormalizedValue => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public override Cursor Cursor => Cursor.Hand;

    public void SetWithoutNotify(float value) => current = float.IsNaN(value) ? Min : WholeNumbers ? MathF.Round(value) : value;

    public override void OnPointerDown(Vector2 point) => OnPointerMove(point);

    public override void OnPointerMove(Vector2 point)
    {
        if (IsPressed)
            Value = float.Lerp(Min, Max, Math.Clamp((Node.ToLocal(point).X - Node.Rect.Left) / Node.Rect.Width, 0, 1));
    }

    protected internal override void LateUpdate()
    {
        Fill?.FillAmount = NormalizedValue;
        Handle?.Anchored(new Vector2(NormalizedValue, 0.5f));
    }
}
