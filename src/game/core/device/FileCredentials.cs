/*
 * Keeps the secrets in one dictionary, loaded from the file on first use and written back whole
 * after a change.
 */
using System.Text.Json;

namespace Velmoria;

/// <summary>Secrets in a file that only its owner may read, for where the system has no key store.</summary>
public sealed class FileCredentials(string folder) : ICredentialStore
{
    private readonly string path = Path.Combine(folder, "credentials.json");

    public bool Exists => SafeFile.ExistsEither(path);

    /// <summary>
    /// Read once and then kept, so a later edit to the file by anything else goes unseen and the
    /// next write replaces it.
    /// </summary>
    private Dictionary<string, string> Secrets => field ??= Read();

    public string? Get(string name) => Secrets.GetValueOrDefault(name);

    public void Set(string name, string secret)
    {
        Secrets[name] = secret;
        Write();
    }

    public void Delete(string name)
    {
        if (Secrets.Remove(name))
        {
            Write();
        }
    }

    private Dictionary<string, string> Read() =>
        SafeFile.ReadEither(path, text => JsonSerializer.Deserialize<Dictionary<string, string>>(text)) ?? [];

    /// <summary>
    /// A file problem is only logged: callers are not told, and the change lasts in memory alone
    /// unless a later write succeeds.
    /// </summary>
    private void Write()
    {
        try
        {
            SafeFile.WriteTwice(path, JsonSerializer.Serialize(Secrets), ownerOnly: true);
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            Log.Error($"The sign-in could not be remembered: {problem.Message}");
        }
    }
}
