using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Velmoria.Online;

// Every sign-in answers "id", "playerName", "emailAddress", "lastLogin" and "currency": {"Gems": {"balance"}}.
public sealed partial class BackendClient
{
    /// <summary>Signs in to this device's account, making one on the device's first visit.</summary>
    public void SignInAnonymously(SuccessCallback? onSuccess, FailureCallback? onFailure) => SignInAsDevice(true, onSuccess, onFailure);

    /// <summary>Signs in again to the account that this device last used, whichever way it did so.</summary>
    public void Reconnect(SuccessCallback? onSuccess, FailureCallback? onFailure) => SignInAsDevice(false, onSuccess, onFailure);

    /// <param name="create">Whether an address without an account gets one.</param>
    public void SignInWithEmail(string email, string password, bool create, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        SignIn(Operations.SignInEmail, new() { ["email"] = email, ["password"] = password, ["create"] = create }, onSuccess, onFailure);

    public void SignInWithPlatform(IdentityKind kind, string id, string proof, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        SignIn(Operations.SignInPlatform, PlatformIdentity(kind, id, proof), onSuccess, onFailure);

    /// <summary>
    /// Closes the live connection, ends the session on the service and unbinds this device from the account, then forgets the
    /// device's ids, so that the account can be reached again only with its password. The ids are forgotten even when the service
    /// cannot be reached: without them nobody can use what the service still binds.
    /// </summary>
    public void SignOut(SuccessCallback? onSuccess, FailureCallback? onFailure)
    {
        var arguments = new JsonObject { ["anonymousId"] = identity.AnonymousId };
        DisableRealtime();
        ResetStoredIds();
        if (arguments["anonymousId"]!.GetValue<string>().Length == 0)
        {
            onSuccess?.Invoke("{}");
            return;
        }

        Call(Operations.SignOut, arguments, onSuccess, onFailure);
    }

    /// <summary>Forgets the device's account: the next anonymous sign-in makes a new one.</summary>
    public void ResetStoredIds()
    {
        identity.ProfileId = "";
        identity.AnonymousId = "";
    }

    public void AttachEmail(string email, string password, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.AttachEmail, new() { ["email"] = email, ["password"] = password }, onSuccess, onFailure);

    public void AttachPlatform(IdentityKind kind, string id, string proof, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.AttachPlatform, PlatformIdentity(kind, id, proof), onSuccess, onFailure);

    /// <summary>Takes an identity off the account, which goes on as an anonymous one.</summary>
    public void DetachIdentity(IdentityKind kind, string id, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.DetachIdentity, new() { ["kind"] = kind.ToString(), ["id"] = id }, onSuccess, onFailure);

    /// <summary>Has the service mail a one-time token to the address.</summary>
    public void RequestPasswordReset(string email, SuccessCallback? onSuccess, FailureCallback? onFailure)
    {
        var arguments = new JsonObject { ["email"] = email };
        Send(RequestKind.Public, Operations.RequestPasswordReset, arguments.ToJsonString(), onSuccess, onFailure);
    }

    public void CompletePasswordReset(string token, string password, SuccessCallback? onSuccess, FailureCallback? onFailure)
    {
        var arguments = new JsonObject { ["token"] = token, ["password"] = password };
        Send(RequestKind.Public, Operations.CompletePasswordReset, arguments.ToJsonString(), onSuccess, onFailure);
    }

    /// <summary>Answers "matchedCount": how many other players have the name, ignoring case.</summary>
    public void FindPlayerByName(string name, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.FindPlayerByName, new() { ["name"] = name }, onSuccess, onFailure);

    public void SetPlayerName(string name, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.SetPlayerName, new() { ["name"] = name }, onSuccess, onFailure);

    private static JsonObject PlatformIdentity(IdentityKind kind, string id, string proof) =>
        new() { ["kind"] = kind.ToString(), ["id"] = id, ["proof"] = proof };

    private void SignInAsDevice(bool create, SuccessCallback? onSuccess, FailureCallback? onFailure)
    {
        EnsureAnonymousId();
        SignIn(Operations.SignInAnonymous, new() { ["profileId"] = identity.ProfileId, ["create"] = create }, onSuccess, onFailure);
    }

    private void SignIn(string operation, JsonObject arguments, SuccessCallback? onSuccess, FailureCallback? onFailure)
    {
        arguments["anonymousId"] = EnsureAnonymousId();
        Send(RequestKind.SignIn, operation, arguments.ToJsonString(), RememberAccount, onFailure);

        void RememberAccount(string json)
        {
            if (SignedIn.From(json) is { } signedIn && signedIn.ProfileId != identity.ProfileId)
            {
                identity.ProfileId = signedIn.ProfileId;
            }

            onSuccess?.Invoke(json);
        }
    }

    private string EnsureAnonymousId()
    {
        if (identity.AnonymousId is { Length: > 0 } known)
        {
            return known;
        }

        // A profile id that outlived its anonymous id could never be proved again.
        identity.ProfileId = "";
        return identity.AnonymousId = RandomNumberGenerator.GetHexString(64, lowercase: true);
    }
}
