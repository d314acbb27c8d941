using Velmoria.Art;
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Data.GearData;

namespace Velmoria.Icons;

/// <summary>One item's picture, filling its parent: dyed layers under an outline, its level or a star, and a padlock while locked.</summary>
public sealed class GearIcon : Widget
{
    private const int ArmorLayers = 5;
    private const int WeaponLayers = 4;
    private const int StarLevel = 20;

    private readonly Image[] layers = [.. Enumerable.Range(0, ArmorLayers).Select(_ => new Image())];

    // Without it, leather and wood are lost against the dark of a slot.
    private readonly Image backlight = new("kit/glow");
    private readonly Node level =
        Kit.Label("", TextStyle.Outlined.Sized(26).AtEnd).OneLine().Caption().Named("Level").Sized(48, 32).At(Anchor.BottomRight, 1, -4);

    private readonly Node star = Mark("Star", "icons/ui/star", new Vector2(0.68f, -0.08f));
    private readonly Node padlock = Mark("Lock", "icons/ui/lock", new Vector2(-0.08f, 0.68f));

    public void Show(Gear gear, bool greyedOut = false)
    {
        Root.Active = true;
        star.Active = gear.level >= StarLevel || gear.quality == General.Quality.Red;
        level.Active = !star.Active;
        level.Require<Label>().Text = gear.level.ToString();
        padlock.Active = gear.locked;
        backlight.Color = Color.Lerp(General.GetQualityColor(gear.quality), Theme.Cream, 0.65f).WithAlpha(greyedOut ? 0 : 0.6f);

        var colors = DataAvatar.ParseGearColors(gear.colors);
        var art = ArtOf(gear);
        foreach (var (index, layer) in layers.Index())
        {
            layer.Sprite = index < colors.Length ? art.ElementAtOrDefault(index) : null;
            layer.Node.Active = layer.Sprite is not null;
            if (layer.Sprite is { } sprite)
            {
                layer.Color = greyedOut ? Color.Grey : Dye(gear, sprite, colors[index]);
            }
        }
    }

    // Layer 0 is the outline, which lies over the others.
    protected override Node Build() =>
        new Node("GearIcon", new Node("Backlight").Fill(-14).With(backlight))
            .Holding(Enumerable.Range(1, ArmorLayers - 1).Append(0).Select(Layer)).Holding(level, star, padlock).Fill();

    /// <summary>The item's layers, outline first.</summary>
    internal static IEnumerable<Sprite?> ArtOf(Gear gear) => gear.type switch
    {
        GearType.Trinket => [Sprite.Find($"gear/trinkets/{gear.iconOrder}")],
        GearType.Weapon => DataAvatar.FindWeaponArt(gear)?.iconLayers.Take(WeaponLayers),
        GearType.Head => DataAvatar.FindArmorSet(gear)?.headIcon,
        GearType.Chest => DataAvatar.FindArmorSet(gear)?.chestIcon,
        GearType.Legs => DataAvatar.FindArmorSet(gear)?.legsIcon,
        _ => null,
    } ?? [];

    /// <summary>
    /// Trinkets and the outlines of armour keep their own colours, and so does a layer whose stored colour is unknown; a weapon's
    /// outline takes its dye as its other layers do.
    /// </summary>
    private static Color Dye(Gear gear, Sprite layer, int color) =>
        gear.type == GearType.Trinket || (gear.type != GearType.Weapon && layer.Name.Contains("Outline"))
            ? Color.White
            : ArtColors.instance.ArmorColorAt(color) ?? Color.White;

    private static Node Mark(string name, string sprite, Vector2 corner) =>
        new Node(name) { AnchorMin = corner, AnchorMax = corner + new Vector2(0.4f) }.With(new Image(sprite));

    private Node Layer(int index) => new Node($"Layer {index}").Fill().With(layers[index]);
}
