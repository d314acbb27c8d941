using Velmoria.Localization;
using Velmoria.Online;
using Velmoria.UI;

namespace Velmoria.Debugging;

/// <summary>
/// Sends texts of growing length to the service's echo and checks that each comes back unchanged: five passes of five requests,
/// the first mismatch ending its pass and the run. A developer's screen.
/// </summary>
public sealed partial class NetworkTester : Screen<NetworkTester>
{
    public const int NUM_TESTS = 5;
    private const int ThresholdStep = 100;
    private const float WatchdogSeconds = 30;
    private const int KeptLogLines = 200;
    private const string HostPref = "nettest.host", AppIdPref = "nettest.appId", SecretName = "nettest.secret";

    private readonly string mSmallMessage = EchoPayloads.Base;

    /// <summary>The longest a payload may grow before a stage stops adding to it.</summary>
    public int threshold = 4000;

    private bool mPassedTests = true;
    private Routine? mTestRoutine;
    private IWebHook? echo;

    /// <summary>A run is going exactly while its routine is kept.</summary>
    public bool IsRunning => mTestRoutine is not null;

    public void IncreaseThreshold() => SetThreshold(threshold + ThresholdStep);

    public void DecreaseThreshold() => SetThreshold(threshold - ThresholdStep);

    /// <summary>Starts a run, or stops the one that is going.</summary>
    public void RunTests()
    {
        if (IsRunning)
        {
            outPutLog("User Stopped Tests \n ------ \n", failure: false);
            stopRoutines();
            return;
        }

        if (ChooseEcho() is not { } chosen)
        {
            outPutLog(LocalizationManager.GetText("NETTEST_BADHOST"), failure: true);
            return;
        }

        (echo, mPassedTests) = (chosen, true);
        outPutLog("\n ------", failure: false);
        mTestRoutine = StartRoutine(doTests(1));
        StartRoutine(testWatcher());
        updateDisplay();
    }

    protected override void OnShown()
    {
        thresholdLabel.Text = $"{threshold}";
        host.Text = Prefs.GetString(HostPref);
        appId.Text = Prefs.GetString(AppIdPref, "velmoria");
        secret.Text = Device.Credentials.Get(SecretName) ?? "";
        updateDisplay();
    }

    protected override void OnHidden()
    {
        stopRoutines();
        Prefs.SetString(HostPref, host.Text.Trim());
        Prefs.SetString(AppIdPref, appId.Text.Trim());
        if (secret.Text.Length > 0)
        {
            Device.Credentials.Set(SecretName, secret.Text);
        }
        else
        {
            Device.Credentials.Delete(SecretName);
        }
    }

    /// <summary>The game's own service when no address is given; else an http or https server.</summary>
    private IWebHook? ChooseEcho()
    {
        var address = host.Text.Trim();
        if (address.Length == 0)
        {
            return Device.WebHook;
        }

        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? new HttpWebHook(uri) : null;
    }

    private void SetThreshold(int value)
    {
        threshold = value;
        thresholdLabel.Text = $"{threshold}";
    }

    private IEnumerator<Wait> doTests(int pass)
    {
        for (; pass <= NUM_TESTS && mPassedTests; pass++)
        {
            var payload = mSmallMessage;
            yield return Wait.For(StartRoutine(sendAuthWithSmallMessages(payload)));
            foreach (var limit in EchoPayloads.StageLimits)
            {
                if (!mPassedTests)
                {
                    break;
                }

                payload = EchoPayloads.Grow(payload, limit, threshold);
                yield return Wait.For(StartRoutine(sendAuthWithSmallMessages(payload)));
            }

            outPutLog($"{pass}{(mPassedTests ? " All Tests Passed" : " TESTS FAILED")}", failure: false);
        }

        stopRoutines();
    }

    private IEnumerator<Wait> sendAuthWithSmallMessages(string payload)
    {
        var request = echo!.PostAsync(appId.Text.Trim(), secret.Text, payload, CancellationToken.None);
        yield return Wait.Until(() => request.IsCompleted);

        // Finished by now, so this does not block; the echo turns every failure into an answer.
        var answer = request.GetAwaiter().GetResult().Text;
        mPassedTests = answer == payload;
        outPutLog($"{mPassedTests} - {payload.Length} b {answer.Length} b ", failure: false);
        if (!mPassedTests)
        {
            outPutLog($"{payload.Length} vs. {answer.Length} diffStr {EchoPayloads.Difference(payload, answer)}", failure: true);
        }
    }

    private IEnumerator<Wait> testWatcher()
    {
        yield return Wait.Seconds(WatchdogSeconds);
        if (IsRunning)
        {
            outPutLog("Test took too long to complete, is there a critical network error occuring?", failure: true);
            stopRoutines();
        }
    }

    private void stopRoutines()
    {
        if (IsRunning)
        {
            StopAllRoutines();
        }

        mTestRoutine = null;
        updateDisplay();
    }

    /// <summary>Puts the line on top of its log, and in the game's log.</summary>
    private void outPutLog(string text, bool failure)
    {
        var log = failure ? failureOutput : output;
        var lines = $"{text}\n{log.Text}".Split('\n');
        log.Text = string.Join('\n', lines.Take(KeptLogLines));
        Log.Info(text);
    }

    private void updateDisplay()
    {
        runButton.SetLook(IsRunning ? ButtonLook.Red : ButtonLook.Green);
        runLabel.SetKey(IsRunning ? "NETTEST_STOP" : "NETTEST_RUN");
    }
}
