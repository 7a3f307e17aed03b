/*
 * Prints a StartFailure as its sentence alone, without a stack trace, and returns its exit code.
 */
using Tarnvale.App;

try
{
    return Options.parse(args, Launcher.run);
}
catch (StartFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return failure.exitCode;
}
