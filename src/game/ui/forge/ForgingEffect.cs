/*
 * Plays the forging animation over the forge and keeps it going until the crafting result is
 * known. Begin resets the state and activates the root, OnShown starts Play, and Play repeats
 * Strike until Reveal has set forged; then the prize rises and End hides the whole. UICrafting
 * calls Begin before its request to the server, then Reveal on success or End on failure.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>Covers the forge while a piece is made: the hammer falls until the server has answered, and then the piece rises.</summary>
public sealed class ForgingEffect : Widget
{
    internal static readonly Color[] Fire = [Color.Hex("#fff1b8"), Theme.Gold, Theme.Damage];

    private const int FewestBlows = 4;
    private const float RaisedAngle = -70;
    private const float SecondsOnShow = 4.5f;

    /// <summary>
    /// A whole turn, from 0 to -360, so the loop starts again at the angle where it ended and shows
    /// no jump.
    /// </summary>
    private static readonly AnimationState turning = new("turning", new AnimationClip(20, loop: true).Rotate("", (0, 0), (20, -360)));

    private readonly ItemFrame forgingIcon = new(240);

    private readonly ParticleSystem sparks = new()
    {
        Speed = (300, 820),
        Angle = (15, 165),
        Size = (8, 18),
        Gravity = new Vector2(0, -1100),
        EndScale = 0.2f,
        Palette = Fire,
    };

    private bool forged;
    private Node hammer = null!;
    private Node ingot = null!;
    private Node prize = null!;
    private Node collectButton = null!;
    private Label forgedName = null!;
    private Label forgedDesc = null!;

    public void Begin()
    {
        // Cleared before the root goes active, since Play reads it, and a value left from the last
        // piece would end the hammering after the fewest blows.
        forged = false;
        Root.Active = true;
        collectButton.Active = false;
    }

    /// <summary>The piece is the player's already; the rest is show, and may be skipped.</summary>
    public void Reveal(Gear piece, long xp)
    {
        // Opens the way out at once: Collect or Escape can close the effect while the hammer is
        // still falling.
        forged = collectButton.Active = true;
        forgingIcon.ShowGear(piece);
        forgedName.SetKey(piece.nameKey);
        // The name is read back from its label, so forgedName must have its key first.
        forgedDesc.Text = GetText("UI_FORGE_ITEMFORGED").Replace("[ITEM]", forgedName.Text).Replace("[XP]", xp.ToString("n0"));
    }

    public void End() => Root.Active = false;

    protected override void OnShown() => StartRoutine(Play());

    protected override Node Build() =>
        Kit.Veil(
            new Node("Dusk").Fill().With(new Plate(Color.Hex("#1d120cf5"))),
            Kit.Icon("kit/glow", 1100).At(0, 20).Do<Image>(glow => glow.Color = Theme.Damage.WithAlpha(0.55f)),
            new Node("Anvil",
                Kit.Icon("forge/anvil", 0).Sized(480, 300).At(0, -130),
                Kit.Icon("forge/ingot", 0).Sized(200, 100).At(0, 26).Ref(out ingot),
                new Node("Wrist", Kit.Icon("forge/hammer", 320).At(-130, 0).Do(head => head.Rotation = 90)).At(210, 150).Ref(out hammer),
                new Node("Sparks").Sized(60, 10).At(0, 40).With(sparks)).Unmirrored(),
            new Node("Prize",
                Kit.Icon("kit/rays", 760).With(new Animator(turning)).Do<Image>(rays => rays.Color = Theme.Gold),
                forgingIcon,
                Kit.Label("", TextStyle.Banner.Sized(60).In(Theme.Gold)).OneLine().Sized(1400, 84).At(0, 230).Ref(out forgedName))
                .At(0, 180).Ref(out prize),
            Kit.Label("", TextStyle.Outlined.Sized(34)).Sized(1400, 90).At(0, -335).Ref(out forgedDesc),
            Kit.Button("UI_COLLECT", End, ButtonLook.Green).Wide(340).At(0, -440).OnKey(Key.Escape).Ref(out collectButton))
        .Named("Forging");

    private IEnumerator<Wait> Play()
    {
        ShowPrize(false);
        // Both conditions must be met. An answer during the second blow still leaves four to fall;
        // one during the sixth lets that blow finish, and the loop ends with blows at 6.
        for (var blows = 0; blows < FewestBlows || !forged; blows++)
        {
            yield return Wait.For(StartRoutine(Strike()));
        }

        ShowPrize(true);
        SFX.PlaySFX("Evolve");
        sparks.Emit(90);
        foreach (var t in Tween.Over(0.35f))
        {
            // The sine term hurries the growth and fades out by the end: the scale is 0 at t = 0,
            // 0.8 at 0.5 and 1 at 1. The height meanwhile goes from 40 to 180, the place given in
            // Build.
            prize.Scaled(t + 0.3f * MathF.Sin(t * MathF.PI)).At(0, Maths.Lerp(40, 180, t));
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(SecondsOnShow);
        End();
    }

    private IEnumerator<Wait> Strike()
    {
        foreach (var t in Tween.Over(0.42f))
        {
            // The lift slows towards the top: about -49.5 at t = 0.5 and -70 at 1.
            hammer.Rotation = RaisedAngle * MathF.Sin(t * MathF.PI / 2);
            ingot.Scale = Vector2.Lerp(new Vector2(1.2f, 0.7f), Vector2.One, t);
            yield return Wait.Frame;
        }

        foreach (var t in Tween.Over(0.11f))
        {
            // The fall gathers speed: -52.5 at t = 0.5, then 0, where the blow lands, so sound and
            // sparks wait until after this loop.
            hammer.Rotation = RaisedAngle * (1 - t * t);
            yield return Wait.Frame;
        }

        SFX.PlaySFX("Forge");
        sparks.Emit(26);
    }

    private void ShowPrize(bool shown)
    {
        prize.Active = forgedDesc.Node.Active = shown;
        hammer.Active = ingot.Active = !shown;
    }
}
