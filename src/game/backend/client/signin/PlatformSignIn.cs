namespace Velmoria.Backend;

/// <summary>Asks a phone platform who is playing.</summary>
internal static class PlatformSignIn
{
    /// <summary>A platform that the device does not have counts as one that refuses.</summary>
    public static void SignIn(this IPlatformSignIn? platform, bool silent, Action<PlatformPlayer> onSuccess, Action onFail)
    {
        if (platform is null)
        {
            onFail();
            return;
        }

        platform.SignIn(silent, player =>
        {
            if (player is null)
            {
                onFail();
            }
            else
            {
                onSuccess(player);
            }
        });
    }
}
