namespace Velmoria.Art;

// The records of armour and weapon art, and of the rig that wears them.
public static partial class ArtData
{
    public enum ArmorEntryType
    {
        Head,
        Chest,
        Legs,
        All,
    }

    public enum GripType
    {
        Normal,
        Book,
    }

    /// <summary>One dyed layer. A layer without a sprite only keeps the numbers of those above it.</summary>
    public sealed class ArmorLayer
    {
        public Sprite? sprite;
    }

    /// <summary>The piece of an armour set that one holder of the rig wears: dyed layers, bottom first, under an outline.</summary>
    public sealed class ArmorEntry
    {
        public ArmorEntryType type = ArmorEntryType.Chest;
        public string objectName = "";
        public Sprite? sprite;
        public List<ArmorLayer> layers = [];
        public Vector2 position;
        public float rotation;
        public Vector2 scale = Vector2.One;
    }

    /// <summary>Which bare body parts stay visible under a set.</summary>
    public sealed class BodyArtToggle
    {
        public bool head = true;
        public bool torso, pelvis;
        public bool shoulderRight, shoulderLeft;
        public bool forearmRight, forearmLeft, handRight, handLeft;
        public bool legRight, legLeft, footRight, footLeft;
    }

    /// <summary>Whether a set's belt and near shoulder are drawn below or above its torso.</summary>
    public sealed class SortingValues
    {
        public int torso = 30;
        public int belt = 40;
        public int shoulderLeft = 65;
    }

    /// <summary>One weapon's icon, and how it lies in either hand.</summary>
    public sealed class WeaponEntry
    {
        /// <summary>The outline first, then the dyed layers, so that element n takes the item's colour n.</summary>
        public List<Sprite?> iconLayers = [];

        /// <summary>Drawn over the hand that holds it.</summary>
        public bool inFront;

        public GripType grip;
        public HandPlacement right = new();

        /// <summary>Borrows the right hand's pictures where it has none of its own.</summary>
        public HandPlacement left = new();
    }

    /// <summary>A weapon's pictures and their place relative to the fist.</summary>
    public sealed class HandPlacement
    {
        public Sprite? sprite;
        public List<ArmorLayer> layers = [];
        public Vector2 position;
        public float rotation;
        public Vector2 scale = Vector2.One;
    }

    /// <summary>The holders of a rig's bare body parts, each with its skin and its everyday clothes.</summary>
    public sealed class BodyArtGameObjects
    {
        public required Node head, torso, pelvis;
        public required Node shoulderRight, forearmRight, handRight;
        public required Node shoulderLeft, forearmLeft, handLeft;
        public required Node legRight, footRight, legLeft, footLeft;
    }

    /// <summary>A rig's armour holders.</summary>
    public sealed class ArmorObjects
    {
        public required Node helmet, chest, belt, beltInFront;
        public required Node shoulderRight, forearmRight, handRight;
        public required Node shoulderLeft, shoulderLeftInfront, forearmLeft, handLeft;
        public required Node legRight, footRight, legLeft, footLeft;
    }
}
