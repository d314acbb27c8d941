using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The service has no way to check with a phone platform who a player is, and an unchecked id would open anyone's account.</summary>
internal abstract class PlatformOperation : Operation
{
    public override Task<string> HandleAsync(Call call) =>
        throw new Refusal(403, Reason.IdentityUnverifiable, "This server cannot verify platform identities.");
}

/// <summary>Refuses a sign-in with a platform identity.</summary>
internal sealed class SignInPlatform : PlatformOperation
{
    public override string Name => Operations.SignInPlatform;
}

/// <summary>Refuses to attach a platform identity.</summary>
internal sealed class AttachPlatform : PlatformOperation
{
    public override string Name => Operations.AttachPlatform;
}
