using Velmoria.Data;

namespace Velmoria.Backend;

public static partial class Functions
{
    /// <summary>Reads the load reply's list of what the account can be signed in with.</summary>
    public static void ParseIdentities(JsonData scriptData)
    {
        var identities = Players.localPlayer.user.identities;
        identities.email = scriptData.Text(Variables.IDENTITY_EMAIL, identities.email);
        identities.gameCenter = scriptData.Text(Variables.IDENTITY_GAMECENTER, identities.gameCenter);
        identities.googlePlay = scriptData.Text(Variables.IDENTITY_GOOGLE, identities.googlePlay);
    }
}
