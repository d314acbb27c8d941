using Velmoria.UIFX;

namespace Velmoria.UI;

/// <summary>A screen has one green button, for its main act; red is for what cannot be undone.</summary>
public enum ButtonLook
{
    Gold,
    Green,
    Red,
    Cool,
    Wood,
}

// Everything that is pressed.
public static partial class Kit
{
    /// <summary>A button as wide as its text, unless it is stretched, grown or given a width.</summary>
    public static Node Button(string key, Action? onClick, ButtonLook look = ButtonLook.Gold) =>
        Button(onClick, look, Text(key, TextStyle.Outlined).OneLine()).Named(key);

    public static Node IconButton(string icon, string key, Action? onClick, ButtonLook look = ButtonLook.Gold) =>
        Button(onClick, look, Icon(icon, 48), Text(key, TextStyle.Outlined).OneLine()).Named(key);

    /// <summary>A button with any content in a row: an icon and a text, a text and a price.</summary>
    public static Node Button(Action? onClick, ButtonLook look, params IEnumerable<Node?> content) =>
        Row(content).Named("Button").Framed($"kit/button-{look}").Spaced(10).Padded(new Insets(30, 4, 30, 14)).Tall(Theme.ButtonHeight)
            .Pressable(onClick);

    /// <summary>
    /// Greys a button whose act would be refused now, such as a hire with every bed taken, while a press still reaches it and tells why.
    /// </summary>
    public static void Refuses(this Button button, bool refuses) => button.Node.Require<ControlFeel>().Refusing = refuses;

    public static void SetLook(this Button button, ButtonLook look) => button.Node.Require<Image>().Sprite = Sprite.Named($"kit/button-{look}");

    public static Node RoundButton(string icon, Action? onClick, ButtonLook look = ButtonLook.Gold, float size = 72) =>
        RoundSign(icon, look, size).Named(icon[(icon.LastIndexOf('/') + 1)..]).Pressable(onClick);

    /// <summary>A round button's face on something that is pressed as a whole, such as a plus on a counter.</summary>
    public static Node RoundSign(string icon, ButtonLook look, float size) =>
        Icon($"kit/round-{look}", size).Holding(
            Icon(icon, size * 0.62f).At(0, size * 0.02f).Do<Image>(image => image.FlipsWithDirection = icon is "icons/ui/back" or "icons/ui/next"));

    /// <summary>The round red button named "Close", which Escape also presses.</summary>
    public static Node CloseButton(Action onClose) =>
        RoundButton("icons/ui/close", onClose, ButtonLook.Red, 76).Named("Close").OnKey(Key.Escape);

    /// <summary>
    /// A wooden tile with a picture and a word under it, as on the headquarters' menu. The word, a caption, keeps within the tile's
    /// width, so that the words of tiles side by side never run into each other on a narrow window.
    /// </summary>
    public static Node MenuButton(string icon, string key, Action? onClick, float size = 132) =>
        Frame("kit/tile").Named(key).Sized(size).Pressable(onClick).Holding(
            Icon(icon, size * 0.68f).At(0, size * 0.06f),
            Text(key, TextStyle.Outlined.Sized(26)).OneLine().Caption().Sized(size, 36).Astride(Anchor.Bottom, 0, 6));

    /// <summary>The same tile with any picture on it, such as a face.</summary>
    public static Node MenuButton(Node picture, string key, Action? onClick, float size = 132) =>
        Frame("kit/tile").Named(key).Sized(size).Pressable(onClick).Holding(
            picture.Sized(size * 0.72f).At(0, size * 0.08f),
            Text(key, TextStyle.Outlined.Sized(26)).OneLine().Caption().Sized(size, 36).Astride(Anchor.Bottom, 0, 6));

    /// <summary>Makes any node a button that answers hover, press and focus, and is grey while it cannot be used.</summary>
    public static Node Tappable(this Node node, Action? onClick) => node.Operated(new Button(onClick));

    /// <summary>The same for a control that the caller has made.</summary>
    public static Node Operated(this Node node, Control control) =>
        node.With(control, new ControlFeel(control), new ClickFX { squashes = false });

    /// <summary>Lets Enter or Escape press the button.</summary>
    public static Node OnKey(this Node button, Key key) => button.Do<Button>(control => control.Shortcut = key);

    /// <summary>A box to tick, with its text beside it.</summary>
    public static Node Checkbox(string? key, Action<bool>? onChanged, bool isOn = false)
    {
        var (toggle, tick) = (new Toggle(onChanged), Icon("icons/ui/check", 58).At(4, 5).Hidden());
        toggle.Refreshed += () => tick.Active = toggle.IsOn;
        toggle.SetQuietly(isOn);
        return Row(Frame("kit/field").Sized(56).Holding(tick), key is null ? null : Text(key, TextStyle.Strong))
            .Named(key ?? "Checkbox").Aligned(Align.Start).Operated(toggle);
    }

    private static Node Pressable(this Node node, Action? onClick) => node.Tappable(onClick).Do<ClickFX>(click => click.squashes = true);
}
