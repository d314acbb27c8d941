using Velmoria.Online;
using Velmoria.UI.Confirmation;

namespace Velmoria.UI;

/// <summary>
/// Lets the player choose where to play: on this computer alone, or on a server that one of the friends runs. Each place keeps an
/// identity and saves of its own, so a change closes the game and starts it again there.
/// </summary>
public sealed partial class UIWhereToPlay : Screen<UIWhereToPlay>
{
    private bool onServer;

    /// <summary>Whether this run plays on this computer's own service, where nobody else can be met.</summary>
    public static bool IsAlone => Device.Places?.Server is null;

    public static void Open() => instance?.Node.Active = true;

    public override void Close() => Node.Active = false;

    protected override void OnCreated() => Close();

    protected override void OnShown()
    {
        var server = Device.Places?.Server;
        address.Text = server?.ToString() ?? address.Text;
        problem.Active = false;
        Choose(server is not null);
    }

    private void Choose(bool server)
    {
        onServer = server;
        thisComputer.SetSelected(!server);
        aServer.SetSelected(server);
        addressRow.Active = server;
    }

    private void Apply()
    {
        Uri? chosen = null;
        if (onServer && !ServerAddress.TryParse(address.Text, out chosen))
        {
            problem.Active = true;
            return;
        }

        if (Device.Places is not { } places || Equals(chosen, places.Server))
        {
            Close();
            return;
        }

        UIConfirmation.ShowConfirmationBasic(
            "ONLINE_RESTART_QUESTION", ConfirmationData.ButtonColor.Green, "ONLINE_PLAYHERE", () => places.PlayOn(chosen));
    }
}
