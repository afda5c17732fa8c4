/*
 * Parses the arguments and exits with 2 on an error, 0 after help, else GameProgram.Run's result.
 */
using Desktop;
using Engine;
using Game;

var (options, error) = CommandLine.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("PantryOuting: " + error);
    Console.Error.WriteLine("Try --help.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

return GameProgram.Run(options);
