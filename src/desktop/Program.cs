using Velmoria.Desktop;

StartTimeline.Mark("runtime");
return LaunchOptions.Run(args, options =>
{
    StartTimeline.Mark("options");
    try
    {
        // Once this game has closed and let go of its folder, it starts again where the player chose to play.
        DesktopGame.Play(options)?.Start();
        return 0;
    }
    catch (StartupException refusal)
    {
        StartupNotice.Show(refusal.Message);
        return 1;
    }
});
