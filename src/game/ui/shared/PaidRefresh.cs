using Velmoria.Backend;

namespace Velmoria.UI;

/// <summary>Renews the tavern, the quest board or the shop before its time: with a free refresh while the player has one, else for gems.</summary>
public static class PaidRefresh
{
    public static bool IsFree => Backend.Variables.freeRefreshes > 0;

    /// <param name="reason">Says at the call what the gems are for.</param>
    /// <param name="paid">Gets the gems spent, none for a free refresh.</param>
    /// <param name="failed">Hears that the gems were refused; the player has been told already.</param>
    public static void Pay(int gems, string reason, Action<int> paid, Action<string>? failed = null)
    {
        if (IsFree)
        {
            Wrapper.ConsumeFreeRefresh(showPurchasing: true, answer => Consumed(answer, paid));
            return;
        }

        Wrapper.DebitGems(gems, reason, () => paid(gems), failed);
    }

    // The free refresh that the player saw may have been spent meanwhile, on another device.
    private static void Consumed(string answer, Action<int> paid)
    {
        if (answer == "SUCCESS")
        {
            paid(0);
        }
        else
        {
            UIPopup.ShowKey("UI_FREEREFRESHEXPIRED");
        }
    }
}
