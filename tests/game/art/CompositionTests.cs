/*
 * Checks which sprites make up a drawn figure, and in which colours, for a given adventurer, set
 * of gear and animation state. Most tests change the inherited Hero, World.gear or the static
 * DataAvatar tables, call Figure.Show, and read the result back through Drawn, which picks visible
 * images by a piece of their sprite path and, if given, by a node of the rig. Gear has to be in
 * place before the Show that should draw it. The art tables are shared static state, so a test may
 * replace them freely only because Dispose puts the library's sets back.
 */
using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Data;
using static Velmoria.Data.GearData;

namespace Velmoria.Tests.Figures;

public sealed class CompositionTests : FigureTest
{
    /// <summary>
    /// xUnit disposes the class after each test case, so stub sets and the dyeing flag do not reach
    /// the next one.
    /// </summary>
    public override void Dispose()
    {
        (DataAvatar.armorSets, DataAvatar.weaponSets) = (GearLibrary.ArmorSets(), GearLibrary.WeaponSets());
        DataAvatar.isPickingColors = false;
        base.Dispose();
    }

    [Fact]
    public void FeaturesAndSkinTakeTheLooksColours()
    {
        // Hero's colours "0,1,0,2,0,3" are read as pairs of group and shade: skin 0,1, then hair
        // 0,2, then eyes 0,3.
        Figure.Show(Hero);
        var table = ArtColors.instance;

        // Comparing whole lists also fixes the number of hair images at two: the rear one is
        // tinted and the front one stays white.
        Assert.Equal([table.hair[0].colors[2], Color.White], Drawn("Hair_Swept").Select(image => image.Color));
        Assert.Equal(table.eyes[0].colors[3], Drawn("Eye_")[0].Color);
        Assert.All([.. Drawn("Head"), .. Drawn("_Ear"), .. Drawn("Hand")], image => Assert.Equal(table.skin[0].colors[1], image.Color));
    }

    /// <summary>
    /// A token holds group, entry, placement and an optional fourth number, where 0 hides the
    /// feature. The first row breaks each token differently: entry 99, entry -1, placement 99,
    /// placement -1, group 999, a hidden feature and a bare group id.
    /// </summary>
    [Theory]
    [InlineData(Races.Race.Human, "109_99_0,206_-1_0,305_0_99,402_0_-1,999_0_0,605_0_0_0,701", "0,1,0,2,0,3")]
    [InlineData(Races.Race.Human, "nonsense", "")]
    [InlineData(Races.Race.Human, "111_0_0,211_0_0", "9,0,0,99,-1,-1")]
    [InlineData((Races.Race)42, Look, "0,1,0,2,0,3")]
    public void FeaturesThatAreHiddenUnknownOrAnotherRacesAreLeftOut(Races.Race race, string avatar, string colors)
    {
        // The full look is drawn first, so a feature that the second Show failed to clear would
        // still be found on the rig.
        Figure.Show(Hero);
        (Hero.race, Hero.avatar, Hero.colors) = (race, avatar, colors);
        Figure.Show(Hero);

        // Only the bare head may remain on the face, while the human torso is drawn even for race
        // 42.
        Assert.Equal("Head", Assert.Single(Drawn("", Rig.face)).Sprite!.Name);
        Assert.NotEmpty(Drawn("Human/Torso"));
    }

    [Fact]
    public void ShadesOutOfRangeLeaveTheFeatureUntinted()
    {
        // Each pair is broken in its own way: skin has shade 99, hair has group -1 and eyes have
        // shade -3.
        Hero.colors = "0,99,-1,0,0,-3";
        Figure.Show(Hero);

        Assert.NotEmpty(Drawn("Hair_"));
        Assert.All(Drawn("", Rig.face), image => Assert.Equal(Color.White, image.Color));
    }

    [Fact]
    public void LayersTakeTheItemsColoursFromTheSecondOn()
    {
        var layer = new ArtData.ArmorLayer { sprite = Sprite.Named("figures/body/Torso") };
        // The second layer has no sprite, so it draws nothing, yet it still uses up a colour.
        var chest = new ArtData.ArmorEntry { objectName = "[GEAR]Chest", sprite = layer.sprite, layers = [layer, new(), layer, layer, layer] };
        DataAvatar.armorSets = [new() { name = "Heavy Set 0", entries = [chest] }];
        Wear(GearType.Chest).colors = "4,7,1,48,-1";
        Figure.Show(Hero);

        // Of "4,7,1,48,-1" the 4 goes unused here. The first layer takes 7, the empty one swallows
        // 1, 48 and -1 come out clear, and the fifth layer has no number left and turns grey.
        // White belongs to the entry's own sprite.
        Color[] expected = [ArtColors.instance.armor[7].color, Color.Clear, Color.Clear, Color.Grey, Color.White];
        Assert.Equal(expected, Drawn("", Rig.armor.chest).Select(image => image.Color));
        Assert.Empty(Drawn("Human/Torso"));
    }

    [Fact]
    public void AHelmetHidesHairAndEarsUnlessItIsItselfHidden()
    {
        var helmet =
            new ArtData.ArmorEntry { type = ArtData.ArmorEntryType.Head, objectName = "[GEAR]Helmet", sprite = Sprite.Named("figures/body/Hand") };
        DataAvatar.armorSets = [new() { name = "Heavy Set 0", entries = [helmet] }];
        Wear(GearType.Head);
        Figure.Show(Hero);
        // The counts stand for helmet, hair, ears and facial hair, so the helmet removes hair and
        // ears but not the beard.
        Assert.Equal((1, 0, 0, 2), Headwear());

        // The helmet stays in World.gear; only the flag changes, and the same rig must bring hair
        // and ears back.
        Hero.hideHead = true;
        Figure.Show(Hero);
        Assert.Equal((0, 2, 1, 2), Headwear());

        (int, int, int, int) Headwear() => (Drawn("", Rig.armor.helmet).Count, Drawn("Hair_").Count, Drawn("_Ear").Count, Drawn("Facial_").Count);
    }

    [Theory]
    [InlineData(ArmorWeight.Light, 4, "figures/hair/Hair_Flame_Outline", true)]
    [InlineData(ArmorWeight.Light, 0, "figures/hair/capped/Hair_Flame_Outline", true)]
    [InlineData(ArmorWeight.Heavy, 0, null, true)]
    [InlineData(ArmorWeight.Heavy, 7, null, false)]
    public void ACircletLeavesTheHairACapTrimsItAndAVisorHidesTheBeard(ArmorWeight weight, int order, string? hair, bool beard)
    {
        // The cases rest on the library's real entries, since each order number stands for a
        // different style of headgear.
        DataAvatar.armorSets = GearLibrary.ArmorSets();
        // Only the hair and beard tokens name a group; the bare zeros in between leave the other
        // features out.
        var gnome = new Adventurers.Adventurer { race = Races.Race.Gnome, avatar = "105_0_0,0,0,0,0,0,702_0_0," };
        Figure.Show(gnome, wearing: [new Gear(GearType.Head, "", "", "", order, GearSlot.Head, weight)]);
        // The last hair image is the one in front. It is null when the headgear hides the hair
        // altogether.
        Assert.Equal((hair, beard), (Drawn("Hair_").LastOrDefault()?.Sprite?.Path, Drawn("Facial_").Count > 0));
    }

    [Fact]
    public void ARigUsedAgainKeepsNothingOfItsLastWearerAndDoesNotGrow()
    {
        // A look is rolled on first reading and then kept, so both showings of this orc can be
        // compared.
        var orc = new Adventurers.Adventurer { race = Races.Race.Orc, guid = "orc" };
        Figure.Show(orc);
        var fresh = Picture();
        // Wear gives the items to Hero, so the orc stays without gear.
        Array.ForEach([GearType.Head, GearType.Chest, GearType.Legs, GearType.Weapon], type => Wear(type));
        Figure.Show(Hero);
        // Hidden nodes count too, so a rig that hid its old nodes and added new ones would be
        // caught.
        var nodes = Figure.Node.Subtree(includeHidden: true).Count;

        Figure.Show(orc);
        Assert.Equal(fresh, Picture());
        Figure.Show(Hero);
        Assert.Equal(nodes, Figure.Node.Subtree(includeHidden: true).Count);

        List<(Sprite?, Color)> Picture() => Drawn("").ConvertAll(image => (image.Sprite, image.Color));
    }

    /// <summary>
    /// A forced state of -1 leaves the choice to the record. Any other number here overrides it, as
    /// 3 turns a dead adventurer into InLoadout, and picking colours overrides both: Dead with 6
    /// still gives Idle.
    /// </summary>
    [Theory]
    [InlineData(Adventurers.State.OnStandBy, "", -1, false, FigureState.Idle, true)]
    [InlineData(Adventurers.State.OnQuest, "quest", -1, false, FigureState.OnQuest, false)]
    [InlineData(Adventurers.State.Dead, "quest", -1, false, FigureState.Dead, false)]
    [InlineData(Adventurers.State.Dead, "quest", 3, false, FigureState.InLoadout, true)]
    [InlineData(Adventurers.State.OnStandBy, "", 7, false, FigureState.Recovering, false)]
    [InlineData(Adventurers.State.Dead, "quest", 6, true, FigureState.Idle, true)]
    public void TheRecordOrTheCallerDecidesStateAndWeapons(Adventurers.State record, string quest, int forced, bool dyeing, int state, bool armed)
    {
        (Hero.state, Hero.questData.guid, DataAvatar.isPickingColors) = (record, quest, dyeing);
        Wear(GearType.Weapon);
        Figure.Show(Hero, forced);

        Assert.Equal(($"{state}", armed), (Figure.Animation!.animator.State, Drawn("weapons").Count > 0));
    }

    [Fact]
    public void AFistWeaponFillsBothHandsInPlaceOfGloves()
    {
        // The Shadow sprite serves for glove and weapon so that neither is counted among the bare
        // "body/Hand" images below.
        var glove = new ArtData.ArmorEntry { objectName = "[GEAR]HandLeft", sprite = Sprite.Named("figures/body/Shadow") };
        DataAvatar.armorSets = [new() { name = "Heavy Set 0", entries = [glove] }];
        // Only the right hand is given art, yet both weapon nodes are expected to show a picture.
        DataAvatar.weaponSets = [new() { name = "fistweapon", entries = [new() { right = new() { sprite = glove.sprite } }] }];
        Wear(GearType.Chest);
        Wear(GearType.Weapon).weaponType = WeaponType.FistWeapon;
        Figure.Show(Hero);

        Assert.Single(Drawn("", Rig.leftWeapon));
        Assert.Single(Drawn("", Rig.rightWeapon));
        Assert.Empty(Drawn("", Rig.armor.handLeft));
        Assert.Equal(2, Drawn("body/Hand").Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(27)]
    public void GearWithoutArtIsLeftOut(int iconOrder)
    {
        // C# evaluates the left target first, so the chest piece joins World.gear before the
        // weapon; in a list that began empty, index 1 is the weapon.
        Wear(GearType.Chest).iconOrder = Wear(GearType.Weapon).iconOrder = iconOrder;
        World.gear[1].quality = General.Quality.Red;
        Figure.Show(Hero);

        Assert.Empty(Drawn("gear/"));
        Assert.Single(Drawn("Human/Torso"));
    }

    [Fact]
    public void ALeaderWearsTheLeadersGearUnlessToldOtherwise()
    {
        var leader = DataLeaders.leaders[3]!;
        // Wear assigns the item to Hero, so it is handed to the leader here.
        Wear(GearType.Weapon).adventurerGUID = leader.guid;
        Figure.Show(leader);
        Assert.Empty(Drawn("weapons"));

        // With the leader's own gear skipped, the weapon from World.gear is drawn; ToggleWeapons
        // then hides it without another Show.
        DataAvatar.ActualVisualizeAvatar(Figure.Node, leader, skipLeaderGear: true);
        Assert.NotEmpty(Drawn("weapons"));
        DataAvatar.ToggleWeapons(Figure.Node, on: false);
        Assert.Empty(Drawn("weapons"));
    }

    [Fact]
    public void AFigureAskedForDuringLoadingAppearsAfterIt()
    {
        Optimization.Initializer.isLoading = true;
        Figure.Show(Hero);
        RunFor(0.1f);
        // The list is taken now but checked only after the flag is down, so a failed check cannot
        // leave loading switched on.
        var whileLoading = Drawn("");
        Optimization.Initializer.isLoading = false;
        RunFor(0.1f);

        Assert.Empty(whileLoading);
        Assert.NotEmpty(Drawn("Hair_"));
    }

    /// <summary>
    /// Returns the record just added so that a caller can alter it before Show. Heavy weight and
    /// order 0 make armour match the stub set named "Heavy Set 0".
    /// </summary>
    private Gear Wear(GearType type)
    {
        World.gear.Add(new Gear(type, Hero.guid, $"{type}", "", 0, GearSlot.For(type), ArmorWeight.Heavy) { weaponType = WeaponType.ShortSword });
        return World.gear[^1];
    }
}
