using Velmoria.Icons;
using Velmoria.Social;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.UI;

/// <summary>A faction in the list: its flag and name, its tier in the tier's colour, and the way through the tier.</summary>
public sealed class UIFactionEntry(Action<UIFactionEntry> onClicked) : Widget
{
    private Image icon = null!;
    private Label title = null!, tier = null!, sliderValue = null!;
    private Slider slider = null!;

    public void Show(Faction faction)
    {
        Root.Name = FactionStanding.Key(faction);
        title.SetKey(FactionStanding.Key(faction));
        tier.SetKey(FactionStanding.TierKey(faction));
        tier.Color = Readable(faction.tierColor);
        (icon.Sprite, icon.Color) = (IconsFlags.GetIcon(faction.type), Color.White);
        slider.Value = faction.sliderValue;
        if (slider.Fill is { } fill)
        {
            fill.Color = faction.tierColor;
        }

        sliderValue.Text = FactionStanding.Reading(faction);
    }

    /// <summary>The tier colours are bright, made for a dark ground: on parchment they are darkened to stay legible.</summary>
    private static Color Readable(Color color) => Color.Lerp(color, Theme.Ink, 0.45f);

    protected override Node Build() =>
        Kit.Row(
                Kit.Icon(null, 96).Ref(out icon),
                Kit.Column(
                    Kit.Row(
                        Kit.Label("", TextStyle.Strong.Sized(32)).OneLine().Grow().Ref(out title),
                        Kit.Label("", TextStyle.Strong.Sized(28).AtEnd).OneLine().Wide(220).Ref(out tier)),
                    Kit.Bar(Theme.Go, 38).Ref(out slider)
                        .Holding(Kit.Label("", TextStyle.Outlined.Sized(26)).OneLine().Fill().Unmirrored().Ref(out sliderValue)))
                    .Spaced(6).Grow())
            .Spaced(18).OnCard().Tall(130).Tappable(() => onClicked(this));
}
