namespace Velmoria.UI;

/// <summary>The guild screen: the browser and the founding form without a guild; crest, roster, applicants and chat with one.</summary>
public sealed partial class UIGuild : Screen<UIGuild>
{
    /// <summary>A reply was applied; the shown screen draws it.</summary>
    internal void AfterReply()
    {
    }

    internal void RosterChanged()
    {
    }

    protected override Node Build() => new("Guild");
}
