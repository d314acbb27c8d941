namespace Velmoria.AssetTools.Sound;

/// <summary>A state-variable filter with unit gain at its centre, stable while the centre moves.</summary>
internal sealed class BandPass(double sharpness)
{
    private double band;
    private double low;

    public double Next(double input, double hertz)
    {
        var g = Math.Tan(Math.PI * hertz / Wave.Rate);
        var output = (band + g * (input - low)) / (1 + g * (g + 1 / sharpness));
        low += 2 * g * output;
        band = 2 * output - band;
        return output / sharpness;
    }
}
