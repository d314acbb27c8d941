using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>Shows a countdown as the filled share of an image.</summary>
public sealed class UIFillTimer(Image image) : Countdown
{
    private double _timer;
    private bool m_Complete;

    /// <summary>Seconds left. Setting it starts the countdown again.</summary>
    public double timer
    {
        get => _timer;
        set => (_timer, m_Complete) = (value, false);
    }

    public double total { get; set; }

    /// <summary>The image drains instead of filling.</summary>
    public bool inverted { get; set; }

    /// <summary>The quality of the adventurer whose recovery this is.</summary>
    public General.Quality advQuality { get; set; } = General.Quality.Purple;

    public void ResetTimer() => m_Complete = false;

    protected override void Advance(double seconds)
    {
        if (_timer < 0 || m_Complete)
        {
            (_timer, m_Complete) = (0, true);
            return;
        }

        _timer -= seconds;
        var left = (float)(_timer / total);
        image.FillAmount = inverted ? left : 1 - left;
    }
}
