using Quvelo.Desktop;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Storage;

// The typefaces load on a spare core while the window opens, and the options are read on another while SDL
// reaches the display; the window itself waits for the options, so that a wrong one opens nothing.
_ = PackagedResources.PrepareAsync();
var reading = Task.Run(() => CommandLine.Read(args, options =>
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
}));
GameWindow.StartVideo();
return CommandLine.Run(reading.GetAwaiter().GetResult());
