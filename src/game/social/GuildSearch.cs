namespace Velmoria.Guilds;

/// <summary>The guilds found by the last search, and those that have invited the player.</summary>
public static class GuildSearch
{
    // TODO: search for guilds and list the invitations.
    public static readonly List<Entry?> entries = [];

    /// <summary>One guild of the list.</summary>
    public sealed class Entry
    {
        public bool invitedTo;
    }
}
