using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>Shows a countdown as the filled share of an image.</summary>
public sealed class UIFillTimer(Image image) : Countdown
{
    private double secondsLeft;
    private bool complete;

    /// <summary>Seconds left. Setting it starts the countdown again.</summary>
    public double timer
    {
        get => secondsLeft;
        set => (secondsLeft, complete) = (value, false);
    }

    public double total { get; set; }

    /// <summary>The image drains instead of filling.</summary>
    public bool inverted { get; set; }

    /// <summary>The quality of the adventurer whose recovery this is.</summary>
    public General.Quality advQuality { get; set; } = General.Quality.Purple;

    public void ResetTimer() => complete = false;

    protected override void Advance(double seconds)
    {
        if (secondsLeft < 0 || complete)
        {
            (secondsLeft, complete) = (0, true);
            return;
        }

        secondsLeft -= seconds;
        var left = (float)(secondsLeft / total);
        image.FillAmount = inverted ? left : 1 - left;
    }
}
