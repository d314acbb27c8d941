using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Signs a device in by its anonymous id: to the account it names, else the one it used last, else a new one.</summary>
internal sealed class SignInAnonymous : Operation
{
    public override string Name => Operations.SignInAnonymous;

    public override Task<string> HandleAsync(Call call) => call.Backend.Database.RunAsync(db =>
    {
        // Counted in here, one at a time, so that a crowd arriving from one address at once does not look like guessing.
        var device = call.Arguments.AnonymousHash();
        var succeeded = call.Backend.Throttle.Attempt(call.Origin, "device:" + device);
        var account = FindAccount(db, call, device);
        succeeded();
        return Sessions.Start(db, call, account);
    });

    private static string FindAccount(Transaction db, Call call, string device)
    {
        var bound = db.Rows<string>("SELECT account FROM devices WHERE anonymous_hash = @device ORDER BY used DESC", new { device }).ToList();
        var profileId = call.Arguments.Text("profileId");
        if (profileId.Length == 0)
        {
            return bound.FirstOrDefault() ?? (call.Arguments.Flag("create") ? Account.Create(db, call) : throw Refusal.WrongCredentials());
        }

        if (Account.WithId(db, profileId) is null)
        {
            throw new Refusal(404, Reason.UnknownProfile, "No account has the stored profile id.");
        }

        return bound.Contains(profileId) ? profileId : throw Refusal.WrongCredentials();
    }
}
