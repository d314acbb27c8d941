using Velmoria.Data;

namespace Velmoria.Art;

/// <summary>Interchangeable variants of one head feature, and the races that may wear them.</summary>
public sealed class ArtGroup
{
    /// <summary>Stored in looks, as are the places of the entries and of their placements. Never 0, which stands for no feature.</summary>
    public int id;

    public ArtData.GroupType type;
    public List<Races.Race> races = [];
    public List<ArtData.Entry> entries = [];
}
