/*
 * Holds the icon palette as hex strings that drawing calls take directly. They must stay const,
 * because Faces uses Yellow, Bone and Gullet as default parameter values, which C# allows only for
 * compile-time constants.
 */
namespace Velmoria.AssetTools.Icons;

/// <summary>The colours that icons use beyond <see cref="Ink"/>. All are light enough to stand on dark wood.</summary>
internal static class Hue
{
    public const string Red = "#dc4a38";
    public const string Wine = "#a3324a";
    public const string Orange = "#f58a2e";
    public const string Yellow = "#ffdb57";
    public const string Lime = "#a9dc4c";
    public const string Green = "#58ad4a";
    public const string Emerald = "#2dbb7c";
    public const string Teal = "#38a3a0";
    public const string Ice = "#bfeaf7";
    public const string Sky = "#6cc6ee";
    public const string Blue = "#4685d8";
    public const string Navy = "#3b4f96";
    public const string Violet = "#9866d4";
    public const string Plum = "#69478f";
    public const string Pink = "#f493b4";
    public const string Skin = "#f6c79e";
    public const string Tan = "#d19c5c";
    public const string Leather = "#b0703a";
    public const string Bone = "#f3ead0";
    public const string Iron = "#838da0";
    public const string Slate = "#5c6078";
    /// <summary>
    /// Ember paints its socket in this before laying the glow over it, so the light stands out
    /// against it.
    /// </summary>
    public const string Night = "#2c1f30";
    public const string Gullet = "#7a2030";
    public const string Wisp = "#8dffb8";
}
