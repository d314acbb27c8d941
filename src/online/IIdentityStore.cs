namespace Velmoria.Online;

/// <summary>Keeps, between runs, the two ids with which a device finds its account again. Both are empty at first.</summary>
public interface IIdentityStore
{
    /// <summary>A credential: whoever has it can sign in to the account.</summary>
    string AnonymousId { get; set; }

    string ProfileId { get; set; }
}

/// <summary>An identity that lasts only as long as the object.</summary>
public sealed class TransientIdentity : IIdentityStore
{
    public string AnonymousId { get; set; } = "";

    public string ProfileId { get; set; } = "";
}
