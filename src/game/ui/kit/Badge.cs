namespace Velmoria.UI;

/// <summary>A red count on the upper corner of its parent, hidden while there is nothing to count.</summary>
public sealed class Badge : Widget
{
    private const int MostShown = 99;

    private Label label = null!;

    public void Show(int count) => Show(count <= 0 ? "" : count > MostShown ? $"{MostShown}+" : $"{count}");

    public void Show(string text)
    {
        Root.Active = text.Length > 0;
        label.Text = text;
    }

    protected override Node Build() =>
        Kit.Row(Kit.Label("", TextStyle.OnDark.Sized(26).Centered).OneLine().Caption().Ref(out label))
            .Named("Badge").Framed("kit/badge").Padded(new Insets(14, 0)).Tall(48).Hug(Fit.Width).Astride(Anchor.TopRight, -10, -8).Hidden();
}
