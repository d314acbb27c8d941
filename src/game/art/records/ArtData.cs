using Velmoria.Data;

namespace Velmoria.Art;

/// <summary>The records that describe adventurers' art. This file has those of head features and colours.</summary>
public static partial class ArtData
{
    /// <summary>A look has one token for each type up to facial hair, in this order.</summary>
    public enum GroupType
    {
        Hair,
        Eyes,
        Ears,
        Mouths,
        Markings,
        Eyebrows,
        FacialHair,
        Skin,
    }

    public enum SortingBelowHair
    {
        Markings = 36,
        Ears = 38,
        Mouth = 40,
        FacialHair = 42,
        Iris = 44,
        Eyes = 46,
        Eyebrows = 48,
        Hair = 50,
    }

    public enum SortingAboveHair
    {
        Hair = 50,
        Markings = 52,
        Ears = 54,
        Mouth = 56,
        FacialHair = 58,
        Iris = 60,
        Eyes = 62,
        Eyebrows = 64,
    }

    /// <summary>How an armour colour becomes the player's: at once, by purchase, by standing with a faction, or by level.</summary>
    public enum ColorOwnage
    {
        AlwaysOwned,
        Gold,
        Centaur,
        Tanvoc,
        BloodprideRed,
        BuccaneerBlack,
        FrozenBlue,
        HjaldharDiamondWhite,
        LancorinLumber,
        MerchantsGold,
        NatureGreen,
        CrownPurple,
        UnlocksAtLevel = 99,
    }

    private static readonly (string Word, SortingBelowHair Below, SortingAboveHair Above)[] containers =
    [
        ("Hair", SortingBelowHair.Hair, SortingAboveHair.Hair),
        ("Ear", SortingBelowHair.Ears, SortingAboveHair.Ears),
        ("Mouth", SortingBelowHair.Mouth, SortingAboveHair.Mouth),
        ("Facial", SortingBelowHair.FacialHair, SortingAboveHair.FacialHair),
        ("Eye", SortingBelowHair.Eyes, SortingAboveHair.Eyes),
        ("Iris", SortingBelowHair.Iris, SortingAboveHair.Iris),
        ("Brow", SortingBelowHair.Eyebrows, SortingAboveHair.Eyebrows),
        ("Marking", SortingBelowHair.Markings, SortingAboveHair.Markings),
    ];

    /// <summary>The number of the head's container that a feature goes into, told by the first known word in its name; 0 for none.</summary>
    public static int GetSortingIndex(Sprite? sprite, bool aboveHair)
    {
        var (_, below, above) = Array.Find(containers, known => sprite?.Name.Contains(known.Word, StringComparison.Ordinal) == true);
        return aboveHair ? (int)above : (int)below;
    }

    /// <summary>One variant of a head feature: its line art, over a fill that takes a colour.</summary>
    public sealed class Entry
    {
        public Sprite? sprite;
        public Sprite? childSprite;
        public List<Placement> placements = [];

        /// <summary>What is left of a hairstyle under a cap.</summary>
        public Entry? capped;
    }

    /// <summary>Where a feature may sit on the head.</summary>
    public sealed class Placement
    {
        public Vector2 position;
        public float rotation;
        public float scale = 1;

        /// <summary>The name of the hair sprite that this placement is made for; empty when it suits any.</summary>
        public string useWith = "";

        public bool aboveHair;
    }

    /// <summary>A colour that armour and weapons can be dyed in.</summary>
    public sealed class ArmorColor
    {
        public bool owned;
        public ColorOwnage ownage = ColorOwnage.Gold;
        public int level = 1;
        public Color color;
    }

    /// <summary>The shades of skin, hair or eyes that some races come in.</summary>
    public sealed class ColorGroup
    {
        public List<Races.Race> races = [];
        public List<Color> colors = [];
    }
}
