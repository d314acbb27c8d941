using System.Runtime.CompilerServices;
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Micro;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>The treasure trove's screen: each key flies into a hole, and the right hole opens its chest.</summary>
public sealed partial class UITreasureTrove : Screen<UITreasureTrove>
{
    private const float FlightSeconds = 2 / 3f;
    private const float PauseBeforeOpening = 0.75f;
    private const float LongestOpening = 5;
    private const float PauseBetweenKeys = 0.25f;

    /// <summary>How long each chest's prizes stay on show, unless the player collects them sooner.</summary>
    private static readonly float[] displaySeconds = [8, 8, 12, 16];

    private bool wait;
    private bool resetOnDisable;

    /// <summary>The chest that the key under way will open, until it has paid.</summary>
    private int? unpaidChest;

    private static SummonerProfile Profile => Players.localPlayer;

    /// <summary>Deals the trove anew; unless forced, not before its screen has closed.</summary>
    public static void ResetTrove(bool forced) => Trove.Reset(forced);

    // The trove's rules ask the screen before a reset and tell it of each deal, from the moment the game is loaded.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Listen()
    {
        Trove.postponesReset = PostponeWhileShown;
        Trove.Dealt += ShowDeal;
    }

    private static bool PostponeWhileShown()
    {
        if (instance is not { IsShown: true } shown)
        {
            return false;
        }

        shown.resetOnDisable = true;
        return true;
    }

    private static void ShowDeal()
    {
        if (instance is { IsShown: true })
        {
            instance.Draw();
        }

        UIHQ.UpdateNotifications();
    }

    public void ClickedKey()
    {
        if (wait)
        {
            return;
        }

        if (Profile.keys < 1)
        {
            UIPopup.ShowKey("TT_NOMOREKEYS");
        }
        else if (Trove.ChooseHole() is { } hole)
        {
            SpendKeyOn(hole);
        }
        else
        {
            UIPopup.ShowKey("TT_NOMOREHOLES");
        }
    }

    protected override void OnShown()
    {
        (rewards.Root.Active, keyClone.Active) = (false, false);
        if (Trove.AllOpened)
        {
            ResetTrove(forced: true);
        }

        Draw();
    }

    protected override void OnHidden()
    {
        WindUp();
        if (resetOnDisable)
        {
            resetOnDisable = false;
            ResetTrove(forced: true);
        }
    }

    protected override void OnAppQuit()
    {
        StopAllRoutines();
        WindUp();
    }

    private void Draw()
    {
        Array.ForEach(chests, chest => chest.Draw());
        dealTimer.timer = Profile.treasureTimeRemaining;
        DrawKeys();
    }

    private void DrawKeys()
    {
        keyCount.Text = $"{Profile.keys}";
        keyButton.Interactable = !wait;
        keyButton.SetLook(Profile.keys > 0 ? ButtonLook.Green : ButtonLook.Wood);
        keyPulse.Enabled = Profile.keys > 0 && !wait;
    }

    private void SpendKeyOn(int hole)
    {
        var chest = Trove.ChestOf(hole);
        SFX.PlaySFX("Countdown");
        Profile.keys--;
        Profile.keyPlacements[hole] = 1;
        (wait, unpaidChest) = (true, hole == Trove.RightHole(chest) ? chest : null);
        Cache.UpdateData(Cache.Type.summonerProfile);
        DrawKeys();
        UIHQ.UpdateNotifications();
        UIBlocker.Toggle(true, invisible: true);
        RestartRoutine(TryKey(chest, chests[chest].Hole(hole)));
    }

    private IEnumerator<Wait> TryKey(int chest, Node hole)
    {
        yield return Wait.For(StartRoutine(FlyTo(hole)));
        chests[chest].DrawHoles();
        if (unpaidChest is null)
        {
            SFX.PlaySFX("Lock");
        }
        else
        {
            yield return Wait.For(StartRoutine(OpenChest(chest, hole)));
        }

        yield return Wait.Seconds(PauseBetweenKeys);
        WindUp();
    }

    private IEnumerator<Wait> FlyTo(Node hole)
    {
        keyClone.Active = true;
        foreach (var t in Tween.Over(FlightSeconds))
        {
            var (arc, along) = (MathF.Sin(t * MathF.PI), Ease.Smooth.At(t));
            keyClone.WorldPosition = Maths.Lerp(keyIcon.WorldPosition, hole.WorldPosition, along) + new Vector2(0, 220 * arc);
            (keyClone.Scale, keyClone.Rotation) = (new Vector2(Maths.Lerp(1, 0.6f, t) + 0.7f * arc), -360 * along);
            yield return Wait.Frame;
        }

        keyClone.Active = false;
    }

    private IEnumerator<Wait> OpenChest(int chest, Node hole)
    {
        fx_rightHold.Node.WorldPosition = hole.WorldPosition;
        fx_rightHold.Emit(40);
        SFX.PlaySFX("Learn");
        yield return Wait.Seconds(PauseBeforeOpening);

        chests[chest].Open();
        yield return UntilOrAfter(LongestOpening, () => chests[chest].HasSprungOpen);

        var prizes = Pay(chest);
        chests[chest].Draw();
        rewards.Root.Active = true;
        rewards.Play(GetText(chests[chest].TitleKey), prizes, chests[chest].OpenedSprite);
        UIBlocker.Toggle(false);

        // The last chest's prizes stay until the screen closes.
        if (!Trove.AllOpened)
        {
            yield return UntilOrAfter(displaySeconds[chest], () => !rewards.Root.Active);
            rewards.Root.Active = false;
        }
    }

    private static Wait UntilOrAfter(float seconds, Func<bool> condition)
    {
        var limit = Time.Now + seconds;
        return Wait.Until(() => Time.Now >= limit || condition());
    }

    private List<Prize> Pay(int chest)
    {
        unpaidChest = null;
        if (Trove.AllOpened)
        {
            // A save with every hole filled is dealt anew when it is loaded.
            Array.Fill(Profile.keyPlacements, 1);
            resetOnDisable = true;
        }

        return Trove.Pay(chest);
    }

    private void Collect()
    {
        rewards.Root.Active = false;
        if (Trove.AllOpened)
        {
            Close();
        }
    }

    /// <summary>Ends a key's turn. Its hole was marked as it left, so a chest whose opening was cut short must pay now or never.</summary>
    private void WindUp()
    {
        if (!wait)
        {
            return;
        }

        if (unpaidChest is { } chest)
        {
            Pay(chest);
        }

        wait = false;
        UIBlocker.Toggle(false);
        DrawKeys();
    }
}
