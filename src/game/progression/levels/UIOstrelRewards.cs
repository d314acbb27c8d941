namespace Velmoria.UI;

/// <summary>Hands out the rewards for ostrel levels.</summary>
public sealed partial class UIOstrelRewards : Screen<UIOstrelRewards>
{
    public void OnCheckRewardSuccess()
    {
        // TODO: collect the lowest level that waits.
    }

    protected override Node Build() => Kit.Window("UI_LEVELREWARD", Close, Kit.Column());
}
