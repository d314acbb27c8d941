using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Ends the session and unbinds the device that sent it from the account, so that the device needs the account's password, or
/// another way in, to reach it again.
/// </summary>
internal sealed class SignOut : Operation
{
    public override string Name => Operations.SignOut;

    public override Task<string> HandleAsync(Call call) => call.Backend.Database.RunAsync(db =>
    {
        var account = Sessions.AccountOf(db, call);
        var device = call.Arguments.AnonymousHash();
        db.Execute(
            "DELETE FROM sessions WHERE token_hash = @session; DELETE FROM devices WHERE anonymous_hash = @device AND account = @account",
            new { session = Secrets.HashToken(call.Session), device, account });
        return "{}";
    });
}
