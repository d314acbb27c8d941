/*
 * Draws an adventurer's body, armour, head and weapons onto the holders of a built rig. Composing
 * is the one path: it scales the rig, strips it to the bare body, lays on the armour, then the
 * head, then the weapons, and Compose only runs it to its end. The order matters, because armour
 * decides which bare parts stay visible and which headwear the head must allow for, and weapons
 * then adjust hands and thumbs that armour has already set. Picture nodes are hidden and used
 * again, so one rig can be dressed repeatedly.
 */
using Velmoria.Characters;
using Velmoria.Data;
using static Velmoria.Art.ArtData;

namespace Velmoria.Art;

/// <summary>Dresses one rig as one adventurer wearing the given items.</summary>
internal sealed class FigureComposer(SortingManager rig, Adventurers.Adventurer adventurer, List<Gear> worn)
{
    /// <summary>
    /// Reads the look at construction, because the bare body needs its skin colour before the head
    /// itself is drawn.
    /// </summary>
    private readonly HeadComposer head = new(adventurer);

    // A miner runs with empty hands, so fist weapons then leave the gloves of the armour on.
    private readonly bool fistWeapon = worn.Exists(IsFistWeapon) && Minigame.MinigameManager.instance is null;

    /// <summary>
    /// Set by VisualizeArmor when a head item has a known set and the adventurer does not hide it;
    /// null leaves hair and beard uncovered.
    /// </summary>
    private ArtArmorSet? headwear;

    public void Compose(bool armed)
    {
        // An iterator does nothing until it is enumerated, so this empty loop is what makes the
        // drawing happen.
        foreach (var _ in Composing(armed))
        {
        }
    }

    /// <summary>
    /// Composes the figure a part at each step: a rig dressed for the first time makes the nodes of all its pictures, a few
    /// milliseconds in all, which a caller may spread over frames.
    /// </summary>
    public IEnumerable<bool> Composing(bool armed)
    {
        rig.Node.Scale = Build(adventurer.race);
        foreach (var step in Undressing())
        {
            yield return step;
        }

        foreach (var item in worn)
        {
            VisualizeArmor(item);
            yield return true;
        }

        // Must follow the armour loop, which fills in headwear; any earlier, hair would be drawn
        // under a helmet that hides it.
        head.Compose(rig.face, headwear);
        if (armed && Minigame.MinigameManager.instance is null)
        {
            yield return true;
            worn.ForEach(VisualizeWeapon);
        }
    }

    /// <summary>All races share one skeleton and one wardrobe, stretched to their build.</summary>
    private static Vector2 Build(Races.Race race) => race switch
    {
        Races.Race.Orc => new(1.1f, 1.05f),
        Races.Race.Elf => new(0.95f, 1.05f),
        Races.Race.WoodElf or Races.Race.Dryad => new(0.96f, 1.01f),
        Races.Race.Dwarf => new(1.15f, 1.02f),
        Races.Race.Halfling => new(1.03f, 0.98f),
        _ => Vector2.One,
    };

    private static bool IsFistWeapon(Gear item) => item.type == GearData.GearType.Weapon && item.weaponType == GearData.WeaponType.FistWeapon;

    /// <summary>Layer n takes the item's colour n + 1: grey when the item has too few, and none when the table lacks it.</summary>
    private static void Dye(Node holder, List<ArmorLayer> layers, Sprite? outline, Gear item)
    {
        var palette = DataAvatar.ParseGearColors(item.colors);
        holder.Clear();
        for (var i = 0; i < layers.Count; i++)
        {
            // With three layers and a palette of three colours, layer 0 takes palette[1], layer 1
            // takes palette[2], and layer 2 is grey because 3 < 3 fails.
            holder.Stack(layers[i].sprite, i + 1 < palette.Length ? ArtColors.instance.ArmorColorAt(palette[i + 1]) ?? Color.Clear : Color.Grey);
        }

        // Stacked last to lie over the dyed layers, and in white to keep its own colours.
        holder.Stack(outline, Color.White);
    }

    private IEnumerable<bool> Undressing()
    {
        foreach (var holder in rig.armorHolders.Values.Concat(rig.WeaponHolders))
        {
            // This hides the holder's children but keeps them. In a weapon holder the child is its
            // Weapon Parent, which Hold has to show again.
            holder.Clear();
        }

        var body = rig.bodyArt;
        // Undoes headwear from an earlier dressing that hid the bare head.
        body.head.Active = true;
        Bare("Torso", clothed: true, body.torso);
        Bare("Pelvis", clothed: true, body.pelvis);
        yield return true;
        Bare("UpperArm", clothed: true, body.shoulderRight, body.shoulderLeft);
        Bare("Forearm", clothed: true, body.forearmRight, body.forearmLeft);
        yield return true;
        Bare("Leg", clothed: true, body.legRight, body.legLeft);
        Bare("Foot", clothed: true, body.footRight, body.footLeft);
        yield return true;
        Bare("Hand", clothed: false, body.handRight, body.handLeft);
        Bare("Thumb", clothed: false, rig.leftFinger, rig.leftCover, rig.rightCover);
        // Bare has just shown both cover thumbs, which belong to a book's grip, so they go off
        // until VisualizeWeapon meets one.
        rig.leftCover.Active = rig.rightCover.Active = false;
        yield return true;
    }

    /// <summary>
    /// Stacks the skin-tinted shape first and, for clothed parts, the race's own picture over it
    /// untinted. Holders are made active again because the armour of an earlier dressing may have
    /// turned them off.
    /// </summary>
    private void Bare(string part, bool clothed, params ReadOnlySpan<Node> holders)
    {
        foreach (var holder in holders)
        {
            holder.Clear();
            holder.Active = true;
            holder.Stack(Sprite.Named($"figures/body/{part}"), head.Skin);
            holder.Stack(clothed ? head.BodyPart(part) : null, Color.White);
        }
    }

    private void VisualizeArmor(Gear item)
    {
        // The range test relies on the order of GearSlot, and the last branch below takes whatever
        // in that range is neither chest nor legs.
        if (item.slotIndex is < GearSlot.Head or > GearSlot.Legs || DataAvatar.FindArmorSet(item) is not { } set)
        {
            return;
        }

        if (item.slotIndex == GearSlot.Chest)
        {
            Wear(set, ArmorEntryType.Chest, item);
            CoverChest(set);
        }
        else if (item.slotIndex == GearSlot.Legs)
        {
            Wear(set, ArmorEntryType.Legs, item);
            CoverLegs(set);
        }
        else if (!adventurer.hideHead)
        {
            Wear(set, ArmorEntryType.Head, item);
            (headwear, rig.bodyArt.head.Active) = (set, set.bodyArt.head);
        }
    }

    private void Wear(ArtArmorSet set, ArmorEntryType part, Gear item)
    {
        foreach (var entry in set.entries.Where(entry => entry.type == part))
        {
            // An entry whose holder the rig lacks is skipped. Fist weapons also skip the glove
            // entries, and CoverChest then keeps the bare hands shown.
            if (rig.armorHolders.TryGetValue(entry.objectName, out var holder) && !(fistWeapon && entry.objectName.Contains("Hand")))
            {
                holder.Place(entry.position, entry.rotation, entry.scale);
                Dye(holder, entry.layers, entry.sprite, item);
            }
        }
    }

    private void CoverChest(ArtArmorSet set)
    {
        var (body, shown) = (rig.bodyArt, set.bodyArt);
        body.torso.Active = shown.torso;
        (body.shoulderRight.Active, body.shoulderLeft.Active) = (shown.shoulderRight, shown.shoulderLeft);
        (body.forearmRight.Active, body.forearmLeft.Active) = (shown.forearmRight, shown.forearmLeft);
        (body.handRight.Active, body.handLeft.Active) = (shown.handRight || fistWeapon, shown.handLeft || fistWeapon);
        rig.leftFinger.Active = body.handLeft.Active;
        // The near shoulder has two holders, one drawn before the torso and one after. A shoulder
        // sorted at 3 against a torso at 5 shows the one behind; equal numbers show the one in
        // front.
        rig.armor.shoulderLeft.Active = set.sorting.shoulderLeft < set.sorting.torso;
        rig.armor.shoulderLeftInfront.Active = !rig.armor.shoulderLeft.Active;
    }

    private void CoverLegs(ArtArmorSet set)
    {
        var (body, shown) = (rig.bodyArt, set.bodyArt);
        body.pelvis.Active = shown.pelvis;
        (body.legRight.Active, body.legLeft.Active) = (shown.legRight, shown.legLeft);
        (body.footRight.Active, body.footLeft.Active) = (shown.footRight, shown.footLeft);
        // The belt has the same pair of holders, but here the legs' set decides between them.
        rig.armor.belt.Active = set.sorting.belt < set.sorting.torso;
        rig.armor.beltInFront.Active = !rig.armor.belt.Active;
    }

    // The arena lobby puts bows in the left hand and other two-handed weapons in the right, whatever their slot.
    private void VisualizeWeapon(Gear item)
    {
        // The right hand's picture is required even for an item held in the left, because Hold
        // falls back on it.
        if (item.slotIndex is not (GearSlot.MainHand or GearSlot.OffHand) || DataAvatar.FindWeaponArt(item) is not { right.sprite: not null } art)
        {
            return;
        }

        var bow = item.weaponType is GearData.WeaponType.LongBow or GearData.WeaponType.RecurveBow;
        // Outside the arena case a fist weapon in either slot fills both hands, so of two such
        // items the later in the list shows on both.
        var (inRight, inLeft) = PVP.Armory.isActive && item.IsTwoHanded
            ? (!bow, bow)
            : (item.slotIndex == GearSlot.MainHand || IsFistWeapon(item), item.slotIndex == GearSlot.OffHand || IsFistWeapon(item));
        if (inRight)
        {
            Hold(rig.rightWeapon, rig.rightWeaponInfront, art, art.right, item);
            rig.rightCover.Active = art.grip == GripType.Book;
            // The hand is only ever switched off here, so one that the armour hid stays hidden
            // whatever the grip.
            rig.bodyArt.handRight.Active &= art.grip != GripType.Book;
        }

        if (inLeft)
        {
            Hold(rig.leftWeapon, rig.leftWeaponInfront, art, art.left, item);
            rig.leftCover.Active = art.grip == GripType.Book;
            rig.leftFinger.Active &= art.grip != GripType.Book;
        }
    }

    private static void Hold(Node behind, Node inFront, WeaponEntry art, HandPlacement hand, Gear item)
    {
        // Both depths are cleared, so an earlier weapon cannot remain in the holder that this one
        // does not use.
        behind.Clear();
        inFront.Clear();
        var weapon = (art.inFront ? inFront : behind).Children[0];
        weapon.Active = true;
        weapon.Place(hand.position, hand.rotation, hand.scale);
        // A left hand without layers or a picture of its own borrows the right hand's, but keeps
        // its own placement.
        Dye(weapon, hand.layers.Count > 0 ? hand.layers : art.right.layers, hand.sprite ?? art.right.sprite, item);
    }
}
