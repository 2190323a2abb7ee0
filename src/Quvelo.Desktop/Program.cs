using Quvelo.Desktop;
using Quvelo.Sdl.Hosting;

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
