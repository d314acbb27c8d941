using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service.Tests;

public sealed class HostileTests
{
    [Theory, BothTransports]
    public async Task MalformedRequestsAreRefusedAndChangeNothing(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewDevice();
        var session = (string)player.Ask(player.Client.SignInAnonymously).Data()["session"]!;
        (string Request, int Reason)[] cases =
        [
            ("", Reason.BadRequest),
            ("[1]", Reason.BadRequest),
            ("""{"client":5}""", Reason.BadRequest),
            (new string('[', 100_000), Reason.BadRequest),
            (Script("CreditGems", """{"value":1,"value":2}"""), Reason.BadRequest),
            (Script("CreditGems", """{"value":"1"}"""), Reason.BadRequest),
            (Script("CreditGems", """{"value":1.5}"""), Reason.BadRequest),
            (Script("CreditGems", """{"value":9223372036854775807}"""), Reason.BadRequest),
            (Script("DebitGems", """{"value":-9223372036854775808}"""), Reason.BadRequest),
            (Script("UpdateModifiedData", """{"sp":{"n":"\ud800"}}"""), Reason.BadRequest),
            (Script("UpdateModifiedData", $$$"""{"sp":{"n":"{{{new string('x', Request.MaxBytes)}}}"}}"""), Reason.TooLarge),
            (Script("Script", "{}"), Reason.UnknownOperation),
            (new Request("c", 1, "' OR 1=1 --", Operations.Script("CreditGems"), """{"value":1}""").ToJson(), Reason.NoSession),
            (new Request("c", 1, "", Operations.AttachEmail, """{"email":"a@b.c","password":"long enough"}""").ToJson(), Reason.NoSession),
            (new Request("c", 1, "", Operations.SignInAnonymous, """{"anonymousId":"1","profileId":"","create":true}""").ToJson(),
                Reason.BadRequest),
        ];

        foreach (var (request, reason) in cases)
        {
            var reply = await world.SendRawAsync(request);
            Assert.True(reply.ReasonCode == reason, $"{request[..Math.Min(request.Length, 250)]} answered {reply}");
        }

        Assert.Equal(50, player.Gems());
        JsonAssert.Equal("{}", player.Run("LoadData")["allData"]);

        string Script(string name, string arguments) => new Request("c", 1, session, Operations.Script(name), arguments).ToJson();
    }

    [Fact]
    public async Task DamagedOrNewerFilesAreReportedAndLeftAlone()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var folder = Directory.CreateDirectory(Path.Combine(world.Folder, "other")).FullName;
        var (database, settings) = (Path.Combine(folder, "velmoria.db"), Path.Combine(folder, ServiceSettings.FileName));

        await File.WriteAllTextAsync(settings, """{"startingGem": 5}""");
        Assert.Contains("startingGem", Refusal());
        File.Delete(settings);

        foreach (var damaged in new[] { "not a database at all", "" })
        {
            await File.WriteAllTextAsync(database, damaged);
            Assert.Contains($"{database}: the file is damaged", Refusal());
            Assert.Equal(damaged, await File.ReadAllTextAsync(database));
            File.Delete(database);
        }

        await using (var db = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            await db.ExecuteAsync("PRAGMA user_version = 999");
        }

        Assert.Contains("newer version", Refusal());

        string Refusal() => Assert.Throws<InvalidDataException>(() => BackendService.Open(folder, world)).Message;
    }
}
