using Velmoria.Online;

namespace Velmoria.Backend;

/// <summary>
/// What this device remembers of its sign-in. Whatever opens an account is in the credential store, never the preferences. No password
/// is kept: after an e-mail sign-in the device comes back by its tie to the account (its anonymous id, which the service binds at
/// every sign-in and forgets when the player logs out or the password is reset).
/// </summary>
public sealed class DeviceIdentity : IIdentityStore
{
    public static string Email => Prefs.GetString(Tools.PREFS.USERNAME);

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

    /// <summary>Remembers the address for the sign-in form; an empty one forgets it.</summary>
    public static void RememberEmail(string email)
    {
        ForgetPassword();
        Store(Tools.PREFS.USERNAME, email);
    }

    /// <summary>Earlier versions kept the password itself in the credential store.</summary>
    public static void ForgetPassword() => WriteSecret(Tools.PREFS.PASSWORD, "");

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
