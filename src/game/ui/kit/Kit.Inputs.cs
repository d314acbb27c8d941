namespace Velmoria.UI;

// Values that are shown or entered.
public static partial class Kit
{
    /// <summary>A progress bar. Keep its <see cref="Engine.Slider"/> with Ref and set the value; a label may be laid over it.</summary>
    public static Node Bar(Color color, float height = 28)
    {
        var bar = Track(color, out var fill).Named("Bar").Tall(height).With(new Slider { Fill = fill });
        bar.TakesInput = false;
        return bar;
    }

    /// <summary>The figures laid over a bar, such as "525 / 40,000": a caption, read at a glance, so they may be small to fit it.</summary>
    public static Node BarFigures(float size) => Label("", TextStyle.Outlined.Sized(size)).OneLine().Caption();

    /// <summary>A value from 0 to 1 that the player drags.</summary>
    public static Node Slider(Action<float>? onChanged)
    {
        var handle = Icon("kit/round-Gold", 56).Named("Handle");
        var track = Track(Theme.Go, out var fill).Fill(new Insets(28, 16)).Holding(handle);
        return new Node("Slider", track).Tall(60).Operated(new Slider(onChanged) { Fill = fill, Handle = handle });
    }

    /// <summary>A text field named after the key of its hint. What is typed is body text, as the game's own words are.</summary>
    /// <param name="create">Makes a subclass of the field from its label and hint.</param>
    public static Node Field(string hintKey, bool masked = false, Func<Label, Node, TextField>? create = null) =>
        Field(hintKey, TextStyle.Body, masked, create);

    /// <summary>A field for a name, which is typed in the letters that the game shows names in everywhere else.</summary>
    public static Node NameField(string hintKey) => Field(hintKey, TextStyle.Strong);

    private static Node Field(string hintKey, TextStyle typed, bool masked = false, Func<Label, Node, TextField>? create = null)
    {
        var hint = Text(hintKey, TextStyle.Body.In(Theme.Wood.WithAlpha(0.62f))).OneLine().Fill(new Insets(6, 0));
        var area = new Node("Text Area", hint, Label("", typed).Ref(out Label label)).Fill(new Insets(20, 6));
        var field = create?.Invoke(label, hint) ?? new FocusInputField(label, hint);
        field.Masked = masked;

        // A masked field holds a password, which is never cut short: one longer than the service takes is refused whole, with a word.
        field.MaxLength = masked ? 4 * Online.Request.MaxPasswordLength : field.MaxLength;
        return Frame("kit/field").Named(hintKey).Tall(76).Holding(area).Operated(field);
    }

    /// <summary>
    /// Lets the field take a line as long as the service takes, counted in UTF-16 units as the service counts; a field's own
    /// count of characters would otherwise stop it sooner.
    /// </summary>
    public static void HoldsLinesOf(this TextField field, int units) => (field.MaxUnits, field.MaxLength) = (units, units);

    public static Node Dropdown(IReadOnlyList<string> options, Action<int>? onChanged)
    {
        var box = Row(Label("", TextStyle.Strong).OneLine().Grow().Ref(out Label caption), Icon("icons/ui/down", 40));
        var dropdown = new Dropdown(caption, DropdownList) { Options = options };
        dropdown.Changed += onChanged;
        return box.Named("Dropdown").Framed("kit/field").Padded(new Insets(22, 6, 16, 6)).Tall(72).Operated(dropdown);
    }

    private static Node DropdownList(Dropdown dropdown) =>
        Column(dropdown.Options.Select((option, index) =>
                Row(Label(option, TextStyle.Strong).OneLine().Grow()).OnCard().Named(option).Tall(68)
                    .Do(card => card.SetSelected(index == dropdown.Value)).Tappable(() => dropdown.Choose(index))))
            .OnWell().Padded(10).Spaced(4);

    private static Node Track(Color color, out Image fill)
    {
        fill = new Image("kit/bar-fill", ImageMode.Sliced) { Color = color };
        return Frame("kit/bar-track").Holding(new Node("Fill").Fill(3).With(fill));
    }
}
