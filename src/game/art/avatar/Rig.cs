/*
 * Builds the node tree that the composers draw on, and the index through which they find its
 * places. Full lays out a flat list of parts in drawing order beside a separate skeleton, and ties
 * each part to the bone whose name it bears, so that depth and movement stay independent. Index
 * then gathers the holders by name into a SortingManager. HeadOnly makes just the face, with no
 * skeleton, animation or index. Node names are the contract throughout: gear entries, face
 * features and bones are all looked up by them.
 */
using Velmoria.Animations;
using Velmoria.Characters;

namespace Velmoria.Art;

/// <summary>
/// Builds the jointed figure that adventurers are drawn on. It faces right with its origin between the feet and is about 200 units
/// tall. "Right" is the far, leading arm and leg; "left" the near ones.
/// </summary>
public static class Rig
{
    public const string HeadName = "[ART] Head";
    /// <summary>
    /// HeadComposer looks for this name under the face to draw the bare head.
    /// </summary>
    public const string SkinName = "[ART] Skin";
    /// <summary>
    /// Begins the name of each gear holder and stays part of its key in armorHolders, so an armour
    /// entry's objectName must include it. HeadComposer also uses it to spare the helmet.
    /// </summary>
    public const string GearMark = "[GEAR]";

    /// <summary>A whole figure with its skeleton, animation and blinking.</summary>
    public static Node Full()
    {
        var skeleton = Skeleton.Build();
        // The helmet is added after the feature containers, so it is drawn over them.
        var face = Face().Holding(Gear("Helmet"));

        // In drawing order. Each entry follows the bone of its name, so parts of one limb may lie on either side of the body.
        var parts = new Node(
            "Parts",
            On(Skeleton.Cape, Gear("Cape")),
            On(Skeleton.ArmRight, Art("ShoulderRight"), Gear("ShoulderRight")),
            On(Skeleton.LegRight, Art("LegRight"), Gear("LegRight")),
            On(Skeleton.FootRight, Art("FootRight"), Gear("FootRight")),
            On(Skeleton.LegLeft, Art("LegLeft"), Gear("LegLeft")),
            On(Skeleton.FootLeft, Art("FootLeft"), Gear("FootLeft")),
            On(Skeleton.ArmLeft, Gear("ShoulderLeft")),
            On(Skeleton.Hips, Gear("Belt")),
            On(Skeleton.Torso, Art("Torso"), Gear("Chest")),
            On(Skeleton.Hips, Art("Pelvis"), Gear("BeltInFront")),
            On(Skeleton.ArmLeft, Art("ShoulderLeft"), Gear("ShoulderLeftInfront")),
            On(Skeleton.ForearmRight, Art("ForearmRight"), Gear("ForearmRight")),
            On(Skeleton.Head, face),
            On(Skeleton.HandRight, Weapon("RightWeapon"), Art("HandRight"), Gear("HandRight"), Weapon("RightWeaponInfront"), Art("RightCover")),
            On(Skeleton.ForearmLeft, Art("ForearmLeft"), Gear("ForearmLeft")),
            On(
                Skeleton.HandLeft, Weapon("LeftWeapon"), Art("HandLeft"), Art("LeftFinger").At(8, 1), Gear("HandLeft"),
                Weapon("LeftWeaponInfront"), Art("LeftCover")));

        // Parts with the same name are joined under one bone: ArmLeft and Hips each occur twice,
        // on either side of the torso, and must move as one. Each part's name has to exist in the
        // skeleton.
        var bones = parts.Children.GroupBy(part => part.Name).Select(same => new AnimateAvatar.Bone(skeleton.FindBelow(same.Key)!, [.. same]));
        return new Node("Rig", skeleton, parts).Unmirrored().With(
            Index(parts),
            new AnimateAvatar { animator = skeleton.Add(FigureClips.NewAnimator()), bones = [.. bones] },
            new EyeBlink { eyeParent = face.Find($"{(int)ArtData.SortingBelowHair.Eyes}") });
    }

    /// <summary>A still head, with its origin between the eyes.</summary>
    public static Node HeadOnly() => new Node("Head rig", Face()).Unmirrored();

    /// <summary>
    /// Makes one container for each sorting number, named by it, with a Feature child that
    /// HeadComposer expects to come first. A number in both enums gets a single container: 1, 2, 3
    /// joined with 3, 5 gives 1, 2, 3, 5. Numbers found only in the second enum come after all of
    /// the first, whatever their size.
    /// </summary>
    private static Node Face() =>
        new Node(HeadName, new Node(SkinName)).Holding(
            Enum.GetValues<ArtData.SortingBelowHair>().Select(below => (int)below)
                .Union(Enum.GetValues<ArtData.SortingAboveHair>().Select(above => (int)above))
                .Select(number => new Node($"{number}", new Node("Feature"))));

    /// <summary>
    /// The part takes the bone's name, which is what Full groups and looks up by.
    /// </summary>
    private static Node On(string bone, params Node[] holders) => new(bone, holders);

    private static Node Art(string part) => new($"[ART] {part}");

    private static Node Gear(string holder) => new(GearMark + holder);

    /// <summary>
    /// The inner node takes the weapon's position, rotation and scale, so the holder itself stays
    /// put in the hand. FigureComposer.Hold reaches it as the first child.
    /// </summary>
    private static Node Weapon(string holder) => new(holder, new Node("Weapon Parent"));

    private static SortingManager Index(Node parts)
    {
        // Skip(1) leaves out the part node itself, which only bears a bone's name. Weapon Parent
        // and Feature occur many times, and without DistinctBy the dictionary would throw on the
        // repeats; just the first of each is kept, so a holder that is to be found here needs a
        // unique name.
        var nodes = parts.Children.SelectMany(part => part.Subtree().Skip(1)).DistinctBy(node => node.Name).ToDictionary(node => node.Name);
        // A name that Full did not build throws here, while the rig is being made, and not later
        // when a figure is dressed.
        Node Bare(string part) => nodes[$"[ART] {part}"];
        Node Worn(string holder) => nodes[GearMark + holder];
        return new SortingManager
        {
            rightWeapon = nodes["RightWeapon"],
            rightWeaponInfront = nodes["RightWeaponInfront"],
            leftWeapon = nodes["LeftWeapon"],
            leftWeaponInfront = nodes["LeftWeaponInfront"],
            leftFinger = Bare("LeftFinger"),
            leftCover = Bare("LeftCover"),
            rightCover = Bare("RightCover"),
            face = nodes[HeadName],
            armorHolders = nodes.Where(named => named.Key.StartsWith(GearMark, StringComparison.Ordinal)).ToDictionary(),
            bodyArt = new()
            {
                head = nodes[SkinName],
                torso = Bare("Torso"),
                pelvis = Bare("Pelvis"),
                shoulderRight = Bare("ShoulderRight"),
                forearmRight = Bare("ForearmRight"),
                handRight = Bare("HandRight"),
                shoulderLeft = Bare("ShoulderLeft"),
                forearmLeft = Bare("ForearmLeft"),
                handLeft = Bare("HandLeft"),
                legRight = Bare("LegRight"),
                footRight = Bare("FootRight"),
                legLeft = Bare("LegLeft"),
                footLeft = Bare("FootLeft"),
            },
            armor = new()
            {
                helmet = Worn("Helmet"),
                chest = Worn("Chest"),
                belt = Worn("Belt"),
                beltInFront = Worn("BeltInFront"),
                shoulderRight = Worn("ShoulderRight"),
                forearmRight = Worn("ForearmRight"),
                handRight = Worn("HandRight"),
                shoulderLeft = Worn("ShoulderLeft"),
                shoulderLeftInfront = Worn("ShoulderLeftInfront"),
                forearmLeft = Worn("ForearmLeft"),
                handLeft = Worn("HandLeft"),
                legRight = Worn("LegRight"),
                footRight = Worn("FootRight"),
                legLeft = Worn("LegLeft"),
                footLeft = Worn("FootLeft"),
            },
        };
    }
}
