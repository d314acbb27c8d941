namespace Velmoria.Art;

/// <summary>The art of one armour look: head, chest and legs, on the figure and as icons.</summary>
public sealed class ArtArmorSet
{
    /// <summary>Such as "Heavy Set 3" or "Legendary Set 5".</summary>
    public string name = "";

    /// <summary>Each icon lists its outline first, then its dyed layers, so that element n takes the item's colour n.</summary>
    public List<Sprite?> headIcon = [], chestIcon = [], legsIcon = [];

    /// <summary>The head piece covers hair and ears.</summary>
    public bool hidesHair = true;

    /// <summary>The head piece sits on the crown, so only the hair below its brim shows.</summary>
    public bool capsHair;

    /// <summary>The head piece closes over mouth and chin.</summary>
    public bool hidesBeard;

    public ArtData.BodyArtToggle bodyArt = new();
    public ArtData.SortingValues sorting = new();
    public List<ArtData.ArmorEntry> entries = [];
}
