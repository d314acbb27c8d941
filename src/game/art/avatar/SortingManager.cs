using Velmoria.Art;

namespace Velmoria.Characters;

/// <summary>The places on a figure's rig that body parts, armour and weapons are drawn into. <see cref="Rig"/> builds it.</summary>
public sealed class SortingManager : Component
{
    public required Node rightWeapon, rightWeaponInfront, leftWeapon, leftWeaponInfront;

    /// <summary>The thumb around an ordinary grip, and the thumbs over the cover of a book.</summary>
    public required Node leftFinger, leftCover, rightCover;

    public required ArtData.BodyArtGameObjects bodyArt;
    public required ArtData.ArmorObjects armor;

    /// <summary>The node with the containers of the head's features.</summary>
    public required Node face;

    /// <summary>Every armour holder, by its name.</summary>
    public required Dictionary<string, Node> armorHolders;

    public Node[] WeaponHolders => [rightWeapon, rightWeaponInfront, leftWeapon, leftWeaponInfront];
}
