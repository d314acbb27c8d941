using Velmoria.Localization;

namespace Velmoria;

// Text always stays in logical order: a label shapes it and orders it by its direction.
public static partial class ExtendedFunctions
{
    /// <summary>Sets a text that may be Arabic, and in Arabic optionally moves it to the reading side.</summary>
    public static void SetTextValue(this Label label, string value, bool changeAlignment = false)
    {
        label.Text = value;
        if (!LocalizationManager.rtl)
        {
            return;
        }

        label.EnableRTL();
        if (changeAlignment)
        {
            label.AdjustAlignment();
        }
    }

    /// <summary>Moves the text to the side where the language starts reading. Text in the very centre of its label stays there.</summary>
    public static void AdjustAlignment(this Label label)
    {
        if (label is not { Align: TextAlign.Center, Level: TextLevel.Middle })
        {
            label.Align = LocalizationManager.rtl ? TextAlign.Right : TextAlign.Left;
        }

        if (LocalizationManager.rtl)
        {
            label.EnableRTL();
        }
    }

    public static void EnableRTL(this Label label) => label.RightToLeft = true;
}
