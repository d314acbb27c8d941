namespace Velmoria.Engine;

/// <summary>A value between two ends, shown by a fill and a handle. As a progress bar it sits on a node that takes no input.</summary>
public class Slider : Control
{
    private const float KeyStep = 0.05f;

    private float value;

    public Slider(Action<float>? onChanged = null) => Changed = onChanged;

    public event Action<float>? Changed;

    public float Min { get; set => SetEnd(ref field, value); }

    public float Max { get; set => SetEnd(ref field, value); } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Shows as much of itself as the value has reached.</summary>
    public Image? Fill { get; init; }

    /// <summary>Travels the width of its parent.</summary>
    public Node? Handle { get; init; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
            {
                Changed?.Invoke(this.value);
            }
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction { get => Maths.InverseLerp(Min, Max, value); set => Value = Maths.Lerp(Min, Max, value); }

    public override bool TakesFocus => Handle is not null;

    public void SetQuietly(float wanted)
    {
        value = float.IsNaN(wanted) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Math.Max(Min, Max));
        Fill?.FillAmount = Fraction;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(Fraction, 0.5f);
    }

    protected override void OnCreated() => SetQuietly(value);

    protected internal override void OnPress(Touch touch) => OnDrag(touch);

    protected internal override bool WantsDrag(Touch touch) => true;

    protected internal override void OnDrag(Touch touch)
    {
        var track = Handle?.Parent ?? Node;
        var along = Maths.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, track.FromScreen(touch.Position).X);
        Fraction = track.IsRightToLeft ? 1 - along : along;
    }

    protected internal override bool OnKey(Key key, bool shift)
    {
        if (key is not (Key.Left or Key.Right))
        {
            return false;
        }

        Value += (WholeNumbers ? 1 : (Max - Min) * KeyStep) * ((key == Key.Right) == Node.IsRightToLeft ? -1 : 1);
        return true;
    }

    private void SetEnd(ref float end, float to)
    {
        end = to;
        SetQuietly(value);
    }
}
