using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// An operation on the session's account: one transaction, applied once however often its request is repeated, within the account's
/// share of the writer (<see cref="Allowance"/>).
/// </summary>
internal abstract class PlayerOperation : Operation
{
    /// <summary>True for one that changes nothing, which spares the disk its receipt.</summary>
    protected virtual bool ReadOnly => false;

    /// <summary>A request this large, such as a full upload, is heavy work for the writer (<see cref="Database.RunAsync"/>).</summary>
    private const int HeavyChars = 16 * 1024;

    public override Task<string> HandleAsync(Call call)
    {
        var arguments = call.TakeArguments();
        var database = call.Backend.Database;
        if (DoneEarly(call, arguments))
        {
            // Its work is done and told: the writer keeps its receipt, and the reply waits until that is on disk.
            return database.RunAsync(db => Apply(call, static _ => [], db));
        }

        var handle = Prepare(arguments);
        return database.RunAsync(db => Apply(call, handle, db), isHeavy: call.Length > HeavyChars);
    }

    /// <summary>
    /// Does the request's whole work before it waits for the writer, when that work is on what the service holds in memory alone and
    /// nothing on disk can undo it; the writer then only keeps its receipt. False, having changed nothing, for a request that must go
    /// the usual way: one that is refused, a repeat, or anything this cannot tell from memory. Only what the service keeps in memory
    /// may be done here, since the request is acknowledged only once its receipt is on disk.
    /// </summary>
    protected virtual bool Early(Call call, JsonObject arguments) => false;

    private bool DoneEarly(Call call, JsonObject arguments)
    {
        try
        {
            return Early(call, arguments);
        }
        catch (Refusal)
        {
            // Refused the usual way, with the same reason.
            return false;
        }
    }

    /// <summary>Whether <see cref="Complete"/> adds to what <see cref="Handle"/> returns.</summary>
    protected virtual bool Completes => false;

    /// <summary>Applies the request once, and returns what a retry must get back as it was: this is what the receipt keeps.</summary>
    protected abstract JsonObject Handle(Player player, JsonObject arguments);

    /// <summary>
    /// Reads the arguments before the request waits for the writer, and returns what the writer is to do in place of
    /// <see cref="Handle"/>. The writer is shared by every player: an operation whose arguments take long to read reads them here.
    /// </summary>
    protected virtual Func<Player, JsonObject> Prepare(JsonObject arguments) => player => Handle(player, arguments);

    /// <summary>
    /// Adds to the kept answer, at its first sending and at every retry, what can be read again from the state. A reply that is mostly
    /// such a reading then costs its receipt only the little that the request changed.
    /// </summary>
    protected virtual JsonObject Complete(Player player, JsonObject kept) => kept;

    private string Apply(Call call, Func<Player, JsonObject> handle, Transaction db)
    {
        var player = Player.Of(call, db);
        using var charge = call.Backend.Allowance.Begin(player.Id, call, db);
        var kept = ReadOnly ? Answer() : Receipts.Once(db, player.Id, call, Answer);
        return Completes ? Complete(player, JsonNode.Parse(kept)!.AsObject()).ToJsonString() : kept;

        string Answer() => handle(player).ToJsonString();
    }
}
