using Velmoria.Data;

namespace Velmoria.UI.Confirmation;

/// <summary>How a caller describes a question to <see cref="UIConfirmation"/>. Texts are already translated.</summary>
public static class ConfirmationData
{
    public enum Background
    {
        Paper,
        Window,
        TransparentBox,
        Default = 9,
    }

    public enum ButtonColor
    {
        Default,
        Green,
        Red,
    }

    /// <summary>An answer. Without an action it only closes the dialog.</summary>
    public sealed record ButtonType(string title, ButtonColor color = ButtonColor.Default, Action? onClick = null)
    {
        /// <summary>An answer that opens a tab of the gem shop at a product.</summary>
        public ButtonType(string title, int shopTab, string productId)
            : this(title, ButtonColor.Green) => (this.shopTab, this.productId) = (shopTab, productId);

        public int shopTab { get; } = -1;

        public string? productId { get; }

        /// <summary>The key that the title was looked up by, if any.</summary>
        public string? key { get; private init; }

        public static ButtonType Of(string key, ButtonColor color = ButtonColor.Default, Action? onClick = null) =>
            new(Localization.LocalizationManager.GetText(key), color, onClick) { key = key };
    }

    /// <summary>One question. Whatever is left empty or negative is not shown.</summary>
    public sealed class Entry
    {
        public Background background = Background.Default;
        public string title = "";
        public string desc = "";
        public string desc2 = "";

        /// <summary>Seconds to count down.</summary>
        public double timer = -1;

        public int costGold = -1;
        public int costGems = -1;

        /// <summary>A price in whatever <see cref="genericCostIcon"/> pictures.</summary>
        public int costGeneric = -1;

        public Sprite? genericCostIcon;
        public List<Gear>? gear;

        /// <summary>A tap beside the dialog closes it.</summary>
        public bool m_backgroundExit;

        /// <summary>When set, the dialog has a close button, which Escape presses, and closing it does this.</summary>
        public Action? onClose;

        /// <summary>Up to three.</summary>
        public ButtonType[] buttons = [];

        public bool showFreeRefresh;
        public bool showDiscountedIcon;
    }
}
