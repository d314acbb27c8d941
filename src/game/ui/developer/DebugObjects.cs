using Velmoria.Backend.BC;
using Velmoria.UI;

namespace Velmoria.Debugging;

/// <summary>The developer's buttons over the headquarters: the balancing screen, and taking an identity off the account.</summary>
public sealed class DebugObjects : Screen<DebugObjects>
{
    public static void DetachEmail() => BCWrapper.DetachEmail();

    public static void DetachGameCenter() => BCWrapper.DetachGameCenter();

    protected override Node Build() =>
        Kit.Row(
            Kit.Button("BALANCE_TITLE", () => Panels.Open(PanelId.Balancing), ButtonLook.Cool),
            Kit.Icon("map/pins/refresh", 64).Named("Layout Probe").Operated(new Quests.Test()),
            Kit.Button("DEBUG_DETACH_EMAIL", DetachEmail, ButtonLook.Red),
            Kit.Button("DEBUG_DETACH_PLATFORM", DetachGameCenter, ButtonLook.Red)).Hug().At(Anchor.Top, 0, -230);
}
