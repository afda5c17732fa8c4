/*
 * Parses the command line, then prints help, writes icons or runs the game; the exit code is 2
 * when parsing fails.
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
    Console.WriteLine(CommandLine.UsageText());
    return 0;
}
// Reached only without help, which wins when both are given.
if (options.WriteIconsTo != null)
{
    foreach (var file in AppIcon.Write(options.WriteIconsTo)) Console.WriteLine(file);
    return 0;
}

return GameProgram.Run(options);
