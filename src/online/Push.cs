namespace Velmoria.Online;

/// <summary>Which way a pushed message came: from a player (or the service) to chosen players, on a channel, or a change of presence.</summary>
public enum PushKind
{
    Message = 0,
    Chat = 1,
    Presence = 2,
}

/// <summary>A message that the service pushed over the live connection, as the text of its JSON object.</summary>
public sealed record Push(PushKind Kind, string Json);
