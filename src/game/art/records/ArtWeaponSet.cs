namespace Velmoria.Art;

/// <summary>The art of one kind of weapon, with an entry for each icon order.</summary>
public sealed class ArtWeaponSet
{
    /// <summary>The weapon type's name, or "LegendaryWeapons".</summary>
    public string name = "";

    public List<ArtData.WeaponEntry> entries = [];
}
