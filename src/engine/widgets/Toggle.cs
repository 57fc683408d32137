namespace Corvane.Engine.Widgets;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    private bool isOn;

    /// <summary>Raised when the state changes, by a click or by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown only while on.</summary>
    public Node? OnMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>Shown only while off.</summary>
    public Node? OffMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            SetWithoutNotify(value);
            Changed?.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool on)
    {
        isOn = on;
        ShowMarks();
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }

    private void ShowMarks()
    {
        OnMark?.Active = isOn;
        OffMark?.Active = !isOn;
    }
}
