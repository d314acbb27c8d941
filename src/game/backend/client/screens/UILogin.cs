using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Variables = Velmoria.Backend.Variables;

namespace Velmoria.UI;

/// <summary>The login scene's screen. Every sign-in ends here: it loads the player's state and opens the game.</summary>
public sealed partial class UILogin : Screen<UILogin>
{
    private const float MessageSeconds = 8;
    private const float LoadPatienceSeconds = 100;

    /// <summary>Takes the stored language, or at the first start the system's. Call it before any text is made.</summary>
    public static void ChooseLanguage()
    {
        var stored = (General.Language)Prefs.GetInt(Tools.PREFS.LANGUAGE, -1);
        StoreLanguage(Enum.IsDefined(stored) ? stored : Device.SystemLanguage == "ar" ? General.Language.Arabic : General.Language.English);
    }

    /// <summary>Builds the scene anew, since every text and the direction of every row change.</summary>
    public static void SelectLangauge(int language)
    {
        if ((General.Language)language != Data.Variables.language)
        {
            StoreLanguage((General.Language)language);
            Engine.Scenes.Load(LoginScene.Name);
        }
    }

    public void OnloginSuccess()
    {
        Prefs.SetInt(Tools.PREFS.REMEMBER_ME, login.rememberMe.IsOn ? 1 : 0);
        OnloginSuccessAnonymous();
    }

    public void OnloginSuccessAnonymous()
    {
        SetBusy(true);
        ShowMessage("LOGIN_MSG_LOGGINGIN");
        StartRoutine(LoadThenOpenGame());
    }

    public void GoBackToPlatformLogin() => ShowOnly(platformLoginGO);

    /// <summary>While a request is out nothing can be pressed, so that two sign-ins never race each other.</summary>
    public void SetBusy(bool on)
    {
        busy.Active = on;
        if (on)
        {
            ShowMessage("LOGIN_WAIT", linger: true);
        }
        else
        {
            messageLine.Active = false;
        }
    }

    public void ShowError(string key)
    {
        SetBusy(false);
        UIPopup.ShowKey(key);
    }

    protected override void OnCreated()
    {
        Variables.timeOnServer = Functions.GetTimeStamp();
        FillRememberedSignIn();
    }

    protected override void OnStarted()
    {
        var limit = Prefs.GetInt(Tools.PREFS.MUTE_MUSIC) == 1 ? 0 : Prefs.GetFloat(Tools.PREFS.VOLUME_MUSIC, 1);
        titleMusic.SetQuietly(Math.Min(Prefs.GetFloat(Tools.PREFS.TITLE_MUSIC_VOLUME, 0.5f), limit));
        ApplyTitleMusic();
    }

    protected override void OnDestroyed() => Prefs.Save();

    private static void StoreLanguage(General.Language language)
    {
        Data.Variables.language = language;
        Prefs.SetInt(Tools.PREFS.LANGUAGE, (int)language);
        Prefs.Save();
    }

    private static IEnumerator<Wait> LoadThenOpenGame()
    {
        Wrapper.LoadAllData();
        var deadline = Time.Now + LoadPatienceSeconds;
        yield return Wait.Until(() => Variables.loadCalls < 1 || Variables.serviceReady || Time.Now >= deadline);
        EmptyTheLoadout();
        Engine.Scenes.Load(TitleScene.Name);
    }

    /// <summary>An earlier run may have ended with a party half chosen.</summary>
    private static void EmptyTheLoadout()
    {
        foreach (var adventurer in Players.localPlayer.data.adventurers.Where(each => each.state == Adventurers.State.InLoadout))
        {
            adventurer.questData = new Adventurers.Quest();
            adventurer.state = Adventurers.State.OnStandBy;
            adventurer.modified["qid"] = "";
            adventurer.modified["l"] = 0;
            adventurer.modified["s"] = (int)adventurer.state;
            Cache.UpdateData(Cache.Type.adventurers);
        }
    }

    private static void OpenPrivacyPolicy() => Confirmation.UIConfirmation.ShowMessage("LOGIN_PRIVACY_TEXT", "LOGIN_PRIVACY");

    private void UpdateTitleMusic(float volume)
    {
        Prefs.SetFloat(Tools.PREFS.TITLE_MUSIC_VOLUME, volume);
        ApplyTitleMusic();
    }

    private void ApplyTitleMusic()
    {
        volumePrecentage.Text = $"{MathF.Ceiling(titleMusic.Value * 100)}%";
        Music.SetState(Music.State.InTitleScreen);
        Music.instance?.UpdateTitleMusicVolume(titleMusic.Value);
    }

    private void ShowMessage(string key, bool linger = false)
    {
        message.SetKey(key);
        messageLine.Active = true;
        StopRoutine(nameof(HideMessageLater));
        if (!linger)
        {
            StartRoutine(HideMessageLater());
        }
    }

    private IEnumerator<Wait> HideMessageLater()
    {
        yield return Wait.RealSeconds(MessageSeconds);
        messageLine.Active = false;
    }

    /// <summary>Shows the welcome or one of the forms, with the keyboard in its first field.</summary>
    private void ShowOnly(Node page)
    {
        foreach (var each in pages.Children)
        {
            each.Active = each == page;
        }

        Input.Focus(page.GetInChildren<TextField>());
    }
}
