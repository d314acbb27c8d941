namespace Velmoria;

/// <summary>A credential store that forgets everything when the process ends.</summary>
public sealed class MemoryCredentials : ICredentialStore
{
    private readonly Dictionary<string, string> secrets = [];

    public string? Get(string name) => secrets.GetValueOrDefault(name);

    public void Set(string name, string secret) => secrets[name] = secret;

    public void Delete(string name) => secrets.Remove(name);
}
