using Velmoria.References;

namespace Velmoria.Misc;

/// <summary>Freezes the headquarters' camera while its panel is open, and gives back only what it took.</summary>
public sealed class UIDisablesMobileCamera : Component
{
    private bool wasDisabled;

    protected override void OnShown()
    {
        wasDisabled = DB.HQCameraInput is { Enabled: true };
        DB.HQCameraInput?.Enabled = false;
    }

    protected override void OnHidden()
    {
        if (wasDisabled)
        {
            DB.HQCameraInput?.Enabled = true;
        }
    }
}
