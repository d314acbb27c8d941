namespace Velmoria.Backend;

/// <summary>Keeps the player's state ready for upload.</summary>
public sealed partial class Cache
{
    // Ids of records removed since the last accepted upload. A record that is still new is simply dropped.
    public static readonly List<string> deletedAdv = [];
    public static readonly List<string> deletedGear = [];
    public static readonly List<string> deletedQuests = [];
    public static readonly List<string> deletedProps = [];

    /// <summary>Call after changing a stored record and marking the change in it.</summary>
    public static void UpdateData(Type t, bool force = false)
    {
        // TODO: rebuild the snapshots of this kind.
    }

    public static void UpdateAll()
    {
        // TODO: rebuild every snapshot.
    }
}
