using Quvelo.Desktop;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Storage;

// The typefaces load on a spare core while the options are read and the window opens.
_ = PackagedResources.PrepareAsync();
return CommandLine.Run(args, options =>
{
    try
    {
        DesktopGame.Run(options);
        return 0;
    }
    catch (HostException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
