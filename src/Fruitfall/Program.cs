/*
 * Turns the command line into an exit code: 2 for unusable options, 0 after help, otherwise
 * whatever GameApp.Run returns.
 */
using Fruitfall;
using Fruitfall.Engine.Hosting;

var options = HostOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(HostOptions.UsageOf(GameApp.Name));
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.UsageOf(GameApp.Name));
    return 0;
}
return GameApp.Run(options);
