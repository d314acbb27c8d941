using Velmoria.Desktop;

return LaunchOptions.Run(args, options =>
{
    try
    {
        DesktopGame.Play(options);
        return 0;
    }
    catch (StartupException refusal)
    {
        StartupNotice.Show(refusal.Message);
        return 1;
    }
});
