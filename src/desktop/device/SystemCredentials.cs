using System.Text.Json;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Velmoria.Desktop;

/// <summary>Secrets in the system's key store, as one entry for each data folder.</summary>
internal sealed class SystemCredentials : ICredentialStore
{
    private readonly Storage store;
    private readonly Dictionary<string, string> secrets;

    private SystemCredentials(string folder, string entry)
    {
        var place = new StorageCreationPropertiesBuilder("credentials.bin", folder)
            .WithMacKeyChain("Velmoria", entry)
            .WithLinuxKeyring(
                "game.velmoria", MsalCacheHelper.LinuxKeyRingDefaultCollection, "Velmoria", new("game", "Velmoria"), new("entry", entry));
        store = Storage.Create(place.Build());
        store.VerifyPersistence();
        secrets = store.ReadData() is { Length: > 0 } json ? JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [] : [];
    }

    /// <summary>
    /// The key store, or an owner-only file where none runs. A folder keeps to what it began with: finding no secrets,
    /// the game would start a new account over the player's own.
    /// </summary>
    public static ICredentialStore Open(string folder)
    {
        var file = new FileCredentials(folder);
        if (file.Exists)
        {
            return file;
        }

        // The entry's name stays in the folder, so that the folder can be moved.
        var note = Path.Combine(folder, "key-store-entry.txt");
        var known = SafeFile.ReadEither(note, text => Guid.TryParseExact(text.Trim(), "N", out _) ? text.Trim() : null);
        try
        {
            var entry = known ?? Guid.NewGuid().ToString("N");
            var credentials = new SystemCredentials(folder, entry);
            SafeFile.WriteTwice(note, entry);
            return credentials;
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            // Each system's store fails with exceptions of its own kind.
            Log.Info($"The key store cannot be used: {problem.GetBaseException().Message.Split('\n')[0]}");
            return known is null
                ? file
                : throw new StartupException($"Your sign-in is in the system's key store; unlock that, or delete '{note}' to sign in anew.");
        }
    }

    public string? Get(string name) => secrets.GetValueOrDefault(name);

    public void Set(string name, string secret)
    {
        secrets[name] = secret;
        Write();
    }

    public void Delete(string name)
    {
        if (secrets.Remove(name))
        {
            Write();
        }
    }

    private void Write()
    {
        try
        {
            store.WriteData(JsonSerializer.SerializeToUtf8Bytes(secrets));
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            Log.Error($"The sign-in could not be remembered: {problem.Message}");
        }
    }
}
