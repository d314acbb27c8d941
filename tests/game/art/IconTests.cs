/*
 * Checks what an ItemFrame shows for a piece of gear: its layers, their dyes, and the level, star
 * and lock marks. The constructor replaces the static armour and weapon sets with five stock
 * pictures, so that layers can be recognised by name, and Dispose restores the library's sets.
 * Tests call ShowGear or Show on one frame and read the outcome through ShownLayers. The last test
 * covers the icon lookups on their own, for values that have no picture.
 */
using Velmoria.Art;
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.UI;
using static Velmoria.Data.GearData;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Tests;

public sealed class IconTests : GameTest
{
    private static readonly string[] stockArt = ["gold", "gem", "xp", "clock", "plus"];

    private readonly ItemFrame frame = new();

    public IconTests()
    {
        List<Sprite?> art = [.. stockArt.Select(name => Sprite.Named($"icons/ui/{name}"))];
        DataAvatar.armorSets = [new() { name = "Heavy Set 0", chestIcon = art }];
        DataAvatar.weaponSets = [new() { name = "Dagger", entries = [new() { iconLayers = art }] }];
    }

    /// <summary>
    /// Searches the tree again at each reading, so it reflects the latest call on the frame.
    /// </summary>
    private List<Image> ShownLayers => [.. frame.Root.AllInChildren<Image>().Where(image => image.Node.Name.StartsWith("Layer"))];

    public override void Dispose()
    {
        (DataAvatar.armorSets, DataAvatar.weaponSets) = (GearLibrary.ArmorSets(), GearLibrary.WeaponSets());
        base.Dispose();
    }

    [Fact]
    public void LayersTakeTheirOwnDyeAndSkipColoursOutOfRange()
    {
        // The first sprite, gold, moves to the front and keeps the first colour, 5. Behind it gem
        // takes 7, xp and clock stay white because -1 and 999 are out of range, and plus takes 9.
        frame.ShowGear(Cuirass("5,7,-1,999,9"));

        var dyes = ArtColors.instance.armor;
        Assert.Equal(["gem", "xp", "clock", "plus", "gold"], ShownLayers.Select(layer => layer.Sprite!.Name));
        Assert.Equal([dyes[7].color, Color.White, Color.White, dyes[9].color, dyes[5].color], ShownLayers.Select(layer => layer.Color));
    }

    [Theory]
    [InlineData(GearType.Chest, true)]
    [InlineData(GearType.Weapon, false)]
    public void ArmourKeepsItsOutlineWhiteAndAWeaponDyesIt(GearType type, bool white)
    {
        // The outline comes first in the list, so it is paired with colour 5 in both cases; only
        // the weapon uses it.
        List<Sprite?> art = [Sprite.Named("gear/weapons/Warhammer/3/Icon_Outline"), Sprite.Named("icons/ui/gem")];
        DataAvatar.armorSets = [new() { name = "Heavy Set 0", chestIcon = art }];
        DataAvatar.weaponSets = [new() { name = "Dagger", entries = [new() { iconLayers = art }] }];

        frame.ShowGear(type == GearType.Chest ? Cuirass("5,7") : new Gear { type = GearType.Weapon, weaponType = WeaponType.Dagger, colors = "5,7" });

        var outline = ShownLayers.Single(layer => layer.Sprite!.Name.Contains("Outline"));
        Assert.Equal(white ? Color.White : ArtColors.instance.armor[5].color, outline.Color);
    }

    [Fact]
    public void AReusedFrameKeepsNothingOfTheItemBefore()
    {
        // An empty colour string is read as 0,1,2,3,4, so all five layers appear, and greying
        // overrides each dye.
        frame.ShowGear(Cuirass(""), greyedOut: true);
        Assert.Equal(Enumerable.Repeat(Color.Grey, 5), ShownLayers.Select(layer => layer.Color));

        frame.ShowGear(new Gear { type = GearType.Weapon, weaponType = WeaponType.Dagger, colors = "0,1,2,3,4" });
        // The dagger shows four layers where the cuirass had five, so both the spare layer and the
        // grey must be gone.
        Assert.Equal(4, ShownLayers.Count(layer => layer.Color != Color.Grey));
        Assert.Equal(4, ShownLayers.Count);

        frame.Show(Sprite.Named("icons/ui/gold"), Color.White);
        Assert.Empty(ShownLayers);

        // Two colours give two layers although the art has five, and the plain gold picture set
        // just before has to be cleared.
        frame.ShowGear(Cuirass("1,2"));
        Assert.Equal(2, ShownLayers.Count);
        Assert.Null(frame.Icon.Sprite);

        frame.ShowGear(null);
        Assert.Empty(ShownLayers);
    }

    /// <summary>
    /// The star takes the place of the level at level 20, and for Red quality even at level 1; the
    /// lock is added independently.
    /// </summary>
    [Theory]
    [InlineData(19, General.Quality.Purple, false, "Level")]
    [InlineData(20, General.Quality.White, true, "Star Lock")]
    [InlineData(1, General.Quality.Red, false, "Star")]
    public void MarksTellTheLevelAndTheLock(int level, General.Quality quality, bool locked, string marks)
    {
        frame.ShowGear(new Gear { type = GearType.Head, iconOrder = -3, level = level, quality = quality, locked = locked });

        // Names are joined in the order of the nodes, so the expected text also fixes their order.
        // The backlight is no mark and is left aside.
        var shown = frame.Root.FindBelow("GearIcon")!.Children.Where(node => node.Active && node.Name != "Backlight");
        Assert.Equal(marks, string.Join(' ', shown.Select(node => node.Name)));
    }

    [Fact]
    public void StrayNumbersHaveNoPictureAndAreNotMissingArt()
    {
        // Several values lie just beyond a valid range, such as stat 6 after 0 to 5 and shard 10
        // after 1 to 9. They must give null without being recorded as missing art.
        Assert.All(
            [
                IconsAbilities.GetIcon(Abilities.Ability.Count), IconsWeaponTypes.GetIcon(WeaponType.Flexible),
                IconsWeaponTypes.GetRoleIcon((Roles.RoleType)(-1)), IconsWeaponTypes.GetStatIcon(6), IconsFlags.GetIcon(FactionType.None),
                IconsGear.GetResourceIcon(ResourceType.Shard, 10), IconsGear.GetResourceIcon(ResourceType.Rune, -1),
                IconsGeneric.GetOfferIcon("backpack"),
            ],
            Assert.Null);
        Assert.Empty(Diagnostics.Missing);
    }

    /// <summary>
    /// The heavy weight is what leads the frame to the stub named "Heavy Set 0".
    /// </summary>
    private static Gear Cuirass(string colors) => new() { type = GearType.Chest, armorWeight = ArmorWeight.Heavy, colors = colors };
}
