/*
 * Builds the trove's window and keeps the nodes that the screen's other methods change later.
 * Build calls Vault and Footer first, and each Ref stores a node in its field, so nothing may use
 * those fields before Build has run. Draw and DrawKeys then fill in the count, button and timer,
 * while FlyTo moves the flying key from keyIcon to a hole.
 */
using Velmoria.Audio;
using Velmoria.Micro;
using Velmoria.Misc;
using Velmoria.UIFX;

namespace Velmoria.UI;

public sealed partial class UITreasureTrove
{
    private const string KeySprite = "icons/resources/Key";

    /// <summary>
    /// The screen indexes this by chest number, so Trove.Chests has to give 0, 1, 2 and so on in
    /// order.
    /// </summary>
    private readonly TroveChest[] chests = [.. Trove.Chests.Select(chest => new TroveChest(chest))];
    private readonly AttentionGrabber keyPulse = new() { intermission = 1.2f, scale = 1.18f, speed = 1 };

    /// <summary>
    /// OpenChest moves this to the right hole and emits one burst of 40.
    /// </summary>
    private readonly ParticleSystem fx_rightHold = new(Sprite.Named("adventurers/spark"))
    {
        Speed = (120, 420),
        Size = (26, 56),
        EndScale = 0.2f,
        Palette = [Theme.Cream, Theme.Gold],
    };

    private RewardReveal rewards = null!;
    /// <summary>
    /// A second key, so that the footer's own stays put as the start of each flight.
    /// </summary>
    private Node keyClone = null!;
    private Node keyIcon = null!;
    private Label keyCount = null!;
    private Button keyButton = null!;
    private UITimer dealTimer = null!;

    protected override Node Build() =>
        Kit.Window("UI_TREASURETROVE", Close, Kit.Column(Vault().Grow(), Footer()))
            .With(new UIDisablesMobileCamera())
            .Holding(new Node("Sparks").With(fx_rightHold), Kit.Icon(KeySprite, 120).Named("Flying Key").Ref(out keyClone), rewards = new RewardReveal(Collect));

    private Node Vault() =>
        Kit.Row([Kit.Backdrop("trove/vault").Fill(5), .. chests.Select(chest => chest.Root)])
            .OnWell().Padded(24).Spaced(36).Aligned(Align.Center, Align.End);

    private Node Footer() =>
        Kit.Row(
                Kit.Text("TT_HINT", TextStyle.Body.Sized(27)).Grow(),
                Kit.Row(
                    Kit.Icon(KeySprite, 96).With(keyPulse).Ref(out keyIcon),
                    Kit.Label("", TextStyle.Heading.Sized(52).Centered).OneLine().Wide(76).Ref(out keyCount)).Spaced(0),
                Kit.Button("TT_USEKEY", ClickedKey, ButtonLook.Green).Wide(340).With(new PlaySFX()).Ref(out keyButton),
                Kit.Column(
                        Kit.Text("TT_NEWDEAL", TextStyle.Caption.Centered),
                        Kit.Row(Kit.Icon("icons/ui/clock", 40), UITimer.Create().Ref(out dealTimer)).OnPill().Tall(56))
                    .Spaced(4).Wide(420).Padded(new Insets(30, 0, 0, 0)))
            .Tall(124).Spaced(24).Do(_ => dealTimer.resetOnComplete = true);
}
