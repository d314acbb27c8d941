namespace Velmoria.Online;

/// <summary>What an account can be signed in with, besides a device's anonymous id. The names travel on the wire.</summary>
public enum IdentityKind
{
    Email,
    GameCenter,
    Google,
}
