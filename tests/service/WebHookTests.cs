namespace Velmoria.Service.Tests;

public class WebHookTests
{
    private const string Secret = "0f8fad5b-d9cb-469f-a165-70867728950e";
    private const string Settings = $$"""{ "webHook": { "appId": "velmoria", "secret": "{{Secret}}" } }""";

    [Theory, BothTransports]
    public async Task TheEchoAnswersWhatWasSentToThoseWhoKnowItsSecret(Via via)
    {
        await using var world = await World.StartAsync(via, Settings);
        var text = "AAA BBB & ccc = ddd %20 لوريم " + new string('z', 5000);
        Assert.Equal(new WebHookAnswer(true, text), await world.WebHook.PostAsync("velmoria", Secret, text, CancellationToken.None));
        Assert.Equal(new WebHookAnswer(true, ""), await world.WebHook.PostAsync("velmoria", Secret, "", CancellationToken.None));

        foreach (var (appId, secret) in new[] { ("velmoria", "wrong"), ("velmoria", ""), ("velmoria", Secret.ToUpperInvariant()), ("other", Secret) })
        {
            var answer = await world.WebHook.PostAsync(appId, secret, text, CancellationToken.None);
            Assert.False(answer.Succeeded);
            Assert.DoesNotContain(Secret, answer.Text);
        }
    }

    [Theory, BothTransports]
    public async Task WithoutASecretTheEchoAnswersNobody(Via via)
    {
        await using var world = await World.StartAsync(via);
        Assert.False((await world.WebHook.PostAsync("velmoria", "", "hello", CancellationToken.None)).Succeeded);
    }
}
