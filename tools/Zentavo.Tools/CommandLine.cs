/*
 * Parses the arguments, runs the chosen command and returns its exit code. A BadInputException,
 * from a parse error or from the command itself, becomes one line on standard error and exit code
 * 2.
 */
using System.CommandLine;

namespace Zentavo.Tools;

/// <summary>Input that a command cannot work with; reported in one line.</summary>
public sealed class BadInputException(string message) : Exception(message);

/// <summary>The team's commands, and the exit codes they share.</summary>
public static class CommandLine
{
    public const int Success = 0;
    public const int CheckFailed = 1;
    public const int BadInput = 2;

    public static int Run(string[] args)
    {
        ParseResult parsed = Commands().Parse(args);
        try
        {
            if (parsed.Errors is [var first, ..])
                throw new BadInputException(first.Message);
            // The library's default handler would swallow a command's BadInputException before the
            // catch below could turn it into BadInput.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (BadInputException problem)
        {
            Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
            return BadInput;
        }
    }

    static RootCommand Commands() => new("Tools for the team that makes Zentavo.")
    {
        BenchCommand.Create(),
        GalleryCommand.Create(),
        LevelsCommand.Create(),
        ReplayCommand.Create(),
        SoakCommand.Create(),
    };
}
