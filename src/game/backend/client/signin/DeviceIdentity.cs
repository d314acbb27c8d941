using Velmoria.Online;

namespace Velmoria.Backend;

/// <summary>What this device remembers of its sign-in. Whatever opens an account is in the credential store, never the preferences.</summary>
public sealed class DeviceIdentity : IIdentityStore
{
    public static string Email => Prefs.GetString(Tools.PREFS.USERNAME);

    public static string Password => ReadSecret(Tools.PREFS.PASSWORD);

    public string AnonymousId
    {
        get => ReadSecret(Tools.PREFS.ANONYMOUS_ID);
        set => WriteSecret(Tools.PREFS.ANONYMOUS_ID, value);
    }

    public string ProfileId
    {
        get => Prefs.GetString(Tools.PREFS.ANONYMOUS_PROFILE_ID);
        set => Store(Tools.PREFS.ANONYMOUS_PROFILE_ID, value);
    }

    /// <summary>Empty texts forget the e-mail sign-in.</summary>
    public static void RememberEmail(string email, string password)
    {
        WriteSecret(Tools.PREFS.PASSWORD, password);
        Store(Tools.PREFS.USERNAME, email);
    }

    public static void Store(string preference, string value)
    {
        Prefs.SetString(preference, value);
        Prefs.Save();
    }

    private static string ReadSecret(string name) => Device.Credentials.Get(name) ?? "";

    private static void WriteSecret(string name, string secret)
    {
        if (secret.Length == 0)
        {
            Device.Credentials.Delete(name);
        }
        else
        {
            Device.Credentials.Set(name, secret);
        }
    }
}
